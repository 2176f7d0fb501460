namespace Vexar.Core.Tests;

public sealed class AscensionTreeTests
{
    private static readonly ContentRepo Content = ContentFolder.Shipped.LoadRepo();
    private static readonly AscensionTreeConfig Config = new() { EdgeProbablity = 0.5f, RootFromTileTFrequency = 0.2f };

    [Theory]
    [InlineData(10, 15, "(2, 3)")]
    [InlineData(0, 0, "(0, 0)")]
    [InlineData(-5, 5, "(-1, 1)")]
    [InlineData(7, 15, "none")]
    [InlineData(10, 14, "none")]
    public void A_root_stands_on_every_fifth_tile_each_way(int column, int row, string expected)
    {
        var pos = new AscensionSpace(Config).TryGetPosForTile(column, row);
        Assert.Equal(expected, pos.HasValOut(out var found) ? $"({found.X}, {found.Y})" : "none");
    }

    [Fact]
    public void The_shipped_stars_grow_the_same_chains_from_each_root_on_every_run()
    {
        var pos = new AscensionPos(2, 3);
        var (first, second) = (Generator().GenerateLocation(pos), Generator().GenerateLocation(pos));

        Assert.Equal(Describe(first), Describe(second));
        Assert.NotNull(first.RootVertex.Definition);
        Assert.InRange(first.Clusters.Length, first.Biome.MinClusterCount, first.Biome.MaxClusterCount);
        foreach (var (index, cluster) in first.Clusters.Index())
        {
            Assert.All(cluster.Vertices, star => Assert.NotNull(star.Vertex.Definition));
            Assert.Equal(
                [AscensionVertexId.GetRoot(pos), .. cluster.Vertices[..^1].Select(star => star.Vertex.Id)],
                cluster.Edges.Select(edge => edge.A)
            );
            Assert.Equal(
                Enumerable.Range(0, cluster.Vertices.Length).Select(star => new AscensionVertexId(pos, index, star)),
                cluster.Edges.Select(edge => edge.B)
            );
        }
    }

    [Fact]
    public void A_place_is_grown_once_and_joined_to_its_neighbours_by_the_later_one()
    {
        var generator = Generator();
        var tree = generator.InitTree();
        var (here, east) = (new AscensionPos(0, 0), new AscensionPos(1, 0));
        Assert.Contains(east, here.GetAllAdjacent());

        generator.GenerateLocationOnTree(tree, here);
        generator.GenerateLocationOnTree(tree, east);
        generator.GenerateLocationOnTree(tree, here);

        Assert.Equal([here, east], tree.Locations.Select(location => location.Pos));
        Assert.Equal(generator.HasEdge(east, here) ? [new AscensionLocationEdge(east, here)] : [], tree.Edges);
    }

    private static AscensionTreeGenerator Generator() => new(Content, new(Config), Config);

    private static string Describe(BuiltAscensionLocation location) =>
        string.Join(
            "; ",
            location.Clusters.Select(cluster =>
                $"{cluster.Rot}: {string.Join(", ", cluster.Vertices.Select(star => $"{star.Vertex} {star.XPos} {star.YPos}"))}"
            )
        ) + $" from {location.RootVertex}";
}
