/*
 * Ties a running count to a requirement by index, with index and count compared separately.
 */
using static System.FormattableString;

namespace Vexar.Core.Content;

/// <summary>The count so far of one requirement of a running quest.</summary>
public class QuestProgress(int progressValue, int requirementIndex)
{
    /// <summary>
    /// Each read builds a new instance, because the setters would let one holder change a shared
    /// zero.
    /// </summary>
    public static QuestProgress Zero => new(0, 0);

    public int ProgressValue { get; set; } = progressValue;
    public int RequirementIndex { get; set; } = requirementIndex;

    public bool MatchesIndex(QuestProgress other) => RequirementIndex == other.RequirementIndex;

    public bool IsChange(QuestProgress other) => ProgressValue != other.ProgressValue;

    public override string ToString() => Invariant($"{RequirementIndex}: {ProgressValue}");
}
