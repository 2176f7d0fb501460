namespace Vexar.Core.Content;

/// <summary>An edge from one vertex to another.</summary>
public readonly record struct AscensionVertexEdge(AscensionVertexId A, AscensionVertexId B)
{
    public override int GetHashCode() => MathMore.HashTwo(A.GetHashCode(), B.GetHashCode());

    public override string ToString() => $"{A} -> {B}";
}
