namespace Vexar.Core.Tests;

/// <summary>The developers' tools on the signed-in character: what they send, and what changes here once it is taken.</summary>
public sealed class DevCharacterActionsTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly MinimalUserPresenceSystem _presence = new();
    private readonly List<CurrencyValueModel> _sent = [];
    private readonly List<(long Xp, int Level)> _levelsSent = [];
    private readonly List<Id<QuestModel>> _questsAdded = [];
    private readonly List<OId<CharacterModel>> _mailboxesCleared = [];
    private readonly List<(Id<QuestModel> Quest, ICharacterQuests Log)> _questsCompleted = [];
    private readonly OutcomeBundle _completionBundle = new();
    private readonly List<(OutcomeBundle Bundle, Request<OutcomeBundleApplicationResult> Request)> _applying = [];
    private VexarException? _refusal;
    private CharacterMannequinModel _serverMannequin = new();
    private CharacterInventoryModel _serverInventory = new();
    private CharacterQuestLogModel _serverQuestLog = new();

    private void Answer(IFailableRequest request)
    {
        if (_refusal is { } refusal)
            request.Respond(refusal);
        else
            request.Respond();
    }

    public DevCharacterActionsTests()
    {
        var wallet = Stub.Of<ICharacterWalletApi>(
            (
                nameof(ICharacterWalletApi.DevSetCharacterCurrency),
                (IEnumerable<CurrencyValueModel> changes, OId<CharacterModel> _, IFailableRequest request) =>
                {
                    _sent.AddRange(changes);
                    Answer(request);
                }
            ),
            (
                nameof(ICharacterWalletApi.DevResetCharacterWallet),
                (OId<CharacterModel> _, IFailableRequest<CurrencyValueModel[]> request) =>
                    request.Respond([new CurrencyValueModel(Manifest.GoldId, 100)])
            )
        );
        var character = Stub.Of<ICharacterApi>(
            (
                nameof(ICharacterApi.DevSetCharacterXpLevel),
                (ICharacter _, Option<long> xp, Option<int> level, IFailableRequest<CharacterLevelXpState> request) =>
                {
                    // Nothing sent is marked as such, so a value left out is told from a zero.
                    _levelsSent.Add((xp | -1L, level | -1));
                    request.Respond(new CharacterLevelXpState(level | 0, xp | 0));
                }
            )
        );
        var questLog = Stub.Of<ICharacterQuestLogApi>(
            (
                nameof(ICharacterQuestLogApi.DevAddQuest),
                (Id<QuestModel> quest, OId<CharacterModel> _, IFailableRequest request) =>
                {
                    _questsAdded.Add(quest);
                    Answer(request);
                }
            ),
            (
                nameof(ICharacterQuestLogApi.DevResetQuestLog),
                (OId<CharacterModel> _, IFailableRequest<CharacterQuestLogModel> request) =>
                    request.Respond(_serverQuestLog)
            ),
            (
                nameof(ICharacterQuestLogApi.DevCompleteQuestAndGetOutcome),
                (Id<QuestModel> quest, ICharacterQuests log, IFailableRequest<OutcomeBundle> request) =>
                {
                    _questsCompleted.Add((quest, log));
                    request.Respond(_completionBundle);
                }
            )
        );
        // The outcome of a completed quest is held until the test answers it.
        var applicator = Stub.Of<IOutcomeBundleApplicator>(
            (
                nameof(IOutcomeBundleApplicator.ApplyOutcomeBundle),
                (OutcomeBundle bundle, OutcomeApplicationHandle _, Request<OutcomeBundleApplicationResult> request) =>
                    _applying.Add((bundle, request))
            )
        );
        var outcomes = Stub.Of<ICommonOutcomeBundleHandler>(
            (nameof(ICommonOutcomeBundleHandler.Default), applicator),
            (nameof(ICommonOutcomeBundleHandler.GetBestHandle), (Func<OutcomeApplicationHandle?>)(() => null))
        );
        var mannequin = Stub.Of<ICharacterMannequinApi>(
            (
                nameof(ICharacterMannequinApi.DevResetMannequin),
                (OId<CharacterModel> _, IFailableRequest<CharacterMannequinModel> request) =>
                    request.Respond(_serverMannequin)
            )
        );
        var inventory = Stub.Of<ICharacterInventoryApi>(
            (
                nameof(ICharacterInventoryApi.DevResetInventory),
                (OId<CharacterModel> _, IFailableRequest<CharacterInventoryModel> request) =>
                    request.Respond(_serverInventory)
            )
        );
        var mailbox = Stub.Of<ICharacterMailboxApi>(
            (
                nameof(ICharacterMailboxApi.DevClearMailbox),
                (OId<CharacterModel> id, IFailableRequest request) =>
                {
                    _mailboxesCleared.Add(id);
                    Answer(request);
                }
            )
        );
        _ = new UiStage(_host, _presence, wallet, character, questLog, outcomes, mannequin, inventory, mailbox);
        // Every slot is there, empty, as on a character the server has made.
        _presence.SetUserAndInitCharacter(
            new UserBlock(new() { Id = new("u") }),
            new CharacterModel
            {
                Name = "Morgana",
                Mannequin = new() { Slots = CharacterDocuments.EmptySlots() },
            }.Whole()
        );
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

    // Signed out, there is no mailbox to read: the row is answered at once and nothing opens.
    [Fact]
    public void WithoutAUserTheMailboxRowIsAnsweredAtOnceAndNothingOpens()
    {
        _presence.ClearUser();
        var answered = 0;

        new AccountCatActionHandler(() => { }).ShowLocalCharacterMailbox(new Request(() => answered++));
        _host.Wait(0.5f);

        Assert.Equal((1, 0), (answered, Open<DevConsoleViewController>().Length));
    }

    // Every completed event by its identifier under its heading, then each waiting mail in four lines: its name and
    // instance, its title and message each read and then named, and its outcome.
    [Fact]
    public void TheMailboxConsoleListsEachCompletedEventAndEachWaitingMailInFourLines()
    {
        var mailbox = _presence.CurrentLocalCharacter!.Mailbox;
        var done = new MailSchema { InstanceId = new("mail-1"), KestrumName = "old_grant" };
        mailbox.AddMail(done);
        mailbox.MarkAsComplete(done);
        mailbox.TryGetPendingEvent();
        mailbox.AddMail(
            new MailSchema
            {
                InstanceId = new("mail-2"),
                KestrumName = "visitor_grant",
                Title = new("mail/visitor_grant/title"),
                Message = LocId.Missing,
                OutcomeId = new(17, "outcome_blueprint_bundle_schema"),
            }
        );
        var (title, missing) = (
            Resolve.Find<ILocRepo>()!.Get(new LocId("mail/visitor_grant/title"), []),
            Resolve.Find<ILocRepo>()!.Get(LocId.Missing, [])
        );

        new AccountCatActionHandler(() => { }).ShowLocalCharacterMailbox(new Request(() => { }));
        _host.Wait(0.5f);

        Assert.Equal(
            "COMPLETED EVENTS (1)\nmail-1\n\nPENDING EVENTS (1)\n\nvisitor_grant @ mail-2\n"
                + $"{title} (UseAsCode 'mail/visitor_grant/title')\n"
                + $"{missing} (UseAsCode 'missing_localization')\noutcome_blueprint_bundle_schema 17\n",
            Assert.Single(Open<DevConsoleViewController>())._contentText.Text
        );
    }

    // Clearing the mailbox is the server's alone: the row is answered once it is taken, and the mail held here stays
    // until the next pull.
    [Fact]
    public void ClearingTheMailboxAsksTheServerForThisCharacterAndKeepsTheMailHeldHere()
    {
        var character = _presence.CurrentLocalCharacter!;
        character.Mailbox.AddMail(new MailSchema { InstanceId = new("mail-1"), KestrumName = "old_grant" });
        var answered = 0;

        new AccountCatActionHandler(() => { }).DevResetMailbox(new Request(() => answered++));

        Assert.Equal([character.Id], _mailboxesCleared);
        Assert.Equal((1, 1), (answered, character.Mailbox.PendingEventCount));
    }

    // A quest in progress that is picked is completed on the server against the character's own log, and its outcome
    // applied; the screen stays blocked and the row unanswered until that outcome has been applied.
    [Fact]
    public void ACompletedQuestsOutcomeIsAppliedBeforeTheRowIsAnswered()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var character = _presence.CurrentLocalCharacter!;
        var quest = content.GetAll<QuestModel>().First();
        character.Quests.AddQuest(
            new QuestInstance(quest),
            new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, character)
        );
        var answered = 0;

        new AccountCatActionHandler(() => { }).DevCompleteQuest(new Request(() => answered++));
        _host.Wait(0.5f);
        Assert.Single(Open<DevContentExplorerElementWidget>()).SelectButton.OnClicked.Invoke();
        _host.Wait(1);

        Assert.Equal([(quest.Id, character.Quests)], _questsCompleted);
        var (bundle, applied) = Assert.Single(_applying);
        Assert.Same(_completionBundle, bundle);
        Assert.Equal(0, answered);
        Assert.NotEmpty(Open<PopUpCastBlockViewController>());

        applied.Respond(OutcomeBundleApplicationResult.EmptySuccess);
        _host.Wait(1);
        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpCastBlockViewController>());
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message.StartsWith(
                    "AccountCatActionHandler::DevCompleteQuest handling outcome: ",
                    StringComparison.Ordinal
                )
        );
    }

    // The add list leaves out the one quest in progress and is in order of name, a completed quest among them; the
    // complete list holds only the one in progress. Going back from either releases the screen and answers the row,
    // once.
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
        // A daily quest comes round again and never stays completed; a standard one does.
        var done = quests.Where((quest, i) => i != 1 && quest.QuestType == QuestType.Standard).First();
        character.Quests.AddQuest(
            new QuestInstance(done),
            new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, character)
        );
        character.Quests.CompleteQuest(done.Id, DateTime.UtcNow);
        Assert.Equal(QuestState.Completed, character.Quests.GetQuestState(done.Id));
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

    // A level is sent with the experience brought back to nothing; an amount of experience is sent alone, so the level
    // stays as it is. Each answers the row once the server has taken it.
    [Fact]
    public void ALevelIsSentWithNoExperienceAndExperienceWithoutALevel()
    {
        var handler = new AccountCatActionHandler(() => { });
        var answered = 0;

        handler.DevSetLevel(5, new Request(() => answered++));
        handler.DevSetXp(120, new Request(() => answered++));

        Assert.Equal([(0L, 5), (120L, -1)], _levelsSent);
        Assert.Equal(2, answered);
    }

    // The wallet is put back to what the server returns, whatever it held before.
    [Fact]
    public void ResettingTheWalletKeepsOnlyTheCurrenciesTheServerReturns()
    {
        var wallet = _presence.CurrentLocalCharacter!.Wallet;
        wallet.Set(Manifest.GoldId, 3);
        wallet.Set(Manifest.GemsId, 30);
        var answered = 0;

        new AccountCatActionHandler(() => { }).DevResetWallet(new Request(() => answered++));

        Assert.Equal(
            (100L, 0L, 1),
            (wallet.GetQuantity(Manifest.GoldId, -1), wallet.GetQuantity(Manifest.GemsId, 0), answered)
        );
    }

    // A quest picked from the list is added here only once the server has taken it; a refusal is shown and adds
    // nothing. Either way the screen is released and the row answered, once.
    [Fact]
    public void APickedQuestIsAddedOnceTakenAndARefusedOneIsNot()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var quests = Resolve.Find<IUserPresence>()!.CurrentLocalCharacter!.Quests;
        var (taken, refused) = (content.GetAll<QuestModel>().First(), content.GetAll<QuestModel>().Skip(1).First());
        var handler = new AccountCatActionHandler(() => { });
        var answered = 0;

        void Pick(QuestModel quest)
        {
            handler.DevAddQuest(new Request(() => answered++));
            _host.Wait(0.5f);
            Scenes
                .FindAll<DevContentExplorerElementWidget>()
                .First(row =>
                    row.SceneObject.IsActiveInHierarchy && row.TitleText.Text == $"{quest.KestrumName} @ {quest.Id}"
                )
                .SelectButton.OnClicked.Invoke();
            _host.Wait(1);
        }

        Pick(taken);
        Assert.Equal([taken.Id], _questsAdded);
        Assert.Equal(QuestState.InProgress, quests.GetQuestState(taken.Id));
        Assert.Equal(1, answered);
        Assert.Empty(Open<PopUpCastBlockViewController>());

        _refusal = new VexarException("Not today.");
        Pick(refused);
        Assert.Equal(1, answered);
        Assert.Single(Open<PopUpAlertViewController>()).OnDismissClicked();
        _host.Wait(1);
        Assert.Equal(QuestState.Unknown, quests.GetQuestState(refused.Id));
        Assert.Equal(2, answered);
        Assert.Empty(Open<PopUpCastBlockViewController>());
    }

    // The mannequin, the inventory and the quest log are each put back to the model the server returns: what was worn,
    // held or under way here before is gone, and each row is answered once.
    [Fact]
    public void ResettingTheMannequinInventoryAndQuestLogKeepsOnlyWhatTheServerReturns()
    {
        var content = Resolve.Find<IContentRepo>()!;
        var character = _presence.CurrentLocalCharacter!;
        var wands = content.GetAll<Equipment>().Where(item => item.AllowedSlot == SlotContent.Wand).Take(2).ToArray();
        var (worn, returned) = (wands[0].IdAsInventoryItem, wands[1].IdAsInventoryItem);
        var quest = content.GetAll<QuestModel>().First();
        character.Inventory.Delta(worn, 1);
        character.Inventory.Delta(returned, 1);
        character.Mannequin.Equip(worn.Some(), GearSlot.Wand);
        character.Quests.AddQuest(
            new QuestInstance(quest),
            new QuestEvalContext(content, Resolve.Find<ILocRepo>()!, character)
        );
        _serverMannequin = new()
        {
            Slots =
            [
                .. MannequinSlots.All.Select(slot =>
                    slot == GearSlot.Wand
                        ? new() { SlotType = slot.Id, Item = returned }
                        : CharacterDocuments.EmptySlot(slot)
                ),
            ],
        };
        _serverInventory = new()
        {
            InventoryCollections =
            [
                new() { Type = InventoryCollectionType.equipment, Items = [new() { ItemId = returned, Quantity = 3 }] },
            ],
        };
        var handler = new AccountCatActionHandler(() => { });
        var answered = 0;

        handler.DevResetMannequin(new Request(() => answered++));
        Assert.Equal(wands[1].Id.Some(), character.Mannequin.Get(GearSlot.Wand));
        handler.DevResetInventory(new Request(() => answered++));
        Assert.Equal((0, 3), (character.Inventory.Count(worn), character.Inventory.Count(returned)));
        handler.DevResetQuests(new Request(() => answered++));
        Assert.Equal(QuestState.Unknown, character.Quests.GetQuestState(quest.Id));
        Assert.Equal(3, answered);
        Assert.Empty(_host.Errors);
    }
}
