/*
 * Holds a started quest as its model's id plus one progress entry per requirement. Entries are
 * tied to requirements by RequirementIndex, which TryGetProgress searches for, so their order in
 * the array does not matter.
 */
using System.Globalization;

namespace Vexar.Core.Content;

/// <summary>A quest that the character has started.</summary>
public class QuestInstance
{
    public QuestInstance() { }

    /// <summary>
    /// Three requirements give entries with indices 0, 1 and 2, each starting at 0. UtcStartTime
    /// keeps its default until the caller sets it.
    /// </summary>
    public QuestInstance(QuestModel model)
    {
        QuestId = model.Id;
        Progress = [.. model.Requirements.Select((_, index) => new QuestProgress(0, index))];
    }

    public Id<QuestModel> QuestId { get; set; }
    public QuestProgress[] Progress { get; set; } = [];
    public bool IsBookmarked { get; set; } = true;
    public DateTime UtcStartTime { get; set; }

    public Option<QuestProgress> TryGetProgress(int requirementIndex)
    {
        if (Array.Find(Progress, entry => entry.RequirementIndex == requirementIndex) is { } found)
            return found.Some();
        Log.Error(
            $"QuestInstance::TryGetProgress @ '{QuestId}' could not find progress element for requirement index {requirementIndex} (valid indices: {string.Join(", ", Progress.Select(entry => entry.RequirementIndex.ToString(CultureInfo.InvariantCulture)))})"
        );
        return default;
    }

    public override string ToString() => $"Quest@{QuestId} progress: ({Progress.ToGroceryList()})";
}
