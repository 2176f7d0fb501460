/*
 * Runs the nodes that turn a raw tile into a built one and checks the heights, water, colours and
 * seams they leave. Raw tiles go into a shared provider through Add, since the water node is given
 * that provider to look up neighbouring tiles. Run drives a pipe of chosen nodes to its end and
 * then stores the built tile in the same provider, while Build does so with a fixed set of nodes.
 * A neighbour that should count must therefore be added before the tile beside it is run.
 */
using static Vexar.Core.Map.BuiltDozurTilePipePriority;

namespace Vexar.Core.Tests;

public sealed class BuiltTilePipeTests : IDisposable
{
    private static readonly MapTileId Home = TileSamples.Home;

    private readonly HeadlessHost _host = new();
    private readonly DozurTileProvider _tiles = new();

    public BuiltTilePipeTests() => SystemSet.Start(_tiles);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void OpenWaterSinksBelowASurfaceThatFollowsTheElevation()
    {
        var built = Build(Add(Home, metres: 10, isWater: true));

        // Ten metres at the stub map's scale of 30 / 305.75 come to 0.981, and the height expected
        // is three times that, 2.94. The water surface lies 1.5 below it at 1.44, from the -1.5
        // given to the height node, and the bed lies 6 below it at -3.06, from the 6 given to the
        // sinking node.
        Assert.All(built.RawElevationAsHeight.Data, height => Assert.Equal(2.94, height, 2));
        Assert.All(built.WaterHeight.Data, height => Assert.Equal(1.44, height, 2));
        Assert.All(built.Height.Data, height => Assert.Equal(-3.06, height, 2));
        Assert.Equal(1, built.WaterType.PercentEqualTo(WaterDepthType.Deep));
        Assert.Equal("terrain (loaded): '6x6' water (loaded): '6x6' height (loaded): '6x6' ", built.ToString());
    }

    [Theory]
    [InlineData(-1, 0, 0, 2, -1, 0)]
    [InlineData(0, -1, 2, 5, 0, 1)]
    public void LandFeelsTheWaterOfTheNextTile(int east, int south, int x, int y, float shoreX, float shoreY)
    {
        Add(new(17, Home.X + east, Home.Y + south), 0, isWater: true);
        var built = Build(Add(Home, 0));

        // Tile Y grows southwards but raster rows run northwards, so the water at Y - 1 touches
        // row 5 and the shore direction there is (0, 1). Water at X - 1 touches column 0 and gives
        // (-1, 0).
        Assert.Equal(0.225f, built.WaterInfluence.QueryAsIndex(x, y));
        Assert.Equal(new(shoreX, shoreY), built.ShoreDirection.QueryAsIndex(x, y));
        Assert.InRange(built.Height.QueryAsIndex(x, y), 0, 0.225f * 3);
    }

    [Fact]
    public void OneNodeSurveysTileAfterTileAsANewOneWould()
    {
        var node = new SetWaterInfluenceNode(_tiles, Initialize);
        Add(new(17, Home.X - 1, Home.Y), 0, isWater: true);
        Run(Add(Home, 0), node);
        // This tile lies five columns from Home, so the water beside Home is out of its reach.
        // Anything the node kept from its first run would show up as a difference from the fresh
        // node below.
        var inland = Add(new(17, Home.X + 5, Home.Y), 0);

        var again = Run(inland, node).WaterInfluence.Data;

        Assert.Equal(Run(inland, new SetWaterInfluenceNode(_tiles, Initialize)).WaterInfluence.Data, again);
    }

    [Fact]
    public void OneVertexAskedForOnItsOwnLooksAroundItsTileAsTheRunDoes()
    {
        Add(new(17, Home.X - 1, Home.Y), 0, isWater: true);
        var raw = Add(Home, 0);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        var map = Stub.Of<IMapMaster>();

        // The node is called directly, without a pipe, so only vertex (0, 2) on the edge beside
        // the water is worked out; (5, 2) must still read zero afterwards.
        new SetWaterInfluenceNode(_tiles, Initialize).SetVertexWaterInfluence(
            new BuiltDozurTilePipeHandle(built, new(raw, map, TileSamples.Params)),
            0,
            2
        );

        Assert.Equal(
            (0.225f, new Vector2(-1, 0)),
            (built.WaterInfluence.QueryAsIndex(0, 2), built.ShoreDirection.QueryAsIndex(0, 2))
        );
        Assert.Equal(0, built.WaterInfluence.QueryAsIndex(5, 2));
    }

    [Fact]
    public void NeighboursShareTheirEdgesInWhateverOrderTheyAreBuilt()
    {
        var random = new Random(3);
        // ToArray registers all 25 raw tiles before the first is built, so each build can find its
        // neighbours' elevations whatever the shuffled order.
        var raws = Enumerable.Range(0, 25).Select(i => Add(new(17, i % 5, i / 5), random.Next(20))).ToArray();
        random.Shuffle(raws);
        // ToDictionary finishes every build before any edge is compared, so a seam that a later
        // neighbour changes is judged in its final state.
        var built = raws.Select(Build).ToDictionary(tile => tile.T.Id, tile => tile.Height);

        foreach (var (id, heights) in built)
            for (var i = 0; i < 6; i++)
            {
                // With six vertices to a side, column 5 of a tile is the same line as column 0 of
                // its eastern neighbour, and row 5 the same as row 0 of its northern one. Tiles on
                // the rim of the block have no such neighbour in the dictionary and are passed
                // over.
                if (built.TryGetValue(id.East, out var east))
                    Assert.Equal(heights.QueryAsIndex(5, i), east.QueryAsIndex(0, i));
                if (built.TryGetValue(id.North, out var north))
                    Assert.Equal(heights.QueryAsIndex(i, 5), north.QueryAsIndex(i, 0));
            }
    }

    [Fact]
    public void APeakIsMarkedSteepAndBakedWhite()
    {
        var raw = Add(Home, 0);
        // Only one corner is raised, by 10 metres, so the height difference of the whole tile is
        // that peak's 2.94 above ground at zero. The terrain colour carries steepness in its
        // alpha, which stays 0 on the flat ground at (4, 4).
        raw.Elevation.Set(0, 0, 10f);
        raw.NatureColor.Set(2, 0, Color.Green);
        var built = Run(
            raw,
            new SetProcessedHeightToDirectRawNode(Initialize),
            new SetProcessedTerrainColorToAverageRasterMapColorNode(Process),
            new BakeHeightMetaNode(8, BuiltDozurTilePipePriority.Finalize)
        );

        Assert.Equal(2.94, built.HeightDiff, 2);
        Assert.Equal(Color.Green with { A = built.HeightDiff }, built.TerrainColor.QueryAsIndex(2, 0));
        Assert.Equal(0, built.TerrainColor.QueryAsIndex(4, 4).A);
        Assert.Equal((Color.White, Color.Black), (built.HeightTex.GetPixel(0, 0), built.HeightTex.GetPixel(7, 7)));
    }

    [Fact]
    public void NodesRunByPriorityThenInTheirOrderTwoStepsEachAndAFilteredOneIsSkipped()
    {
        var raw = Add(Home, 0);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        var ran = new List<string>();
        // The late node is listed first to show that priority outranks the listed order, while "a"
        // and "b" share a priority and keep the order they are given in.
        var pipe = new BuiltDozurTilePipe(
            new Recording("late", Process, ran),
            new Recording("a", Initialize, ran),
            new Recording("skipped", Initialize, ran, new Refusing()),
            new Recording("b", Initialize, ran)
        );

        var steps = Steps(pipe.Process(built, new(raw, Stub.Of<IMapMaster>(), TileSamples.Params)));

        Assert.Equal(["a", "b", "late"], ran);
        // Three nodes run and each yields once itself, so six steps mean that the pipe adds one
        // more for each node. The filtered node adds none.
        Assert.Equal(6, steps.Count);
        Assert.All(steps, step => Assert.Same(built, step));
        // A disposed pipe still hands out a run, but one that ends at once without a step.
        pipe.Dispose();
        Assert.Empty(Steps(pipe.Process(built, new(raw, Stub.Of<IMapMaster>(), TileSamples.Params))));
    }

    [Fact]
    public void ANewRecordIsEmptyAndReadsZeroInsideItsGrids()
    {
        var raw = Add(Home, 0);
        using var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);

        Assert.Equal("terrain (empty) water (empty) height (empty) ", built.ToString());
        Assert.Equal((raw.RawRasterSize, raw.RawRasterSize), (built.HeightTex.Width, built.HeightTex.Height));
        Assert.Equal(0, built.Height.QueryAsSurface(0.5f, 0.5f));
        Assert.Equal(new Color(0, 0, 0, 0), built.TerrainColor.QueryAsSurface(0.5f, 0.5f));
        Assert.Equal(Vector2.Zero, built.ShoreDirection.QueryAsSurface(0.5f, 0.5f));
        Assert.Equal(WaterDepthType.None, built.WaterType.QueryAsSurface(0.5f, 0.5f));
    }

    /// <summary>
    /// Drives a run to its end and keeps what it showed at each step, so that steps can be counted
    /// and not just their outcome.
    /// </summary>
    private static List<BuiltDozurTile> Steps(IEnumerator<BuiltDozurTile> run)
    {
        var steps = new List<BuiltDozurTile>();
        while (run.MoveNext())
            steps.Add(run.Current);
        return steps;
    }

    private sealed class Recording(
        string name,
        BuiltDozurTilePipePriority priority,
        List<string> ran,
        params IBuiltDozurTilePipeFilter[] filters
    ) : BuiltDozurTilePipeNode(priority, filters)
    {
        /// <summary>
        /// Being an iterator, its body starts only at the first MoveNext, so the name is recorded
        /// when the node really runs and not when the pipe asks for its enumerator.
        /// </summary>
        public override IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
        {
            ran.Add(name);
            yield return handle.Value;
        }
    }

    private sealed class Refusing : IBuiltDozurTilePipeFilter
    {
        public bool DoesPass(IPipeHandle<BuiltDozurTile, BuiltDozurTilePipeContext> handle) => false;
    }

    /// <summary>
    /// Fills the whole tile with one elevation and one water flag and registers it as raw data
    /// only; nothing is built until it is passed to Run or Build.
    /// </summary>
    private RawDozurTile Add(MapTileId id, float metres, bool isWater = false)
    {
        var raw = TileSamples.Raw(id);
        Array.Fill(raw.Elevation.Data, metres);
        Array.Fill(raw.IsWater.Data, isWater);
        _tiles.Raw.Set(id, raw);
        return raw;
    }

    /// <summary>
    /// The seam node is listed first yet runs last, because its Finalize priority comes after
    /// Initialize and Process; it then works on heights that the noise and sinking nodes have
    /// already changed.
    /// </summary>
    private BuiltDozurTile Build(RawDozurTile raw) =>
        Run(
            raw,
            new SolveSeamsNode(BuiltDozurTilePipePriority.Finalize),
            new SetProcessedHeightToAverageElevationNode(2, -1.5f, Initialize),
            new SetWaterInfluenceNode(_tiles, Initialize),
            new PerlinNoiseToProcessedHeightNode(Process),
            new SinkWaterNode(6, Process),
            new SetProcessedTerrainColorToAverageRasterMapColorNode(Process),
            new SetWaterDepthTypeNode(Process)
        );

    private BuiltDozurTile Run(RawDozurTile raw, params IBuiltDozurTilePipeNode[] nodes)
    {
        var map = Stub.Of<IMapMaster>(("Space", Stub.Of<IMapSpaceSolver>(("WorldRelativeScale", 30 / 305.75f))));
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        // The loop has no body because MoveNext itself does the work; stopping early would leave
        // later nodes unrun. The tile is stored only after the last step, so neighbours built
        // afterwards find it complete.
        for (
            var run = new BuiltDozurTilePipe(nodes).Process(built, new(raw, map, TileSamples.Params));
            run.MoveNext();

        ) { }
        _tiles.Built.Set(raw.T.Id, built);
        return built;
    }
}
