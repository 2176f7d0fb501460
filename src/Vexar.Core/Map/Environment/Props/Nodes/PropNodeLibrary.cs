namespace Vexar.Core.Map;

/// <summary>A prop's nodes, filed under each of their labels.</summary>
public sealed class PropNodeLibrary(string logName, IEnumerable<IPropCollider> colliders, IEnumerable<IPropNode> nodes)
    : IPropNodeLibrary
{
    private readonly ILookup<string, IPropNode> _propNodesByLabel = nodes
        .SelectMany(node => node.Labels, (node, label) => (node, label))
        .ToLookup(pair => pair.label, pair => pair.node);

    public bool Has(string nodeLabel) => _propNodesByLabel.Contains(nodeLabel);

    /// <summary>A node comes once for each of its labels.</summary>
    public IEnumerable<IPropNode> Get() => _propNodesByLabel.SelectMany(labelled => labelled);

    public IEnumerable<IPropNode> Get(string nodeLabel)
    {
        if (!Has(nodeLabel))
            Log.Info($"{nameof(PropNodeLibrary)} {logName} has no nodes @ '{nodeLabel}'");
        return _propNodesByLabel[nodeLabel];
    }

    public IEnumerable<IPropNode> Get(string nodeLabel, out int count)
    {
        count = _propNodesByLabel[nodeLabel].Count();
        return Get(nodeLabel);
    }

    public Option<IPropNode> GetOne(string nodeLabel) =>
        _propNodesByLabel[nodeLabel].ToArray() switch
        {
            [] => default,
            [var only] => only.Some(),
            var several => several[Rand.Range(0, several.Length)].Some(),
        };

    public void SetCollider(bool isEnabled)
    {
        foreach (var collider in colliders)
            collider.Collider.Enabled = isEnabled;
    }

    public void SetCollider(string nodeLabel, bool isEnabled)
    {
        foreach (var node in Get(nodeLabel))
            node.Collider.ValOr(null)?.Enabled = isEnabled;
    }

    public void SetVisibility(string nodeLabel, bool isVisible)
    {
        foreach (var node in Get(nodeLabel))
            node.Go.SetActive(isVisible);
    }
}
