/*
 * Holds labels in one hash set, so adding a label twice changes nothing, and asking for several
 * labels succeeds when a single one of them is present.
 */
namespace Vexar.Core.Map;

/// <summary>A set of labels, compared exactly.</summary>
public sealed class PropLabels : IPropLabels
{
    private readonly HashSet<string> _labels = [];

    public bool Any => _labels.Count > 0;

    public bool Has(string label) => _labels.Contains(label);

    public bool Has(IEnumerable<string> labels) => _labels.Overlaps(labels);

    public void Add(string label) => _labels.Add(label);

    public void Add(IEnumerable<string> labels) => _labels.UnionWith(labels);

    /// <summary>
    /// Hands out the live set, not a copy, so adding a new label while a caller loops over it makes
    /// that loop throw.
    /// </summary>
    public IEnumerable<string> GetAll() => _labels;

    public void Clear() => _labels.Clear();
}
