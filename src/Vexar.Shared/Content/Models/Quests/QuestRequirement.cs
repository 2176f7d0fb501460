/*
 * Describes a target count, the record it is counted under and the conditions beside it, and turns
 * a QuestProgress into a pass or fail evaluation.
 */
using static System.FormattableString;

namespace Vexar.Core.Content;

/// <summary>A count that one record must reach for a quest.</summary>
public class QuestRequirement
{
    public Id<ContentKeyword> Verb { get; set; }
    public Id<ContentKeyword>[] Subjects { get; set; } = [];
    public int Requirement { get; set; } = 1;
    public LocId Description { get; set; }

    [AllowDuplicate]
    public IQuestRequirementPrereq[] Prereqs { get; set; } = [];

    /// <summary>
    /// The verb comes first because SameRecordPhrase compares phrases word by word, in order.
    /// </summary>
    public RecordKey GetRecordKey() => new([Verb, .. Subjects]);

    public QuestRequirementProgressEval GetProgressEval(QuestProgress progress, QuestEvalContext context) =>
        new(progress.ProgressValue, Requirement, ArePrereqsMet(context));

    /// <summary>
    /// Folds from HiddenPass, so an empty Prereqs gives exactly that value.
    /// </summary>
    public QuestClaimPrereqEval ArePrereqsMet(QuestEvalContext context) =>
        Prereqs.Aggregate(
            QuestClaimPrereqEval.HiddenPass,
            (soFar, prereq) => soFar.CombineWith(prereq.IsPrereqMet(context))
        );

    public override string ToString() => Invariant($"{Requirement} v:'{Verb}' s:'{Subjects.ToGroceryList()}'");
}
