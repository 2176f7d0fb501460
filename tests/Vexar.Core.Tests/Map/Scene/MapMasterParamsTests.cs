/*
 * Checks how MapMasterParams.From turns the player's tile detail and pull radius into tile
 * settings and a pull size. Each row builds a configuration with the two chosen values and a
 * repository with two distinct tile settings, then compares what was made and counts the errors
 * logged on the headless host.
 */
namespace Vexar.Core.Tests;

public sealed class MapMasterParamsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // An unknown detail falls back to the normal tiles, an unknown radius to one tile; each says so once.
    [Theory]
    [InlineData(MapTileDetail.High, MapTilePullRadius.Large, true, 3, 0)]
    [InlineData(MapTileDetail.Normal, MapTilePullRadius.Small, false, 1, 0)]
    [InlineData((MapTileDetail)7, MapTilePullRadius.Normal, false, 2, 1)]
    [InlineData(MapTileDetail.High, (MapTilePullRadius)9, true, 1, 1)]
    public void The_players_detail_and_radius_choose_the_tiles_and_their_reach(
        MapTileDetail detail,
        MapTilePullRadius radius,
        bool isHigh,
        int pullSize,
        int errors
    )
    {
        // Only the high settings carry a large pull size of 3, so the first row shows that the
        // reach is read from the chosen settings.
        var (normal, high) = (new VexarMapTileSettings(), new VexarMapTileSettings { LargeMapPullSize = 3 });
        // The baseline records for these two keys are left out, so the chosen values are the only
        // ones for them while other keys keep their baseline.
        var config = new MinimalConfigSystem(
            new ConfigMutator(
                "chosen",
                MutatorPriority.Base,
                [
                    .. BaselineMutatorDefinition
                        .Baseline.GetAllRecords()
                        .Where(r =>
                            r.StringKey != Configs.MapTileDetail.Value && r.StringKey != Configs.MapTilePullRadius.Value
                        ),
                    Configs.MapTileDetail + detail,
                    Configs.MapTilePullRadius + radius,
                ]
            )
        );
        var data = new AppDataRepo
        {
            MapPullManifest = new(),
            MapTileNormalDetail = normal,
            MapTileHighDetail = high,
        };
        var resources = Stub.Of<IAppResourceRepo>(("Data", data), ("Prefabs", new AppPrefabRepo()));

        var made = MapMasterParams.From(config, resources);

        Assert.Same(isHigh ? high : normal, made.Tile);
        Assert.Equal(pullSize, made.TilePullSize);
        Assert.Equal((6, 0f), (made.TileMeshSize, made.TileMeshVertexHeightOffset));
        // Other errors are ignored; values 7 and 9 lie outside the cases handled and log one
        // message each.
        Assert.Equal(errors, _host.Errors.Count(entry => entry.Message.Contains("could not handle")));
    }
}
