/*
 * Tests how a character's changes reach the server and what stays to be sent when a call fails or
 * something changes while it is under way. Calls go out from Presence.Update, straight from a
 * change, or from an API asked directly, and wait in Calls until Accept or Refuse answers them.
 * The order of those steps is what is tested: a change made between a call and its answer is one
 * made during the upload. Records go before quests, which wait until no record is dirty.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterSyncTests : CharacterTest
{
    [Fact]
    public void RecordsGoInSetsAndComeBackWhenOneIsRefused()
    {
        // 103 records make sets of 51, 51 and 1.
        for (var word = 0; word < 103; word++)
            Me.Records.DeltaProgress(new(new Id<ContentKeyword>(word)));

        Presence.Update(0);
        Assert.Equal(51, LastBody<CharacterRecordsBody>().Records.Length);
        Accept();
        Refuse();

        // The refusal of the second set ends the push, so the third is never sent. All 103 are
        // dirty again, even the 51 that were accepted.
        Assert.Equal(2, Calls.Count);
        Assert.Equal(103, Me.Records.DirtyRecords.Count());
        Assert.False(Resolve.Find<ICharacterRecordsApi>()!.IsBusy);
    }

    [Theory]
    [InlineData(51, new[] { 51 })]
    [InlineData(52, new[] { 51, 1 })]
    [InlineData(102, new[] { 51, 51 })]
    public void AWholeNumberOfSetsSendsNoEmptyOneAfterThem(int records, int[] sizes)
    {
        var sent = new List<int>();
        var hasFinished = false;
        // The records go straight to the API and not through the character, so only the splitting
        // into sets is tested.
        Resolve
            .Find<ICharacterRecordsApi>()!
            .SynchronizeRecordArchive(
                Enumerable.Range(0, records).Select(word => new CharacterRecord(new(new Id<ContentKeyword>(word)), 1)),
                Me.Id,
                new FailableRequest(() => hasFinished = true)
            );
        // Goes on only while there is a call not yet answered, so a push that stops without
        // finishing ends the loop and fails below instead of hanging.
        while (!hasFinished && Calls.Count > sent.Count)
        {
            sent.Add(LastBody<CharacterRecordsBody>().Records.Length);
            Accept();
        }

        Assert.Equal(sizes, sent);
        Assert.True(hasFinished);
    }

    // Records refused within their own push are dirty again in the same frame, and the quests wait for them.
    [Fact]
    public void QuestsWaitWhileTheRecordsAreDirtyEvenWithNoPushUnderWay()
    {
        // Refusing within the call means the push is already over when the same Update comes to
        // the quests. Looking only at whether the records API is busy would let them go.
        AnswerAtOnce = call => ((IFailableRequest)call.Request).Respond(new VexarException("refused"));
        Me.Records.DeltaProgress(Gathered, 2);
        Assert.True(Me.Quests.HasDirtyQuests);

        Presence.Update(0);

        Assert.EndsWith("/c/character-records/records", Assert.Single(Calls).Path);
        Assert.True(Me.Records.HasDirtyRecords);
        Assert.False(Resolve.Find<ICharacterRecordsApi>()!.IsBusy);
    }

    [Fact]
    public void QuestsFollowRecordsAndLoseNoProgressMadeDuringTheirUpload()
    {
        Me.Records.DeltaProgress(Gathered, 2);
        Presence.Update(0);
        // A second frame sends nothing more while the records' call is unanswered.
        Presence.Update(0);
        Assert.EndsWith("/c/character-records/records", Assert.Single(Calls).Path);
        Accept();

        Presence.Update(0);
        // With the records accepted, the quest goes out with the progress of 2 that they gave it.
        Assert.Equal(2, LastBody<QuestProgressBody>().Quests[0].Progress[0].ProgressValue);
        Refuse();
        Assert.True(Me.Quests.HasDirtyQuests);

        Presence.Update(0);
        // The quest's push holds 2, and the progress becomes 5 while it is under way. Its
        // acceptance must not clear the dirty mark, or the last 3 would not be sent.
        Me.Records.DeltaProgress(Gathered, 3);
        Accept();
        Assert.True(Me.Quests.HasDirtyQuests);
        Assert.True(Me.Quests.HasClaimableStandardQuests.Now);
        Assert.Empty(Host.Errors);
    }

    // Once the server holds the quests' progress, the shoppe asks again which of the bundles that the quests unlock
    // shine. A push answered after the player has logged out asks nothing for a character that is gone.
    [Fact]
    public void AnAcceptedQuestPushRefreshesTheShoppeOnlyWhileItsCharacterPlays()
    {
        var unlocking = new QuestModel
        {
            Id = new(2),
            Requirements =
            [
                new()
                {
                    Verb = Words.VerbGet,
                    Subjects = [Subject],
                    Requirement = 5,
                },
            ],
            LocalStateStoreBundles = [new() { StoreId = new(3), BundleId = new(9) }],
        };
        Add(unlocking);
        Me.Quests.AddQuest(new QuestInstance(unlocking), new(Content, Resolve.Find<ILocRepo>()!, Me));

        // Leaves a quest push unanswered as the last call. The records it dirties must be accepted
        // first, or the second Update would hold the quests back.
        void PushQuests()
        {
            Me.Records.DeltaProgress(Gathered, 1);
            Presence.Update(0);
            Accept();
            Presence.Update(0);
            Assert.IsType<QuestProgressBody>(Calls[^1].Body);
        }

        PushQuests();
        Accept();
        var asked = LastBody<StoreHighlightsBody>();
        Assert.Equal(Me.Id, asked.CharacterId);
        Assert.Equal([new(9)], asked.BundleIds);

        PushQuests();
        Presence.ClearUser();
        // Counted after the logout, so that only calls caused by the late answer would show.
        var calls = Calls.Count;
        Accept();
        Assert.Equal(calls, Calls.Count);
    }

    // A bookmark is no part of a quest's dirty progress: one whose call found no server would be gone at the next
    // start. It is sent again, as it stands then, until the server has it. Each try that finds no server waits twice as
    // long before the next, up to a minute, and only the change's first failure is told.
    [Fact]
    public void ABookmarkThatFoundNoServerIsSentAgainLessAndLessOftenUntilTheServerHasIt()
    {
        Me.Quests.SetQuestIsBookmarked(Quest, false);
        Assert.EndsWith("/c/questlog/bookmark", Assert.Single(Calls).Path);
        Refuse();
        // The wait doubles from 5 to 40, and the next, 80, is held to 60.
        foreach (var wait in (float[])[5, 10, 20, 40, 60, 60])
        {
            var calls = Calls.Count;
            // Half a second short of the wait nothing is sent, and the other half brings exactly
            // one call.
            Presence.Update(wait - 0.5f);
            Assert.Equal(calls, Calls.Count);
            Presence.Update(0.5f);
            Assert.Equal(calls + 1, Calls.Count);
            Assert.Equal(new(false, Quest), LastBody<QuestBookmarkBody>());
            Refuse();
        }
        // Seven calls have failed by now, the first and six repeats, with one line logged for them
        // all.
        Assert.Single(Host.Logged, entry => entry.Message.Contains(nameof(BookmarkPushes)));

        Presence.Update(BookmarkPushes.LongestRetrySeconds);
        Accept();
        var sent = Calls.Count;
        Presence.Update(BookmarkPushes.LongestRetrySeconds * 2);
        Assert.Equal(sent, Calls.Count);
        Assert.False(Me.Quests.GetStandardQuest(Quest).Val.IsBookmarked);

        // The server has answered since: the next change that finds none waits the shortest time again, and is told.
        Me.Quests.SetQuestIsBookmarked(Quest, true);
        Refuse();
        Presence.Update(BookmarkPushes.RetrySeconds);
        // Two more calls: the new change itself and its one repeat after the shortest wait.
        Assert.Equal(sent + 2, Calls.Count);
        Assert.Equal(new(true, Quest), LastBody<QuestBookmarkBody>());
        Assert.Equal(2, Host.Logged.Count(entry => entry.Message.Contains(nameof(BookmarkPushes))));
    }

    // A failure that a newer change has overtaken, and one that the server answered with a refusal, are not sent again.
    [Theory]
    [InlineData("overtaken")]
    [InlineData("refused")]
    public void ABookmarkIsNotSentAgainWhenSendingItAgainCannotHelp(string why)
    {
        Me.Quests.SetQuestIsBookmarked(Quest, false);
        // Kept so that this call can be answered by hand later, after a newer one has been made.
        var first = (IFailableRequest)Calls[^1].Request;
        var call = new HttpRequestMessage(HttpMethod.Put, "http://game/c/questlog/bookmark");
        // A call without an answer is the kind that is normally repeated, so in the overtaken case
        // only the newer change can be what stops it.
        VexarException failure = new NoResponseException(call);
        switch (why)
        {
            case "overtaken":
                Me.Quests.SetQuestIsBookmarked(Quest, true);
                Accept();
                break;
            default:
                failure = new VexarHttpException(
                    call,
                    new HttpResponseMessage(System.Net.HttpStatusCode.BadRequest).Some(),
                    "{}".Some()
                );
                break;
        }
        var calls = Calls.Count;
        first.Respond(failure);

        // Twice the shortest wait, so a repeat would have fallen due.
        Presence.Update(BookmarkPushes.RetrySeconds * 2);
        Assert.Equal(calls, Calls.Count);
    }

    [Fact]
    public void AnEquipUndoneDuringItsPushIsPushedAgain()
    {
        var hasFinished = false;
        Me.Mannequin.Equip(Item<Equipment>(1).Some(), GearSlot.Wand);
        Resolve
            .Find<ICharacterMannequinApi>()!
            .SyncAndCleanDirtyChanges(Me.Mannequin, new FailableRequest(() => hasFinished = true));
        // Clearing puts the slot back to what it was before the push, so nothing looks dirty,
        // although the push under way is about to give the server the wand.
        Me.Mannequin.Clear();
        Assert.False(Me.Mannequin.IsDirty);

        Accept();
        // Accepting the wand brings a second call that empties the slot again, with -1 for no
        // item. Writing the body to JSON and reading it back checks it in the form it is sent in.
        var sent = Assert.Single(Json.Read<MannequinSlotsBody>(Json.Write(LastBody<MannequinSlotsBody>())).SlotChanges);
        Assert.Equal(new("GearWand0", MannequinSlotId.GearWand0, Item<Equipment>(-1)), sent);
        // The caller is told only once the second call is accepted too, when the server agrees
        // with the character.
        Assert.False(hasFinished);

        Accept();
        Assert.True(hasFinished);
        Assert.False(Me.Mannequin.IsDirty);
    }

    [Fact]
    public void ARevertedLoadoutIsWhatTheServerLastTookWithAnEventForEachSlot()
    {
        var (wand, book) = (Item<Equipment>(1), Item<Equipment>(2));
        Me.Mannequin.Equip(wand.Some(), GearSlot.Wand);
        Resolve.Find<ICharacterMannequinApi>()!.SyncAndCleanDirtyChanges(Me.Mannequin, FailableRequest.Dummy);
        // From here on the wand is what the server holds, so a revert must bring it back and not
        // leave the slot empty.
        Accept();
        Me.Mannequin.Equip(default, GearSlot.Wand);
        Me.Mannequin.Equip(book.Some(), GearSlot.Book);
        var changed = new List<IMannequinSlot>();
        Me.Mannequin.OnSlotChanged.Subscribe((_, context) => changed.Add(context.Slot));

        Me.Mannequin.RevertDirtyChanges();
        Assert.False(Me.Mannequin.IsDirty);
        Assert.Equal(wand.Some(), Me.Mannequin.Get((IMannequinSlot)GearSlot.Wand));
        Assert.False(Me.Mannequin.Get((IMannequinSlot)GearSlot.Book).HasVal);
        // One event for the wand put back and one for the book taken off.
        Assert.Equal(2, changed.Count);
    }

    [Fact]
    public void AMessageThatArrivesDuringThePushStaysToBeSent()
    {
        var (logs, api) = (Me.ZedozMessageLogs, Resolve.Find<ICharacterZedozApi>()!);
        logs.AddMessage(new(1), new(1), DateTime.UnixEpoch);
        api.SyncDirtyUnreadMessageLogs(logs, FailableRequest.Dummy);
        Refuse();
        Assert.True(logs.HasDirtyUnreadLogs);

        api.SyncDirtyUnreadMessageLogs(logs, FailableRequest.Dummy);
        logs.AddMessage(new(2), new(1), DateTime.UnixEpoch.AddDays(1));
        Accept();
        // The acceptance covers only the first message, so the log stays dirty for the one that
        // came after the call was made. Both messages share one log, which takes the later time.
        Assert.True(logs.HasDirtyUnreadLogs);
        Assert.Equal(DateTime.UnixEpoch.AddDays(1), Assert.Single(logs.Logs).LastMessageTime);
    }

    [Fact]
    public void ANameIsSentWithoutTheBlanksAroundIt()
    {
        var api = new CharacterApiService();
        // The service is made by hand here, so it is also set up by hand before its first call.
        api.SystemInit();

        api.UpdateCharacterName("  Ada  Wren\t\n", Me.Id, FailableRequest.Dummy);

        // Only the ends are trimmed: the two blanks inside the name stay.
        Assert.Equal("Ada  Wren", LastBody<CharacterNameBody>().Name);
    }
}
