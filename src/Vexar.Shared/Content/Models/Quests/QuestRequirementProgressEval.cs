/*
 * Combines a count, its target and the prerequisite result into one verdict, fixed at
 * construction.
 */
namespace Vexar.Core.Content;

/// <summary>Whether one requirement is fulfilled.</summary>
public readonly record struct QuestRequirementProgressEval(
    int Progress,
    int Requirement,
    QuestClaimPrereqEval PrereqEval
)
{
    public static readonly QuestRequirementProgressEval Empty = new(0, 0, QuestClaimPrereqEval.HiddenFail);

    public bool DoesPass { get; } = Progress >= Requirement && PrereqEval.IsPrereqMet;
    /// <summary>
    /// A fraction despite the name: 3 of 4 gives 0.75, and 6 of 4 gives 1.5, as nothing caps it.
    /// </summary>
    public float ProgressPercent => (float)Progress / Requirement;

    public override string ToString() =>
        $"{(DoesPass ? "PASS" : "FAIL")} {Progress}/{Requirement}"
        + (
            PrereqEval.IsPrereqMet ? ""
            : PrereqEval.Message.HasVal ? $" prereq_failed ({PrereqEval.Message.Val})"
            : " prereq_failed" + " (no message)"
        );
}
