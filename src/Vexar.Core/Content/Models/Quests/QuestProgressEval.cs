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
        IsQuestStarted = sumReqProgress > 0;
        CanClaim = canClaim;
        PercentComplete = Bar(sumReqProgress, sumReqRequirements, canClaim);
        AverageRequirementCompletion = averageRequirementCompletion;
        ReqEvals = reqEvals;
    }

    public int SumReqProgress { get; init; }
    public int SumReqRequirements { get; init; }
    public bool IsQuestStarted { get; }
    public bool CanClaim { get; init; }

    /// <summary>How full the quest's bar is, from the sums it was made with.</summary>
    public float PercentComplete { get; internal init; }

    public float AverageRequirementCompletion { get; init; }
    public QuestRequirementProgressEval[] ReqEvals { get; init; }

    /// <summary>The share of the requirements that the progress makes up, or all or nothing once it is not short of them.</summary>
    internal static float Bar(int progress, int requirements, bool canClaim) =>
        requirements > 0 && progress < requirements ? (float)progress / requirements
        : canClaim ? 1
        : 0;

    public override string ToString() =>
        $"{(CanClaim ? "claim?YES" : "claim?NO")} {SumReqProgress}/{SumReqRequirements} ({PercentComplete}%)"
        + (ReqEvals is { Length: > 0 } ? $" '{ReqEvals.ToGroceryList()}'" : "");
}
