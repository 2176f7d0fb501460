namespace Vexar.Core.Content;

/// <summary>How far a whole quest has come, and whether it can be claimed.</summary>
public readonly record struct QuestProgressEval
{
    public static readonly QuestProgressEval Empty = new(0, 0, false, 0, []);

    public QuestProgressEval(
        int sumReqProgress,
        int sumReqRequirements,
        bool canClaim,
        float averageRequirementCompletion,
        QuestRequirementProgressEval[] reqEvals
    )
    {
        SumReqProgress = sumReqProgress;
        SumReqRequirements = sumReqRequirements;
        CanClaim = canClaim;
        AverageRequirementCompletion = averageRequirementCompletion;
        ReqEvals = reqEvals;
    }

    public int SumReqProgress { get; init; }
    public int SumReqRequirements { get; init; }

    // Read from the sums rather than kept, so that a copy with other sums still tells the truth.
    public bool IsQuestStarted => SumReqProgress > 0;
    public bool CanClaim { get; init; }

    public float PercentComplete
    {
        get
        {
            var counted = SumReqProgress - Surplus;
            if (SumReqRequirements > 0 && counted < SumReqRequirements)
                return (float)counted / SumReqRequirements;
            return CanClaim ? 1 : 0;
        }
    }

    public float AverageRequirementCompletion { get; init; }
    public QuestRequirementProgressEval[] ReqEvals { get; init; }

    /// <summary>Progress beyond what its requirement asks, which must not make up for another requirement.</summary>
    internal int Surplus { get; init; }

    public override string ToString() =>
        $"{(CanClaim ? "claim?YES" : "claim?NO")} {SumReqProgress}/{SumReqRequirements} ({PercentComplete}%)"
        + (ReqEvals is { Length: > 0 } ? $" '{ReqEvals.ToGroceryList()}'" : "");
}
