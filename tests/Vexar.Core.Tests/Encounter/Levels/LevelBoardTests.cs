/*
 * Checks the parts a level's ground is made of: the tiles and outlines of a board chunk, the board
 * that a space keeps between calls, and the terrain patch written into a mesh. Each test builds
 * its own objects, but the outline test also listens to a static event and has to leave it as it
 * found it.
 */
namespace Vexar.Core.Tests;

public sealed class LevelBoardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AChunkLaysOneTilePerCellLaneByLaneHoweverOftenItIsLaidOut()
    {
        var chunk = new SceneObject("board").Add<LevelBoardChunk>();
        chunk._bsTileTemplate = new SceneObject("tile").Add<BsTile>();

        chunk.RefreshTileIndicators();
        chunk.RefreshTileIndicators();

        // Lanes -2 to 2 and rows -5 to 5 make 5 × 11 = 55 cells. The second layout must replace or
        // reuse the first one's tiles, or the chunk would have 110 children.
        Assert.Equal(55, chunk.TileProps.Count);
        Assert.Equal(55, chunk.Transform.Children.Count());
        Assert.Equal(
            (new BoardPos(-2, -5).ToString(), new BoardPos(2, 5).ToString()),
            (chunk.TileProps[0].Name, chunk.TileProps[^1].Name)
        );
        Assert.Same(chunk.GetBoardChunk(), chunk.GetBoardChunk());
    }

    [Fact]
    public void TheBoardIsKeptUntilItIsDisposedAndAnEmptyLevelSaysWhyItHasNoMainChunk()
    {
        var space = new SceneObject("space").Add<LevelBoardSpace>();
        space.Bake();
        Assert.Contains(
            "LevelBoardSpace::Bake @ space _allChunks is empty, cannot set _mainChunk",
            _host.Errors.Select(e => e.Message)
        );

        var chunk = space.Transform.Child<LevelBoardChunk>("board");
        // Baking again after a chunk has been added is what makes that chunk the main one; the
        // first bake found none.
        space.Bake();
        var board = space.GetBs();

        Assert.Same(chunk, space.MainChunk);
        Assert.Same(board, space.GetBs());
        space.Dispose();
        Assert.NotSame(board, space.GetBs());
    }

    [Fact]
    public void AChunkDrawsItsCellOutlinesWithAGapOnlyWhenItsProtocolLetsIt()
    {
        var chunk = new SceneObject("board").Add<LevelBoardChunk>();
        // The line event is static and can carry lines from elsewhere, so the chunk is moved far
        // out along X and Keep takes only lines that start beyond 900.
        chunk.Transform.Position = new(1000, 0, 0);
        (chunk.ShowGizmos, chunk.DrawTurf) = (EngineGizmoDrawProtocol.WhenSelected, false);
        List<DebugLine> lines = [];
        void Keep(DebugLine line)
        {
            if (line.From.X > 900)
                lines.Add(line);
        }
        DebugLines.LineDrawn += Keep;
        try
        {
            chunk.DrawGizmos(isSelected: false);
            Assert.Empty(lines);

            chunk.DrawGizmos(isSelected: true);
            // Each cell is outlined by four lines.
            Assert.Equal(55 * 4, lines.Count);
            Assert.Equal(1.4f, Vector3.Distance(lines[0].From, lines[0].To), 0.001f);

            // A setting the chunk does not know lets it draw in neither pass.
            lines.Clear();
            chunk.ShowGizmos = (EngineGizmoDrawProtocol)3;
            chunk.DrawGizmos(isSelected: false);
            chunk.DrawGizmos(isSelected: true);
            Assert.Empty(lines);
        }
        finally
        {
            // Must run even when an assertion fails, or the static event would go on calling this
            // handler.
            DebugLines.LineDrawn -= Keep;
        }
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void TheGroundPatchRisesTowardsItsEdgesAndFacesUp(int side)
    {
        // A mesh that carries more than the patch writes keeps it: only its triangles are cleared.
        var mesh = new Mesh();
        mesh.SetUvs(1, [.. Enumerable.Repeat(Vector2.One, side * side)]);
        new EncounterTerrainMeshGenerator(new Random(3), 10, side).Process(mesh);
        // The two-component values come back as four components with zeros in the last two, so (1,
        // 1) reads as (1, 1, 0, 0).
        Assert.Equal(Enumerable.Repeat(Vector4.Create(1, 1, 0, 0), side * side), mesh.GetUvs(1).ToArray());

        if (side == 2)
        {
            // With two vertices a side, both triangles share the diagonal from vertex 0 to vertex
            // 3, and a patch of size 10 centred on the origin has vertex 3 at x = z = 5.
            Assert.Equal([0, 2, 3, 0, 3, 1], mesh.GetTriangles().ToArray());
            Assert.Equal(new Vector3(5, mesh.Vertices[3].Y, 5), mesh.Vertices[3]);
        }
        foreach (var (i, vertex) in mesh.Vertices.ToArray().Index())
        {
            // Vertices run along x first, so the remainder gives the column and the whole division
            // the row, both scaled to 0 to 1. A side of 1 would divide by zero.
            var (x, z) = ((float)(i % side) / (side - 1), (float)(i / side) / (side - 1));
            // The least height is the cube of the larger distance from the centre: 0 in the middle
            // and 0.5³ = 0.125 at the edge, where the vertex may therefore lie between 0.125 and
            // 0.161.
            var rise = MathF.Pow(MathF.Max(MathF.Abs(x - 0.5f), MathF.Abs(z - 0.5f)), 3);
            Assert.InRange(vertex.Y, rise, 1.2f * rise + 0.011f);
            Assert.True(mesh.Normals[i].Y > 0);
        }
    }
}
