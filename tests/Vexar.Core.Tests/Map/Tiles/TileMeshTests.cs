/*
 * Checks a map tile's mesh, seam heights, terrain weights, debug lines and prop picks on a grid
 * small enough to work out by hand: 6 vertices a side over 30 units. Built makes rasters with a
 * chosen relief, and Lifted runs level ones through a generator to give a flat mesh at one height.
 * The tests of the tile itself start a HeadlessHost, initialise a DozurTile from a raw and a built
 * tile, then change rasters or the transform before reading the result. Vertex i of a mesh lies in
 * column i % 6 and row i / 6.
 */
namespace Vexar.Core.Tests;

public sealed class TileMeshTests
{
    [Fact]
    public void One_generator_makes_tile_after_tile_as_a_new_one_would()
    {
        var generator = new TileMeshGenerator(TileSamples.Params);
        // A steeper tile goes through first, so any height, normal or colour the generator carried
        // over would differ from the fresh generator's mesh below.
        generator.Process(new Mesh(), Built(hills: 4));
        var again = new Mesh();
        generator.Process(again, Built(hills: 1));

        var fresh = new Mesh();
        new TileMeshGenerator(TileSamples.Params).Process(fresh, Built(hills: 1));
        Assert.Equal(fresh.Vertices.ToArray(), again.Vertices.ToArray());
        Assert.Equal(fresh.Normals.ToArray(), again.Normals.ToArray());
        Assert.Equal(fresh.Colors.ToArray(), again.Colors.ToArray());
        Assert.Equal(fresh.GetUvs(0).ToArray(), again.GetUvs(0).ToArray());
        Assert.Equal(fresh.GetTriangles().ToArray(), again.GetTriangles().ToArray());
        // Five cells a side, two triangles a cell and three indices a triangle make 150.
        Assert.Equal(6 * 5 * 5, again.GetTriangles().Length);
    }

    // A tile of 36 samples: 18 of park, and 9 each of shallow and deep water beneath.
    [Fact]
    public void A_tiles_terrain_is_weighed_by_its_share_of_each_kind()
    {
        using var host = new HeadlessHost();
        var raw = TileSamples.Raw(TileSamples.Home);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        var tile = new SceneObject("tile").Add<DozurTile>();
        tile.Initialize(raw, built);
        // With no mask set the first weight is 1. It is still 1 once park and water are marked, so
        // the six weights need not add up to 1.
        Assert.Equal(new TileTerrainWeightData(1, 0, 0, 0, 0, 0), tile.GetTerrainWeightData());

        for (var i = 0; i < 18; i++)
            raw.IsPark.Data[i] = true;
        // Shallow water fills samples 0 to 8 and deep water 27 to 35. The park on 0 to 17 overlaps
        // the shallow part and still counts in full: 18 / 36 = 0.5, beside 9 / 36 = 0.25 for each
        // depth.
        for (var i = 0; i < 9; i++)
            (built.WaterType.Data[i], built.WaterType.Data[35 - i]) = (WaterDepthType.Shallow, WaterDepthType.Deep);
        Assert.Equal(new TileTerrainWeightData(1, 0.5f, 0, 0, 0.25f, 0.25f), tile.GetTerrainWeightData());
    }

    // Level ground, 6 vertices a side over 30 units: a spacing of 6, so a cell's triangle doubles to 36 square units.
    [Fact]
    public void Level_terrain_is_a_centred_grid_with_normals_that_sum_their_faces()
    {
        var mesh = new Mesh();
        new TileMeshGenerator(TileSamples.Params).Process(mesh, Built(hills: 0, level: true));
        var vertices = mesh.Vertices.ToArray();
        Assert.Equal(36, vertices.Length);
        Assert.Equal([-15f, -9, -3, 3, 9, 15], vertices[..6].Select(v => MathF.Round(v.X, 3)));
        Assert.Equal([-15f, -9, -3, 3, 9, 15], vertices.Where((_, i) => i % 6 == 0).Select(v => MathF.Round(v.Z, 3)));
        Assert.Equal(150, mesh.GetTriangles().Length);
        var normals = mesh.Normals.ToArray();
        // Normals are plain sums of cross products, not unit vectors. Inner vertex 7 touches six
        // triangles, corner 0 touches two and corner 5 just one, which also fixes the diagonal
        // that splits a cell.
        Assert.Equal(new Vector3(0, 6 * 36, 0), normals[7]);
        Assert.Equal(new Vector3(0, 2 * 36, 0), normals[0]);
        Assert.Equal(new Vector3(0, 36, 0), normals[5]);
    }

    [Fact]
    public void The_placeholder_is_one_flat_square_of_the_tiles_size_made_once()
    {
        var generator = new DefaultTileMeshGenerator(TileSamples.Params);
        var mesh = generator.Get();
        // The second call must hand back the same instance, so a caller that changed this mesh
        // would change it for the others too.
        Assert.Same(mesh, generator.Get());
        Assert.Equal([new(-15, 0, -15), new(15, 0, -15), new(-15, 0, 15), new(15, 0, 15)], mesh.Vertices.ToArray());
        // The triangles share the edge from vertex 1 to vertex 2, and both are wound so that their
        // cross product points up.
        Assert.Equal([1, 0, 2, 3, 1, 2], mesh.GetTriangles().ToArray());
    }

    // The south neighbour is written first, then the west one: the corner they share with this tile takes the west's.
    [Fact]
    public void A_new_mesh_takes_the_heights_of_finished_neighbours_and_the_last_write_wins()
    {
        var meshes = new MeshMapAtlas();
        var generator = new TileMeshGenerator(TileSamples.Params);
        var home = TileSamples.Home;
        var (south, west) = (new MapTileId(home.Z, home.X, home.Y + 1), new MapTileId(home.Z, home.X - 1, home.Y));
        // The neighbours' heights, 2 and 5, differ from each other and from this tile's 0, so each
        // vertex shows which mesh it was taken from.
        meshes.Set(south, Lifted(generator, 2));
        meshes.Set(west, Lifted(generator, 5));
        var local = Lifted(generator, 0);
        var seams = new TileSeamSolver(TileSamples.Params, meshes);

        seams.Process(local, home);
        var heights = local.Vertices.ToArray().Select(v => v.Y).ToArray();
        Assert.Equal(5, heights[0]);
        // The row at the lowest z borders the south tile. Its vertex 0 is left out here because
        // the west edge claims it.
        Assert.Equal([2f, 2, 2, 2, 2], heights[1..6]);
        Assert.Equal([5f, 5, 5, 5, 5], Enumerable.Range(1, 5).Select(i => heights[i * 6]));
        // Vertex 7 is the first one off the edges, and the solver must leave it alone.
        Assert.Equal(0, heights[7]);

        var alone = Lifted(generator, 0);
        // With no neighbour in the atlas there is nothing to copy, and the mesh keeps its own
        // heights.
        new TileSeamSolver(TileSamples.Params, new MeshMapAtlas()).Process(alone, home);
        Assert.All(alone.Vertices.ToArray(), v => Assert.Equal(0, v.Y));
    }

    [Fact]
    public void A_tile_counts_its_props_over_its_life_and_lays_its_rasters_where_it_stands()
    {
        using var host = new HeadlessHost();
        var raw = TileSamples.Raw(TileSamples.Home);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        Array.Fill(built.Height.Data, 5f);
        var tile = new SceneObject("tile").Add<DozurTile>();
        tile.Initialize(raw, built);
        tile.IncrementClutterCount();
        // Initialising again must not reset the count, so the two increments add up to 2.
        tile.Initialize(raw, built);
        tile.IncrementClutterCount();
        Assert.Equal(2, tile.ClutterCount);

        tile.Transform.Position = new(10, 2, 10);
        // The rasters' offsets follow the tile on this call, so it has to come after the move.
        tile.RefreshForPlacement();
        foreach (
            var raster in new RasterArray<float>[]
            {
                built.WaterHeight,
                built.RawElevationAsHeight,
                built.Height,
                raw.Elevation,
            }
        )
        {
            // The offset is the tile's corner, 10 - 15 = -5 on x and z, raised by the ground: 2 +
            // 5 = 7. The other rasters take the same height although just Height was filled with
            // 5.
            Assert.Equal(new Vector3(-5, 7, -5), raster.DebugOffset);
            Assert.Equal(new Vector3(30, 0, 30), raster.DebugScale);
        }
    }

    // 6 samples a side over 30 units: a cross every 6 units from edge to edge, one unit above the ground at 5.
    [Fact]
    public void A_tiles_raster_pictures_lay_a_cross_over_each_sample_and_a_line_from_each_cell()
    {
        using var host = new HeadlessHost();
        var raw = TileSamples.Raw(TileSamples.Home);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        Array.Fill(built.Height.Data, 5f);
        raw.IsWater.Data[0] = true;
        var tile = new SceneObject("tile").Add<DozurTile>();
        // Standing at x 3000, the tile draws from 2985 to 3015, past the 2900 given to the catcher
        // below.
        tile.Transform.Position = new(3000, 0, 0);
        tile.Initialize(raw, built);
        using var caught = CaughtDebugLines.FromBeyondX(2900);
        tile.DrawWater();
        Assert.Equal(36 * 2, caught.Lines.Count);
        Assert.All(caught.Lines, line => Assert.Equal(DozurTile.DebugTime, line.Duration));
        Assert.Equal(new Vector3(2985, 6, -15), (caught.Lines[0].From + caught.Lines[0].To) / 2);
        Assert.Equal(new Vector3(3015, 6, 15), (caught.Lines[^1].From + caught.Lines[^1].To) / 2);
        // Half the first stroke's extent along x is a third of a unit, so neighbouring crosses, 6
        // units apart, do not touch.
        Assert.Equal(2f / 6, MathF.Abs(caught.Lines[0].From.X - caught.Lines[0].To.X) / 2, 0.001f);
        // Sample 0 is the one marked as water, so its two strokes are blue and the next sample's
        // are green.
        Assert.Equal([Color.Blue, Color.Blue], caught.Lines.Take(2).Select(line => line.Color));
        Assert.Equal(Color.Green, caught.Lines[2].Color);

        caught.Clear();
        tile.DrawHeight();
        // The height picture has 7 crosses a side, one more than the water mask.
        Assert.Equal(7 * 7 * 2, caught.Lines.Count);

        // Lines stop a cell short of the far edges and stand on the ground along the delta.
        caught.Clear();
        tile.DrawWaterInfluence();
        Assert.Equal(36, caught.Lines.Count);
        Assert.Equal(new Vector3(2985, 6, -15), caught.Lines[0].From);
        Assert.Equal(new Vector3(2985, 8, -15), caught.Lines[0].To);
        // These lines stand 30 / 6 = 5 units apart, from -15 to 10, while the crosses stand 30 / 5
        // = 6 apart and reach both edges.
        Assert.Equal(new Vector3(3010, 6, 10), caught.Lines[^1].From);
    }

    // Frequencies 1, 1 and 2 make a roll in steps of 0.04 from 0 to 4.
    [Theory]
    [InlineData(25, 0)]
    [InlineData(26, 1)]
    [InlineData(50, 1)]
    [InlineData(51, 2)]
    [InlineData(99, 2)]
    public void A_weighted_pick_takes_the_first_entry_that_the_roll_reaches(int step, int picked)
    {
        EnvBiomePropSpawn[] spawns =
        [
            new(new() { KestrumName = "a" }, 1),
            new(new() { KestrumName = "b" }, 1),
            new(new() { KestrumName = "c" }, 2),
        ];
        // The running sums are 1, 2 and 4, and a roll equal to a sum still takes that entry: step
        // 25 rolls 1.00 and picks the first, step 26 rolls 1.04 and picks the second.
        Assert.Equal(spawns[picked], TileClutterApplicator.GetSpawnFromList(spawns, new FixedDraw(step)));
    }

    /// <summary>
    /// Gives the chosen step whatever the upper bound. No other method of Random is overridden, so
    /// the pick is fixed as long as it draws through Next(int).
    /// </summary>
    private sealed class FixedDraw(int value) : Random
    {
        public override int Next(int maxValue) => value;
    }

    /// <summary>
    /// Overwrites the level heights before the mesh is made, which puts its vertices at the given
    /// height.
    /// </summary>
    private static Mesh Lifted(TileMeshGenerator generator, float height)
    {
        var built = Built(hills: 0, level: true);
        Array.Fill(built.Height.Data, height);
        var mesh = new Mesh();
        generator.Process(mesh, built);
        return mesh;
    }

    private static BuiltDozurTile Built(int hills, bool level = false)
    {
        var raw = TileSamples.Raw(TileSamples.Home);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        for (var i = 0; i < built.Height.Data.Length; i++)
        {
            // The sine gives neighbouring samples unlike heights. Zero hills is as flat as level,
            // since the sine of 0 is 0.
            built.Height.Data[i] = level ? 0 : MathF.Sin(i * hills);
            // Red cycles through 0, 0.5 and 1 and green follows the hills, so both position and
            // tile show in the colours. TerrainColor must hold at least as many samples as Height
            // for this loop.
            built.TerrainColor.Data[i] = new Color(i % 3 / 2f, hills / 4f, 0.5f, 1);
        }
        return built;
    }
}
