/*
 * Checks the description texts of the quest tracker and of the quest pop-up, and when the pop-up
 * offers a claim. Quest and Progress build matching inputs: the value at index i is the progress
 * of the requirement at index i, which is described as "step" and that index. The tests pass these
 * to the static DescriptionText methods, or to the pop-up's model, and compare the whole result,
 * line breaks included. One test also listens to the shared log and must stop listening when it
 * ends.
 */
namespace Vexar.Core.Tests;

public sealed class QuestViewTests
{
    /// <summary>
    /// Both look-ups give the code itself as the text, so the expected strings can be written out
    /// directly.
    /// </summary>
    private static readonly ILocRepo Texts = Stub.Of<ILocRepo>(
        ("Get", (LocId id) => id.Code),
        ("TryGet", (LocId id) => id.Code is { Length: > 0 } code ? code.Some() : Option<string>.None)
    );

    private static QuestModel Quest(QuestClaimProtocol claim = QuestClaimProtocol.ClaimInUi, params int[] required) =>
        new()
        {
            Id = new(7),
            Description = "Clear the hat.".ToPreResolvedLocId(),
            ClaimProtocol = claim,
            Requirements =
            [
                .. required.Select(
                    (count, i) =>
                        new QuestRequirement { Requirement = count, Description = $"step{i}".ToPreResolvedLocId() }
                ),
            ],
        };

    /// <summary>
    /// May hold fewer values than the quest has requirements; the tracker test leaves the third one
    /// out.
    /// </summary>
    private static QuestInstance Progress(params int[] values) =>
        new() { Progress = [.. values.Select((value, i) => new QuestProgress(value, i))] };

    [Fact]
    public void TheTrackerCountsEachRequirementStrikesWhatIsDoneAndEndsEveryLine()
    {
        var quest = new QuestInstanceAndModel(Progress(7, 0), Quest(required: [5, 1, 3]));
        var claimable = QuestProgressEval.Empty with { CanClaim = true };

        // Progress 7 of 5 is capped at 5/5 and struck through, a requirement of 1 shows no count,
        // and the third, with no progress entry, reads 0/3.
        Assert.Equal(
            "<s>step0 5/5</s>\nstep1\nstep2 0/3\n",
            QuestTrackerEntryWidget.DescriptionText(quest, QuestProgressEval.Empty, Texts)
        );
        Assert.EndsWith(
            $"\n{QuestTrackerEntryWidget.CompleteLine}\n",
            QuestTrackerEntryWidget.DescriptionText(quest, claimable, Texts)
        );
    }

    /// <summary>
    /// A running quest shows 7 of 5 as 5/5, but a requirement of 0 reads (0) even with progress 4.
    /// When the quest is not running, the required numbers stand alone in brackets. Unlike the
    /// tracker's text, this one ends without a line break.
    /// </summary>
    [Theory]
    [InlineData(true, "Clear the hat.\n\nstep0 5/5\nstep1 (0)\nstep2 0/3")]
    [InlineData(false, "Clear the hat.\n\nstep0 (5)\nstep1 (0)\nstep2 (3)")]
    public void ThePopUpShowsProgressOnlyForARunningQuestAndNeverForANothingToCount(bool running, string text) =>
        Assert.Equal(
            text,
            PopUpInspectQuestViewController.DescriptionText(
                Quest(required: [5, 0, 3]),
                running ? Progress(7, 4, 0).Some() : default,
                default,
                Texts
            )
        );

    // A requirement that the content left empty is passed over with an error naming the pop-up, and the others are told
    // as ever.
    [Fact]
    public void ThePopUpSkipsARequirementItCannotReadAndSaysWhere()
    {
        var quest = Quest(required: [5, 3]);
        quest.Requirements[0] = null!;
        var errors = new List<string>();
        // The filter keeps out errors that other tests may log at the same time, and the lock
        // guards the list because entries can arrive on other threads.
        void Heard(LogEntry entry)
        {
            if (entry.Severity == LogSeverity.Error && entry.Message.Contains("req or prog"))
                lock (errors)
                    errors.Add(entry.Message);
        }
        Log.Written += Heard;
        try
        {
            // The 7 belongs to the requirement that cannot be read and is dropped with it. step1
            // keeps its own progress by index and reads 0/3; had the values moved up, it would
            // read 3/3.
            Assert.Equal(
                "Clear the hat.\n\nstep1 0/3",
                PopUpInspectQuestViewController.DescriptionText(quest, Progress(7, 0).Some(), default, Texts)
            );
        }
        finally
        {
            // Runs even when the assertion above fails, so the handler does not stay on the log
            // for later tests.
            Log.Written -= Heard;
        }
        Assert.Equal(["PopUpInspectQuestViewController::Set failed to resolve req or prog @ index 0"], errors);
    }

    /// <summary>
    /// The time is 23:00 UTC and the text keeps that day; moved to a zone one hour or more ahead,
    /// it would read 12/29.
    /// </summary>
    [Fact]
    public void ThePopUpDatesACompletedQuestBelowItsDescription() =>
        Assert.Equal(
            "Clear the hat.\n\nCompleted 12/28/2026",
            PopUpInspectQuestViewController.DescriptionText(
                Quest(),
                default,
                new CompletedQuest(new(7), new DateTime(2026, 12, 28, 23, 0, 0, DateTimeKind.Utc)).Some(),
                Texts
            )
        );

    /// <summary>
    /// The first row meets all three conditions: a claim made in the UI, a claimable eval and a
    /// claim action. Each other row breaks exactly one of them and loses the offer.
    /// </summary>
    [Theory]
    [InlineData(QuestClaimProtocol.ClaimInUi, true, true, true)]
    [InlineData(QuestClaimProtocol.ClaimInUi, false, true, false)]
    [InlineData(QuestClaimProtocol.ClaimInUi, true, false, false)]
    [InlineData(QuestClaimProtocol.ClaimAutomatically, true, true, false)]
    [InlineData(QuestClaimProtocol.ClaimFromOutcome, true, true, false)]
    public void ThePopUpOffersAClaimOnlyForAFinishedQuestThatThePlayerClaims(
        QuestClaimProtocol claim,
        bool canClaim,
        bool hasClaimAction,
        bool offered
    )
    {
        // Only the presence of the claim action matters, so an empty one will do. No action to
        // accept or decline is passed, which is why neither may be offered below.
        var model = new PopUpInspectQuestViewController.Model(
            null!,
            default,
            Quest(claim, 1),
            default,
            default,
            (QuestProgressEval.Empty with { CanClaim = canClaim }).Some(),
            null,
            null,
            hasClaimAction ? _ => { } : null,
            UiGoBack.None
        );
        Assert.Equal(offered, model.CanClaimQuest);
        Assert.False(model.CanAcceptQuest || model.CanDeclineQuest);
    }
}
