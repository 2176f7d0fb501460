namespace Vexar.Core.Tests;

public sealed class InspectQuestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly InspectQuestUiFactory _factory = new();
    private readonly List<string> _calls = [];

    public InspectQuestTests()
    {
        _stage = new(_host, _factory);
        _factory.SystemInit_SecondPass();
    }

    public void Dispose() => _host.Dispose();

    private static QuestInstanceAndModel Quest(int progress)
    {
        var model = new QuestModel
        {
            Id = new(31),
            Title = "Blooded".ToPreResolvedLocId(),
            Requirements = [new() { Requirement = 2, Description = "Win battles".ToPreResolvedLocId() }],
        };
        return new(new QuestInstance(model) { Progress = [new(progress, 0)] }, model);
    }

    private PopUpInspectQuestViewController Open(QuestInstanceAndModel quest, Action<Request>? claim)
    {
        _factory.Do(
            quest,
            new(default, Stub.Of<ICharacter>(), null, null, claim),
            new Request(() => _calls.Add("closed"))
        );
        _host.StepFor(1);
        return Assert.Single(Scenes.FindAll<PopUpInspectQuestViewController>(), view => view.Id.HasVal);
    }

    private static bool IsOpen() => Scenes.FindAll<PopUpInspectQuestViewController>().Any(view => view.Id.HasVal);

    [Fact]
    public void AFinishedQuestIsClaimedBehindALoadingViewAndBothCloseWhenTheClaimIsAnswered()
    {
        Request? claim = null;
        var view = Open(Quest(2), r => claim = r);
        Assert.Equal("Win battles 2/2", view._descriptionText.Tmp.Text[^15..]);

        var button = Assert.Single(view.ActionFabs).Fab.Val;
        Assert.True(view._actionsLayout.Rect.Height >= Theme.Touch, "the actions as tall as their button");
        button._crier.Press();
        _host.StepFor(1);
        Assert.NotNull(claim);
        Assert.Contains(Scenes.FindAll<PopUpLoadingViewController>(), loading => loading.Id.HasVal);
        Assert.Empty(_calls);

        claim!.Respond();
        _host.StepFor(1);
        Assert.Equal(["closed"], _calls);
        Assert.False(IsOpen());
        Assert.DoesNotContain(Scenes.FindAll<PopUpLoadingViewController>(), loading => loading.Id.HasVal);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AnUnfinishedQuestOffersNoClaimAndItsBackButtonClosesIt()
    {
        var view = Open(Quest(1), _ => _calls.Add("claimed"));
        Assert.Empty(view.ActionFabs);
        // Without actions their row takes no room under the reward.
        Assert.Equal(0, view._actionsLayout.Rect.Height);

        view._back.Click();
        _host.StepFor(1);
        Assert.Equal(["closed"], _calls);
        Assert.False(IsOpen());
    }

    [Fact]
    public void AClaimAnsweredAfterThePopUpWasSetAgainDoesNotCountAgainstTheNewShowing()
    {
        Request? claim = null;
        var quest = Quest(2);
        var view = Open(quest, r => claim = r);
        Assert.Single(view.ActionFabs).Fab.Val._crier.Press();
        _host.StepFor(1);
        Assert.Equal(1, view.BusyCount);

        view.End();
        view.Set(
            new(Stub.Of<ICharacter>(), default, quest.M, default, default, default, null, null, null, UiGoBack.None)
        );
        claim!.Respond();
        _host.StepFor(1);
        Assert.Equal(0, view.BusyCount);
    }
}
