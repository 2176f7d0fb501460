namespace Vexar.Core.Tests;

public sealed class TileMeshTests
{
    [Fact]
    public void One_generator_makes_tile_after_tile_as_a_new_one_would()
    {
        var generator = new TileMeshGenerator(TileSamples.Params);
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
        Assert.Equal(new TileTerrainWeightData(1, 0, 0, 0, 0, 0), tile.GetTerrainWeightData());

        for (var i = 0; i < 18; i++)
            raw.IsPark.Data[i] = true;
        for (var i = 0; i < 9; i++)
            (built.WaterType.Data[i], built.WaterType.Data[35 - i]) = (WaterDepthType.Shallow, WaterDepthType.Deep);
        Assert.Equal(new TileTerrainWeightData(1, 0.5f, 0, 0, 0.25f, 0.25f), tile.GetTerrainWeightData());
    }

    private static BuiltDozurTile Built(int hills)
    {
        var raw = TileSamples.Raw(TileSamples.Home);
        var built = new BuiltDozurTile(raw.T, raw.MeshAxisSize, raw.RawRasterSize);
        for (var i = 0; i < built.Height.Data.Length; i++)
        {
            built.Height.Data[i] = MathF.Sin(i * hills);
            built.TerrainColor.Data[i] = new Color(i % 3 / 2f, hills / 4f, 0.5f, 1);
        }
        return built;
    }
}
