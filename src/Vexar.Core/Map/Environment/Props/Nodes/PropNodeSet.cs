namespace Vexar.Core.Map;

/// <summary>The nodes of a prop that share one label.</summary>
public sealed class PropNodeSet
{
    public List<IPropNode> Nodes { get; } = [];

    public override string ToString() => Nodes.ToGroceryList();
}
