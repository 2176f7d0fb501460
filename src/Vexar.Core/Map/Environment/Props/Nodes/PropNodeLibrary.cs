/*
 * Answers label lookups for one prop from a dictionary that is filled once, in the constructor.
 * The methods that take a label go through Get, which logs a label without nodes and yields an
 * empty sequence, so switching an unknown label changes nothing. Has and GetOne read the
 * dictionary directly and stay silent on a miss.
 */
namespace Vexar.Core.Map;

/// <summary>A prop's nodes, filed under each of their labels.</summary>
public sealed class PropNodeLibrary : IPropNodeLibrary
{
    private readonly string _logName;
    private readonly IEnumerable<IPropCollider> _colliders;
    private readonly IEnumerable<IPropNode> _nodes;

    // Labels in the order they were first met, which is the order Get() gives its nodes in.
    private readonly Dictionary<string, PropNodeSet> _propNodesByLabel;

    public PropNodeLibrary(string logName, IEnumerable<IPropCollider> colliders, IEnumerable<IPropNode> nodes)
    {
        (_logName, _colliders, _nodes) = (logName, colliders, nodes);
        // Labels are read just this once, so a label added to a node later is not found here. Keys
        // are compared by ordinal, so case matters.
        PropBakeUtilities.GetPropNodesByLabel(_nodes, out _propNodesByLabel);
    }

    public bool Has(string nodeLabel) => _propNodesByLabel.ContainsKey(nodeLabel);

    /// <summary>A node comes once for each of its labels.</summary>
    public IEnumerable<IPropNode> Get() => _propNodesByLabel.Values.SelectMany(set => set.Nodes);

    public IEnumerable<IPropNode> Get(string nodeLabel) => Get(nodeLabel, out _);

    /// <summary>
    /// On a hit this hands out the stored list itself, not a copy, so a caller must not alter it.
    /// </summary>
    public IEnumerable<IPropNode> Get(string nodeLabel, out int count)
    {
        if (TryGetSet(nodeLabel) is not { } set)
        {
            count = 0;
            return [];
        }
        count = set.Nodes.Count;
        return set.Nodes;
    }

    /// <summary>
    /// With several nodes under the label the pick is random, so two calls may give different
    /// nodes; a caller that needs the same one must keep it.
    /// </summary>
    public Option<IPropNode> GetOne(string nodeLabel) =>
        _propNodesByLabel.GetValueOrDefault(nodeLabel)?.Nodes switch
        {
            null or [] => default,
            [var only] => only.Some(),
            var several => several.Random().Some(),
        };

    /// <summary>
    /// Works on the colliders passed to the constructor, so it also reaches those that sit on no
    /// node.
    /// </summary>
    public void SetCollider(bool isEnabled)
    {
        foreach (var collider in _colliders)
            collider.Collider.Enabled = isEnabled;
    }

    /// <summary>Switches the nodes' own prop colliders; the engine colliders they hold keep their state.</summary>
    public void SetCollider(string nodeLabel, bool isEnabled)
    {
        foreach (var node in Get(nodeLabel))
            node.Collider.ValOr(null)?.Enabled = isEnabled;
    }

    /// <summary>
    /// Switches the whole object, not just its renderer; PropNode.ResetToDefault puts the baked
    /// state back.
    /// </summary>
    public void SetVisibility(string nodeLabel, bool isVisible)
    {
        foreach (var node in Get(nodeLabel))
            node.Go.SetActive(isVisible);
    }

    public void LogNodes() => Log.Info($"{nameof(PropNodeLibrary)} {_logName} _nodes...\n" + string.Join("\n", _nodes));

    public void LogNodesByLabel() =>
        Log.Info(
            $"{nameof(PropNodeLibrary)} {_logName} _propNodesByLabel...\n"
                + string.Join(
                    "\n",
                    _propNodesByLabel.Select(pair =>
                        pair.Key + ": '" + pair.Value.Nodes.Select(node => node.Go.Name).ToGroceryList() + "'"
                    )
                )
        );

    private PropNodeSet? TryGetSet(string nodeLabel)
    {
        if (_propNodesByLabel.TryGetValue(nodeLabel, out var set))
            return set;
        Log.Info($"{nameof(PropNodeLibrary)} {_logName} has no nodes @ '{nodeLabel}'");
        return null;
    }
}
