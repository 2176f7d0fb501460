/*
 * Pairs a requirement with a changeable count and prints them as "3/" plus the requirement's text,
 * with " (DIRTY)" added while the unsaved-to-JSON flag is set.
 */
using static System.FormattableString;

namespace Vexar.Core.Content;

/// <summary>A requirement with a working count, for display.</summary>
public class QuestRecord(QuestRequirement requirement)
{
    public QuestRequirement Requirement { get; set; } = requirement;
    public int Progress { get; set; }

    [JsonIgnore]
    public bool IsDirty { get; set; }

    public override string ToString() => Invariant($"{Progress}/{Requirement}{(IsDirty ? " (DIRTY)" : "")}");
}
