/*
 * Grows the tree one location at a time: a position not yet in the tree gets a biome, a root and
 * clusters, is filed in the tree's collections, and is then linked to neighbours already there.
 * Each random source is seeded from a hash of the tree seed and positions, with the cluster index
 * added for clusters, so a location's contents do not depend on which others were grown before it.
 */
namespace Vexar.Core.Character;

/// <summary>Grows the ascension tree from nothing but positions and content, so that every device grows the same one.</summary>
/// <remarks>Saved allocations name stars by index: any change to the order of the draws changes every player's tree.</remarks>
public sealed class AscensionTreeGenerator(IContentRepo contentRepo, AscensionSpace space, AscensionTreeConfig config)
{
    // Every device grows its tree from the same seed.
    private readonly int _treeSeed = 0;

    public AscensionSpace Space => space;

    public BuiltAscensionTree InitTree() => new();

    public void GenerateLocationOnTree(BuiltAscensionTree tree, AscensionPos pos)
    {
        // Growing the same position again is a no-op, so callers may ask repeatedly.
        if (tree.Bounds.Contains(pos))
            return;

        AddLocationToTree(tree, GenerateLocation(pos));
        foreach (var neighbour in pos.GetAllAdjacent())
        {
            // A neighbour not grown yet gets no edge now; the link is decided when that neighbour
            // is generated and finds this position in the bounds.
            var edge = new AscensionLocationEdge(pos, neighbour);
            if (tree.Bounds.Contains(neighbour) && HasEdge(pos, neighbour) && !tree.Edges.Contains(edge))
                tree.Edges.Add(edge);
        }
    }

    public void AddLocationToTree(BuiltAscensionTree tree, BuiltAscensionLocation newLoc)
    {
        var pos = newLoc.Pos;
        // A duplicate is logged but not refused: the new location takes the old one's place in
        // both the list and the dictionary, which keeps the two in step.
        if (!tree.Bounds.Add(pos))
            Log.Error(
                $"{nameof(AscensionTreeGenerator)}::AddLocationToTree new location '{pos}' pos {pos} already exists in {nameof(tree.Bounds)}"
            );

        if (tree.LocationsById.ContainsKey(pos))
            tree.Locations[tree.Locations.FindIndex(location => location.Pos == pos)] = newLoc;
        else
            tree.Locations.Add(newLoc);
        tree.LocationsById[pos] = newLoc;
    }

    /// <summary>
    /// A fresh generator for each question makes the answer repeatable for the same two arguments.
    /// With a probability of 0.3, a draw of 0.25 links them and 0.31 does not.
    /// </summary>
    public bool HasEdge(AscensionPos a, AscensionPos b) =>
        new Random(MathMore.HashMany([_treeSeed, a.GetHashCode(), b.GetHashCode()])).Next(0f, 1f)
        <= config.EdgeProbablity;

    public BuiltAscensionLocation GenerateLocation(AscensionPos pos)
    {
        var seed = MathMore.HashTwo(_treeSeed, pos.GetHashCode());
        var rand = new Random(seed);
        var biome = contentRepo.GetAll<AscensionBiomeDefinition>().ToArray().Random(rand);
        var root = PickVertex(AscensionVertexId.GetRoot(pos), biome.RootVertices, rand);
        // Drawn once, so all clusters of a location share one definition.
        var clusterDef = contentRepo.Get(biome.Clusters.Random(rand).Cluster);
        var clusters = new BuiltAscensionCluster[rand.Next(biome.MinClusterCount, biome.MaxClusterCount + 1)];
        // Each cluster gets an equal share of the circle: four clusters give 0.25 and start at 0,
        // 90, 180 and 270 degrees. With no clusters this is infinity, but the loop never uses it.
        var rotScale = 1f / clusters.Length;
        // Each cluster has its own generator, so the number of draws in one cannot shift the stars
        // of the next.
        for (var i = 0; i < clusters.Length; i++)
            clusters[i] = GenerateCluster(
                pos,
                i,
                clusters.Length,
                clusterDef,
                rotScale,
                rotScale * i * 360,
                new Random(MathMore.HashTwo(seed, i))
            );
        return new(biome, pos, root, clusters);
    }

    public BuiltAscensionCluster GenerateCluster(
        AscensionPos pos,
        int clusterIndex,
        int clusterCount,
        AscensionClusterDefinition clusterDef,
        float rotScale,
        float rotOffset,
        Random rand
    )
    {
        var rot = rand.Next(clusterDef.MinRotDeg, clusterDef.MaxRotDeg);
        var minor = rand.Next(clusterDef.MinMinorVertexCount, clusterDef.MaxMinorVertexCount + 1);
        var total = minor + rand.Next(clusterDef.MinMajorVertexCount, clusterDef.MaxMajorVertexCount + 1);

        // Taken as radians, this scatters the minor stars, while the major ones keep to the diagonal.
        var angle = ((float)clusterIndex / (clusterCount - 1)).SafeClamp01() * 360;
        var vertices = new AscensionVertexInCluster[total];
        var edges = new AscensionVertexEdge[total];
        for (var i = 0; i < total; i++)
        {
            var id = new AscensionVertexId(pos, clusterIndex, i);
            // With four stars the reach is 0.25, 0.5, 0.75 and 1, so no star sits on the root.
            var reach = (i + 1f) / total;
            var (x, y) = i < minor ? MathMore.Rotate(reach, reach, 0, 0, angle) : (reach, reach);
            vertices[i] = new(
                PickVertex(id, i < minor ? clusterDef.MinorVertices : clusterDef.MajorVertices, rand),
                x,
                y
            );
            // Edge i ends at star i, making one unbranched chain from the root.
            edges[i] = new(i == 0 ? AscensionVertexId.GetRoot(pos) : id.GetPreviousInCluster(), id);
        }
        // The drawn turn is scaled to the cluster's share: the second of four clusters with a draw
        // of 40 gets 90 + 10 = 100 degrees.
        return new(clusterDef.KestrumName, rotOffset + rot * rotScale, vertices, edges);
    }

    // A kind that grows vertices of a class it lists none of is broken content, and fails as an empty list would.
    private BuiltAscensionVertex PickVertex(AscensionVertexId id, AscensionVertexSpawn[]? spawns, Random rand) =>
        new(id, contentRepo.Get(spawns!.Random(rand).Vertex));
}
