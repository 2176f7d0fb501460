namespace Vexar.Core.Content;

/// <summary>How far a whole quest has come, and whether it can be claimed.</summary>
public readonly record struct QuestProgressEval(
    int SumReqProgress,
    int SumReqRequirements,
    bool CanClaim,
    float AverageRequirementCompletion,
    QuestRequirementProgressEval[] ReqEvals
)
{
    public static readonly QuestProgressEval Empty = new(0, 0, false, 0, []);

    /// <summary>Progress beyond what its requirement asks, which must not make up for another requirement.</summary>
    internal int Surplus { get; init; }
    public bool IsQuestStarted => SumReqProgress > 0;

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

    public override string ToString() =>
        $"{(CanClaim ? "claim?YES" : "claim?NO")} {SumReqProgress}/{SumReqRequirements} ({PercentComplete}%)"
        + (ReqEvals is { Length: > 0 } ? $" '{ReqEvals.ToGroceryList()}'" : "");
}
