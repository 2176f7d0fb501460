namespace Vexar.Core.Tests;

/// <summary>The developers' tools on the signed-in character: what they send, and what changes here once it is taken.</summary>
public sealed class DevCharacterActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly List<CurrencyValueModel> _sent = [];
    private VexarException? _refusal;

    public DevCharacterActionsTests()
    {
        var wallet = Stub.Of<ICharacterWalletApi>(
            (
                nameof(ICharacterWalletApi.DevSetCharacterCurrency),
                (IEnumerable<CurrencyValueModel> changes, OId<CharacterModel> _, IFailableRequest request) =>
                {
                    _sent.AddRange(changes);
                    if (_refusal is { } refusal)
                        request.Respond(refusal);
                    else
                        request.Respond();
                }
            )
        );
        _ = new UiStage(_host, _presence, wallet);
        _presence.SetUserAndInitCharacter(new UserBlock(new() { Id = new("u") }), new() { Name = "Morgana" });
    }

    public void Dispose() => _host.Dispose();

    private static ContentItemManifest Manifest => Resolve.Find<IContentRepo>()!.GetTheOnly<ContentItemManifest>();

    private static T[] Open<T>()
        where T : Component => [.. Scenes.FindAll<T>().Where(view => view.SceneObject.IsActiveInHierarchy)];

    // Gold is set to the amount given, not moved by it, and only once the server has taken it; a refusal is shown and
    // changes nothing, and the asker hears of it as a failure once the alert is dismissed, so no success follows.
    [Fact]
    public void GoldIsSetToTheAmountOnceTakenAndARefusalIsShownAndChangesNothing()
    {
        var character = _presence.CurrentLocalCharacter!;
        character.Wallet.Set(Manifest.GoldId, 40);
        var answers = new List<string>();

        new AccountCatActionHandler(() => { }).DevSetGold(
            0,
            new FailableRequest(() => answers.Add("done"), failure => answers.Add(failure.Message))
        );
        Assert.Equal([new CurrencyValueModel(Manifest.GoldId, 0)], _sent);
        Assert.Equal(0, character.Wallet.GetQuantity(Manifest.GoldId, -1));
        Assert.Equal(["done"], answers);

        _refusal = new VexarException("Out to lunch.");
        new AccountCatActionHandler(() => { }).DevSetGems(
            25,
            new FailableRequest(() => answers.Add("done"), failure => answers.Add(failure.Message))
        );
        _host.Wait(0.5f);
        Assert.Equal(new CurrencyValueModel(Manifest.GemsId, 25), _sent[^1]);
        Assert.Equal(["done"], answers);
        var alert = Assert.Single(Open<PopUpAlertViewController>());
        alert.OnDismissClicked();
        _host.Wait(0.5f);
        Assert.Equal(["done", "Out to lunch."], answers);
        Assert.Equal(0, character.Wallet.GetQuantity(Manifest.GemsId, 0));

        // An asker that cannot take a failure is answered all the same.
        var plain = 0;
        new AccountCatActionHandler(() => { }).DevSetGold(7, new Request(() => plain++));
        _host.Wait(0.5f);
        Assert.Single(Open<PopUpAlertViewController>()).OnDismissClicked();
        _host.Wait(0.5f);
        Assert.Equal((1, 0L), (plain, character.Wallet.GetQuantity(Manifest.GoldId, -1)));
    }

    // A character without mail is shown the two headings with their counts, each followed by an empty line; going back
    // answers the row and closes the console.
    [Fact]
    public void TheMailboxConsoleOfACharacterWithoutMailShowsBothHeadingsAndGoesBack()
    {
        var answered = 0;
        new AccountCatActionHandler(() => { }).ShowLocalCharacterMailbox(new Request(() => answered++));
        _host.Wait(0.5f);
        var console = Assert.Single(Open<DevConsoleViewController>());
        Assert.Equal("Character 'Morgana' Mailbox", console._titleText.Text);
        Assert.Equal("COMPLETED EVENTS (0)\n\nPENDING EVENTS (0)\n\n", console._contentText.Text);

        console._back._crier.Press();
        _host.Wait(1);
        Assert.Equal((1, 0), (answered, Open<DevConsoleViewController>().Length));
    }

    // The add list leaves out the one quest in progress and is in order of name; the complete list holds only that
    // one. Going back from either releases the screen and answers the row, once.
    [Fact]
    public void TheQuestListsSplitByProgressAndGoingBackAnswersOnce()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var character = _presence.CurrentLocalCharacter!;
        var quests = content.GetAll<QuestModel>().OrderBy(quest => quest.KestrumName, StringComparer.Ordinal).ToArray();
        character.Quests.AddQuest(
            new QuestInstance(quests[1]),
            new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, character)
        );
        string[] Rows() => [.. Open<DevContentExplorerElementWidget>().Select(row => row.TitleText.Text)];
        var answered = 0;
        var handler = new AccountCatActionHandler(() => { });

        handler.DevAddQuest(new Request(() => answered++));
        _host.Wait(0.5f);
        Assert.Equal([.. quests.Where((_, i) => i != 1).Select(quest => $"{quest.KestrumName} @ {quest.Id}")], Rows());
        Assert.Single(Open<DevChoiceViewController>())._back._crier.Press();
        _host.Wait(1);
        Assert.Equal((1, 0), (answered, Open<DevChoiceViewController>().Length));
        Assert.Empty(Open<PopUpCastBlockViewController>());

        handler.DevCompleteQuest(new Request(() => answered++));
        _host.Wait(0.5f);
        Assert.Equal([$"{quests[1].KestrumName} @ {quests[1].Id}"], Rows());
        Assert.Single(Open<DevChoiceViewController>())._back._crier.Press();
        _host.Wait(1);
        Assert.Equal(2, answered);
    }
}
