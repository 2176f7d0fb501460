namespace Vexar.Core.Content;

/// <summary>One vertex of the tree. A negative cluster index means the root of its location.</summary>
public readonly record struct AscensionVertexId(AscensionPos Pos, int ClusterIndex, int VertexIndex)
{
    public bool IsRoot => ClusterIndex < 0;

    public static AscensionVertexId GetRoot(AscensionPos pos) => new(pos, -1, 0);

    public AscensionVertexId GetPreviousInCluster() => this with { VertexIndex = VertexIndex - 1 };

    public AscensionVertexId GetNextInCluster() => this with { VertexIndex = VertexIndex + 1 };

    public override int GetHashCode() =>
        MathMore.HashTwo(MathMore.HashTwo(Pos.GetHashCode(), ClusterIndex), VertexIndex);

    public override string ToString() => IsRoot ? $"({Pos})root" : $"({Pos})c{ClusterIndex}v{VertexIndex}";
}
