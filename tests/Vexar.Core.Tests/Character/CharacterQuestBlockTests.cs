/*
 * Drives a character's quests through records, completions and new quest logs, and checks their
 * progress, badges, events and dirty marks. Records changed through Me.Records reach the quests on
 * their own, while some tests call the quest block directly to hand it a change, an evaluation or
 * a whole log. Each evaluation needs the Context, which joins the content, the texts and the
 * character. Quests made in a test are given to Add before the quest block gets an instance of
 * them.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterQuestBlockTests : CharacterTest
{
    private QuestEvalContext Context => new(Content, Resolve.Find<ILocRepo>()!, Me);

    [Fact]
    public void OnlyQuestsThePlayerClaimsRaiseTheBadgesAndTheRestAreClaimedAutomatically()
    {
        // Five is enough to make the inherited quest claimable; the badges are read after a
        // recalculation.
        Me.Records.DeltaProgress(Gathered, 5);
        Me.Quests.RecalculateAllQuestProgress(Context);
        Assert.True(Me.Quests.HasClaimableQuests.Now);
        Assert.True(Me.Quests.HasClaimableStandardQuests.Now);
        Assert.True(Me.Quests.HasClaimableDailyOrStandardQuests.Now);
        Assert.False(Me.Quests.HasClaimableAchievementQuests.Now);
        Assert.True(Me.Quests.TryGetAutoClaimableQuest().IsNone);

        // This changes the shared quest model, not the character's instance, so the progress is
        // recalculated before the badges are read again. The quest is still complete, but now
        // shows up as one to claim automatically instead of raising a badge.
        Content.Get(Quest).ClaimProtocol = QuestClaimProtocol.ClaimAutomatically;
        Me.Quests.RecalculateAllQuestProgress(Context);
        Assert.False(Me.Quests.HasClaimableQuests.Now);
        Assert.False(Me.Quests.HasClaimableStandardQuests.Now);
        Assert.Equal(Quest, Me.Quests.TryGetAutoClaimableQuest().Val.Id);
    }

    [Fact]
    public void ACompletedDailyQuestIsGoneAndAStandardOneKeepsItsFirstCompletion()
    {
        var daily = new QuestModel
        {
            Id = new(2),
            QuestType = QuestType.Daily,
            Title = Content.Get(Quest).Title,
        };
        Add(daily);
        Assert.True(Me.Quests.AddQuest(new QuestInstance(daily), Context).HasVal);
        Me.Quests.CompleteQuest(daily.Id, new(2025, 6, 2, 12, 0, 0, DateTimeKind.Utc));
        // A completed daily leaves no completion behind, so its state is Unknown and not
        // Completed.
        Assert.Equal(QuestState.Unknown, Me.Quests.GetQuestState(daily.Id));

        // The second completion has the earlier date, 1970 against 2025. Keeping the first
        // therefore means the first one recorded, not the earliest in time.
        var (first, second) = (new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc), DateTime.UnixEpoch);
        Me.Quests.CompleteQuest(Quest, first);
        // A completed standard quest can be taken on again, and while it is held its state is
        // InProgress in spite of the stored completion.
        Assert.True(Me.Quests.AddQuest(new QuestInstance(Content.Get(Quest)), Context).HasVal);
        Assert.Equal(QuestState.InProgress, Me.Quests.GetQuestState(Quest));
        Me.Quests.CompleteQuest(Quest, second);
        Assert.Equal(QuestState.Completed, Me.Quests.GetQuestState(Quest));
        Assert.Equal(first, Assert.Single(Me.Quests.CompletedQuests).UtcTimeOfCompletion);
        Assert.Empty(Host.Errors);
    }

    [Fact]
    public void ARecordCountedTwiceByOneQuestAdvancesBothRequirementsInOneChange()
    {
        var twice = new QuestModel
        {
            Id = new(3),
            Title = Content.Get(Quest).Title,
            Requirements =
            [
                new()
                {
                    Verb = Words.VerbGet,
                    Subjects = [Subject],
                    Requirement = 5,
                },
                new()
                {
                    Verb = Words.VerbGet,
                    Subjects = [Subject],
                    Requirement = 9,
                },
            ],
        };
        Add(twice);
        Me.Quests.AddQuest(new QuestInstance(twice), Context);
        var changes = new List<QuestStateChange>();
        Me.Quests.OnQuestStateChanged.Subscribe(changes.Add);

        Me.Records.DeltaProgress(Gathered, 3);
        // Setting the record to the 3 it already holds moves nothing, yet still raises a second
        // change, whose entries are marked NoChange.
        Me.Records.Set(Gathered, 3);

        // The inherited quest counts the same record and may raise changes too, so only those of
        // this quest are looked at.
        var mine = changes.Where(change => change.QuestM == twice).ToArray();
        Assert.Equal(2, mine.Length);
        // One change carries an entry for each requirement, both going from 0 to 3, instead of one
        // change for each.
        Assert.Equal([0, 0], mine[0].RelevantRecords.Select(change => change.OldProgress.ProgressValue));
        Assert.Equal([3, 3], mine[0].RelevantRecords.Select(change => change.NewProgress.ProgressValue));
        Assert.All(mine[1].RelevantRecords, change => Assert.True(change.NoChange));
    }

    // A record whose words only hash alike, one word on in the verb and thirty-one back in the subject, is another
    // record: it advances no quest that counts the first.
    [Fact]
    public void ARecordThatOnlySharesItsHashWithARequirementAdvancesNothing()
    {
        var alike = new RecordKey(new Id<ContentKeyword>(Words.VerbGet.Value + 1), new(Subject.Value - 31));
        // Without equal hashes the test would prove nothing: the point is that a lookup by hash
        // alone would take this key for the quest's own.
        Assert.Equal(Gathered.GetHashCode(), alike.GetHashCode());
        var changes = new List<QuestStateChange>();
        Me.Quests.OnQuestStateChanged.Subscribe(changes.Add);

        ((CharacterQuestBlock)Me.Quests).ImmediatelyHandleRecordChange(
            new(alike, 4, RecordKeyChangeProtocol.Delta),
            Context
        );

        Assert.Empty(changes);
        Assert.Equal(0, Me.Quests.GetStandardQuest(Quest).Val.Progress[0].ProgressValue);
        Assert.False(Me.Quests.HasDirtyQuests);
    }

    [Fact]
    public void AChangeOfAKindTheGameDoesNotKnowLeavesTheQuestAsItWasAndSaysSo()
    {
        var changes = new List<QuestStateChange>();
        Me.Quests.OnQuestStateChanged.Subscribe(changes.Add);

        ((CharacterQuestBlock)Me.Quests).ImmediatelyHandleRecordChange(
            new(Gathered, 4, (RecordKeyChangeProtocol)7),
            Context
        );

        // The unknown kind is neither added nor set: no event, no progress, only an error that
        // names the raw number.
        Assert.Empty(changes);
        Assert.Equal(0, Me.Quests.GetStandardQuest(Quest).Val.Progress[0].ProgressValue);
        Assert.Equal(
            "CharacterQuestBlock::RefreshQuestProgressForRecord could not handleRecordKeyChangeProtocol 7",
            Assert.Single(Host.Errors).Message
        );
    }

    [Fact]
    public void AutoClaimWalksTheStandardQuestsBeforeTheAchievementsAndPassesOverDailies()
    {
        var quests = (CharacterQuestBlock)Me.Quests;
        // These quests have no requirements, so they can be claimed as soon as they are added.
        QuestModel Auto(int id, QuestType type) =>
            new()
            {
                Id = new(id),
                QuestType = type,
                Title = Content.Get(Quest).Title,
                ClaimProtocol = QuestClaimProtocol.ClaimAutomatically,
            };
        var (daily, achievement, standard) = (
            Auto(4, QuestType.Daily),
            Auto(5, QuestType.Achievement),
            Auto(6, QuestType.Standard)
        );
        Add(daily, achievement, standard);
        // The standard quest is added last but expected first, so the order of adding cannot make
        // this pass.
        foreach (var model in new[] { daily, achievement, standard })
            quests.AddQuest(new QuestInstance(model), Context);

        Assert.Equal([standard.Id, achievement.Id], quests.GetAutoClaimableQuests().Select(quest => quest.Id));
        Assert.Equal(standard.Id, quests.TryGetAutoClaimableQuest().Val.Id);
    }

    [Fact]
    public void APushedDailyIsAddedOnceWithoutCachingItsEvaluationOrTouchingTheStandardBadge()
    {
        var quests = (CharacterQuestBlock)Me.Quests;
        var daily = new QuestModel
        {
            Id = new(7),
            QuestType = QuestType.Daily,
            Title = Content.Get(Quest).Title,
        };
        Add(daily);
        var added = 0;
        quests.OnDailyQuestAdded.Subscribe(_ => added++);
        // The quest's own evaluation is not asked for: this one, claimable by decree, is pushed
        // along with it.
        var claimable = QuestProgressEval.Empty with { CanClaim = true };

        quests.AddDailyQuest(new QuestInstance(daily), claimable);
        // The second copy is refused with an error, and raises no event.
        quests.AddDailyQuest(new QuestInstance(daily), claimable);

        Assert.Equal(1, added);
        Assert.Single(quests.DailyQuests);
        // The pushed evaluation lifts the daily badge and the overall one. The badge for daily or
        // standard quests stays down, and no evaluation is stored for later lookups.
        Assert.True(quests.HasClaimableDailyQuests.Now && quests.HasClaimableQuests.Now);
        Assert.False(quests.HasClaimableDailyOrStandardQuests.Now);
        Assert.True(quests.TryGetEval(daily.Id).IsNone);
        Assert.Contains("cannot add duplicate daily quest", Assert.Single(Host.Errors).Message);
    }

    [Fact]
    public void ANewQuestLogReplacesTheListsAndKeepsTheCompletions()
    {
        var quests = (CharacterQuestBlock)Me.Quests;
        var (first, other) = (new DateTime(2025, 6, 1, 0, 0, 0, DateTimeKind.Utc), new QuestModel { Id = new(8) });
        other.Title = Content.Get(Quest).Title;
        Add(other);
        quests.CompleteQuest(Quest, first);
        // Marked dirty here so that the empty dirty list below shows that the new log drops the
        // marks of the old one.
        quests.MarkQuestAsDirty(new QuestInstance(Content.Get(Quest)), Content.Get(Quest));

        // The new log lists no completions, yet the one made above must survive it. Its collection
        // names no type, and the quest lands among the standard ones.
        quests.ReplaceModel(
            new() { QuestCollections = [new() { Quests = [new(other)] }], CompletedQuests = [] },
            Context
        );

        Assert.Equal([other.Id], quests.StandardQuests.Select(quest => quest.QuestId));
        Assert.Empty(quests.GetDirtyQuests());
        Assert.Equal(first, Assert.Single(quests.CompletedQuests).UtcTimeOfCompletion);
        Assert.Equal(QuestState.Completed, quests.GetQuestState(Quest));
        // The new quest is evaluated while the log is replaced, without a separate recalculation.
        Assert.True(quests.TryGetEval(other.Id).HasVal);
    }

    // A log that lists one quest under two kinds loses it from the first list that holds it only.
    [Fact]
    public void A_quest_listed_twice_is_completed_out_of_its_standard_list_first_and_a_daily_copy_stays()
    {
        var quests = (CharacterQuestBlock)Me.Quests;
        var model = Content.Get(Quest);
        // The daily list comes first in the log, so taking the standard copy out first cannot come
        // from the order of the document.
        quests.ReplaceModel(
            new()
            {
                QuestCollections =
                [
                    new() { Type = QuestType.Daily, Quests = [new(model)] },
                    new() { Type = QuestType.Standard, Quests = [new(model)] },
                ],
            },
            Context
        );
        var removed = new List<QuestInstance>();
        quests.OnQuestRemoved.Subscribe(removed.Add);

        quests.CompleteQuest(Quest, DateTime.UnixEpoch);

        Assert.Empty(quests.StandardQuests);
        Assert.Single(quests.DailyQuests);
        // One completion removes one copy and raises one event, though two copies were held.
        Assert.Single(removed);
        Assert.Equal(Quest, Assert.Single(quests.CompletedQuests).QuestId);
        // Completing it again finds only the daily copy left and removes that. The completion is
        // already stored, so it is not added a second time.
        quests.CompleteQuest(Quest, DateTime.UnixEpoch);
        Assert.Empty(quests.DailyQuests);
        Assert.Single(quests.CompletedQuests);
    }
}
