namespace Vexar.Core.Character;

/// <summary>One cell of the ascension tree: a root, and the clusters that grow from it.</summary>
public sealed record BuiltAscensionLocation(
    AscensionBiomeDefinition Biome,
    AscensionPos Pos,
    BuiltAscensionVertex RootVertex,
    BuiltAscensionCluster[] Clusters
)
{
    public Option<BuiltAscensionVertex> TryGetVertex(AscensionVertexId id) =>
        id.IsRoot
            ? RootVertex.Some()
            : new(Clusters.ElementAtOrDefault(id.ClusterIndex)?.Vertices.ElementAtOrDefault(id.VertexIndex)?.Vertex);
}

/// <summary>A chain of stars from a root, minor ones first, turned by <paramref name="Rot"/> degrees.</summary>
public sealed record BuiltAscensionCluster(
    string BlueprintKestrumName,
    float Rot,
    AscensionVertexInCluster[] Vertices,
    AscensionVertexEdge[] Edges
);

/// <summary>A star and its place in its cluster's unit space, where the root is the origin.</summary>
public sealed record AscensionVertexInCluster(BuiltAscensionVertex Vertex, float XPos, float YPos);

/// <summary>One star of the ascension tree.</summary>
public sealed record BuiltAscensionVertex(AscensionVertexId Id, AscensionVertexDefinition Definition)
{
    public override string ToString() => $"{Definition?.KestrumName} @ {Id}";
}
