/*
 * Checks the text, count and sort rules behind the quest log by calling static methods of its
 * widgets directly, with no host or stage running. Each test builds small models and evals, asks
 * one method for its result and compares that with a literal. Quest and Eval make the two halves
 * of one input: the description and the progress pair at the same position belong to the same
 * requirement, so both lists must keep one order. The shared fields are only read, and content
 * repositories are built inside the tests that need them, so the tests can run in any order.
 */
namespace Vexar.Core.Tests;

/// <summary>The rules of the quest log's rows: the countdown, the requirement shown, and the order of achievements.</summary>
public sealed class QuestLogTests
{
    /// <summary>
    /// Gives the code itself back as the text, and None for an empty code. A code of one space
    /// still counts as found, so passing over blank descriptions is left to the widget.
    /// </summary>
    private static readonly ILocRepo Texts = Stub.Of<ILocRepo>(
        ("TryGet", (LocId id) => id.Code is { Length: > 0 } code ? code.Some() : Option<string>.None)
    );

    /// <summary>
    /// The text is what is left of the day: 23:59:30 leaves 0:00:30. Midnight itself reads 0:00:00
    /// and not 24:00:00, and one second later the new count stands at 23:59:59.
    /// </summary>
    [Theory]
    [InlineData(23, 59, 30, "0:00:30")]
    [InlineData(0, 0, 0, "0:00:00")]
    [InlineData(0, 0, 1, "23:59:59")]
    [InlineData(12, 0, 0, "12:00:00")]
    public void TheCountdownRunsToTheNextMidnightOfUniversalTime(int hour, int minute, int second, string text) =>
        Assert.Equal(
            text,
            DailyResetCountdown.Text(new DateTime(2026, 12, 28, hour, minute, second, DateTimeKind.Utc))
        );

    private static QuestModel Quest(params string[] descriptions) =>
        new()
        {
            Requirements =
            [
                .. descriptions.Select(text => new QuestRequirement { Description = text.ToPreResolvedLocId() }),
            ],
        };

    /// <summary>
    /// Every requirement gets the same prerequisite result, so only progress and required count can
    /// decide which one is shown.
    /// </summary>
    private static QuestProgressEval Eval(params (int Progress, int Required)[] reqs) =>
        QuestProgressEval.Empty with
        {
            ReqEvals = [.. reqs.Select(req => new QuestRequirementProgressEval(req.Progress, req.Required, Met))],
        };

    private static readonly QuestClaimPrereqEval Met = QuestClaimPrereqEval.HiddenPass;

    [Fact]
    public void TheRowShowsTheUnfinishedRequirementNearestDoneThatHasADescription()
    {
        var eval = Eval((3, 3), (1, 2), (1, 5));
        // A is finished at 3/3 and is skipped; B at 1/2 is further along than C at 1/5.
        Assert.Equal(("B", "1/2"), PlayerQuestDailyWidget.ProgressLine(Quest("A", "B", "C"), eval, Texts));
        // The middle requirement is still the nearest done, but without a description it gives way
        // to C.
        Assert.Equal(("C", "1/5"), PlayerQuestDailyWidget.ProgressLine(Quest("A", "", "C"), eval, Texts));
        // Without any description the count is that of the least advanced, the last one walked.
        Assert.Equal((null, "1/5"), PlayerQuestDailyWidget.ProgressLine(Quest("", " ", ""), eval, Texts));
        // The only requirement is past its goal, 4 of 3, so there is nothing left to show: no
        // description, and a slash with no numbers around it.
        Assert.Equal((null, "/"), PlayerQuestDailyWidget.ProgressLine(Quest("A"), Eval((4, 3)), Texts));
    }

    [Fact]
    public void AchievementsSortClaimableThenNearestDoneThenShortest()
    {
        // Carries the largest sum of all five, so it would come last if length were compared
        // before claimability.
        var claimable = QuestProgressEval.Empty with { CanClaim = true, SumReqRequirements = 99 };
        var nearlyDone = QuestProgressEval.Empty with { AverageRequirementCompletion = 0.9f };
        var begun = QuestProgressEval.Empty with { AverageRequirementCompletion = 0.1f };
        var short_ = QuestProgressEval.Empty with { SumReqRequirements = 2 };
        var long_ = QuestProgressEval.Empty with { SumReqRequirements = 50 };
        // None of the five starts in its final place. OrderBy is stable, so long_ stands before
        // short_ here: if their lengths were not compared, they would stay in the wrong order.
        QuestProgressEval[] shuffled = [long_, begun, short_, claimable, nearlyDone];
        Assert.Equal(
            [claimable, nearlyDone, begun, short_, long_],
            shuffled.OrderBy(PlayerQuestViewController.AchievementOrder)
        );
    }

    [Fact]
    public void AWonAchievementSaysWhenOnALineOfItsOwn()
    {
        Assert.Equal("", PlayerQuestAchievementCompletedWidget.CompletionText(default));
        // The line break belongs to the text, while a missing date gives an empty string without
        // one, so no blank line is left behind.
        Assert.Equal(
            "Completed 12/28/2026\n",
            PlayerQuestAchievementCompletedWidget.CompletionText(new DateTime(2026, 12, 28).Some())
        );
    }

    // Hidden ones are counted until they can be claimed; a shown one, or one the content has lost, never is.
    [Fact]
    public void TheHiddenLineCountsSecretAchievementsNotYetClaimable()
    {
        var content = new ContentRepo();
        QuestModel[] models =
        [
            new() { Id = new(1), HideEntryInUi = true },
            new() { Id = new(2), HideEntryInUi = true },
            new() { Id = new(3), HideEntryInUi = true },
            new() { Id = new(4) },
        ];
        content.AddOrReplaceRepository(typeof(QuestModel), TypedRepos.Of(typeof(QuestModel), models));
        // Quest 3 is left out so that its look-up gives no eval at all; it must count as not yet
        // claimable, just as quest 2 does with an empty eval.
        var evals = new Dictionary<int, QuestProgressEval>
        {
            [1] = QuestProgressEval.Empty with { CanClaim = true },
            [2] = QuestProgressEval.Empty,
        };
        ICharacterQuests Log(params int[] ids) =>
            Stub.Of<ICharacterQuests>(
                (nameof(ICharacterQuests.AchievementQuests), ids.Select(id => new QuestInstance { QuestId = new(id) })),
                (
                    nameof(ICharacterQuests.TryGetEval),
                    (Id<QuestModel> id) => evals.TryGetValue(id.Value, out var eval) ? eval.Some() : default
                )
            );

        Assert.Equal(2, PlayerQuestHiddenAchievementsWidget.Count(Log(1, 2, 3, 4, 99), content));
        // One at a time, so that a claim read the wrong way round cannot balance out in the sum.
        foreach (var (id, counted) in new[] { (1, 0), (2, 1), (3, 1), (4, 0), (99, 0) })
            Assert.Equal(counted, PlayerQuestHiddenAchievementsWidget.Count(Log(id), content));
        Assert.Equal(0, PlayerQuestHiddenAchievementsWidget.Count(Log(), content));
        Assert.Equal("0 Hidden Achievements", PlayerQuestHiddenAchievementsWidget.Line(0));
    }

    // Plural nouns from two on, a title where a plural is missing, and one space whether or not the verb has a preposition.
    [Theory]
    [InlineData(1, new[] { 11 }, "Defeat 0/1 imp")]
    [InlineData(5, new[] { 11, 12 }, "Defeat 0/5 imps, bat")]
    [InlineData(3, new int[0], "Defeat 0/3 ")]
    [InlineData(2, new[] { 11 }, "Talk to 0/2 imps", 2)]
    public void AQuestRecordReadsAsASentence(int required, int[] subjects, string expected, int verb = 1)
    {
        var content = new ContentRepo();
        // After the id and key come the title, the plural and the preposition. Only "imp" has a
        // plural and only "talk" has a preposition, so each fallback is met by some row.
        ContentKeyword[] words =
        [
            new(new(1), "defeat", "Defeat".ToPreResolvedLocId(), LocId.Missing, LocId.Missing),
            new(new(2), "talk", "Talk".ToPreResolvedLocId(), LocId.Missing, "to".ToPreResolvedLocId()),
            new(new(11), "imp", "imp".ToPreResolvedLocId(), "imps".ToPreResolvedLocId(), LocId.Missing),
            new(new(12), "bat", "bat".ToPreResolvedLocId(), LocId.Missing, LocId.Missing),
        ];
        content.AddOrReplaceRepository(typeof(ContentKeyword), TypedRepos.Of(typeof(ContentKeyword), words));
        // The record is made from a requirement alone, so its progress reads 0. For 5 of subjects
        // 11 and 12 the sentence takes "Defeat", "0/5", the plural "imps" and, lacking a plural,
        // the title "bat".
        var record = new QuestRecord(
            new QuestRequirement
            {
                Requirement = required,
                Verb = new(verb),
                Subjects = [.. subjects.Select(id => new Id<ContentKeyword>(id))],
            }
        );

        Assert.Equal(expected, PlayerQuestRecordWidget.Sentence(record, content, new LocRepoSystem()));
    }
}
