using Vexar.Core.App;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Web;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>The map scene alone in the running game, with the player's avatar and none of the interface.</summary>
internal sealed class MapStage
{
    private readonly ScenarioRun _run;
    private MapSceneFactoryResult _loaded;
    private AssetPoolResult<PlayerPinChassis>? _avatar;
    private bool _hasArrived;

    public MapStage(ScenarioRun run, int radius, NewAccount? account = null)
    {
        _run = run;
        run.Game.StartLoggedIn(account);

        // The game opens its own map after a login; this stage builds the scene by hand instead.
        var flow = run.Game.Get<MapFlow>();
        // The login's calls are answered in the frame after they are sent, and the scene loads in ordered slices of
        // each frame's work, so it stands in the same frame on any machine and seed.
        run.WaitUntil(() => run.Game.Get<IMapWorld>().MapO.HasVal, what: "the map flow's scene");
        flow.End();
        run.StepFor(2);
        Location = run.Game.Get<IDeviceLocation>();
        Tiles = run.Game.Get<IDozurTileProvider>();
        Radius = radius;
    }

    public IDeviceLocation Location { get; }
    public IDozurTileProvider Tiles { get; }
    public int Radius { get; }
    public MapMasterController Map => _loaded.Map;

    public void Open()
    {
        var game = _run.Game;
        var (resources, shader, world) = (
            game.Get<IAppResourceRepo>(),
            game.Get<ISuperOstrelShader>(),
            game.Get<IMapWorldCanSet>()
        );
        _loaded = default;
        _hasArrived = false;
        game.Get<IMapSceneFactory>()
            .LoadMapScene(new FailableRequest<MapSceneFactoryResult>(loaded => _loaded = loaded, Log.Exception));
        // The scene loads in ordered slices of each frame's work, whatever the seed.
        _run.WaitUntil(() => Map is not null);

        var mapParams = MapMasterParams.From(game.Get<IConfig>(), resources) with { TilePullSize = Radius };
        shader.VexarMapEnabledLerp.Set(1);
        shader.SetHorizonParams(Radius > 2 ? new(true, 0, 0.041f, 2.2f) : new(true, 0, 0.061f, 2.45f));
        shader.SetWorld(1, 125 + 25 * Radius, 2.5f, 10);

        world.SetMap(mapParams, Map);
        var character = game.Get<IUserPresence>().CurrentLocalCharacter!;
        _avatar = game.Get<IPinFactory>().GetPlayerPin(character, null, Location.Location, default);
        world.SetPlayerPin(_avatar);
        // The pool hands the avatar over once it has built it, in the frames' own work, with nothing drawn from the
        // seed.
        _run.WaitUntil(() => world.LocalPlayerPinO.HasVal, what: "the avatar");
        Map.Set(new(mapParams, ListenForEncounters: true, ListenForLocation: true, null, null));

        game.Get<ICamMaster>().SetSceneCamsActive(true);
        game.Get<ICamRigMountCanSet>()
            .SetCamRig(
                resources.Prefabs.MapCamRig.Id,
                null,
                rig =>
                {
                    rig.Dolly.SetSettings(
                        Radius > 2 ? resources.Data.CamDriverMapLarge : resources.Data.CamDriverMapMedium
                    );
                    var target = new WrapTref(
                        rig.Transform.GetTref(),
                        new(0, -10 * Radius, 0),
                        Quaternion.Identity,
                        Vector3.Zero
                    );
                    var horizon = new EnvHorizonRig.Model(
                        new(target),
                        75 + 25 * Radius,
                        AppConsts.Planets,
                        resources.Prefabs.HorizonWeathers.Id
                    );
                    game.Get<IHorizonWorldCanSet>()
                        .SetHorizon(
                            game.Get<IPools>().GetForScene(resources.Prefabs.EnvHorizonRig.Id, null, horizon, null)
                        );
                }
            );
    }

    public void Close()
    {
        _run.Game.Get<ICamRigMountCanSet>().ClearCamRig();
        _run.Game.Get<IHorizonWorld>().Clear();
        _run.Game.Get<IMapWorld>().Clear();
        Map.End();
        _avatar?.Dispose();
        _run.Game.Get<IPoolsCanSetActiveScene>().SetActiveScenePool(default);
        Scenes.Unload(_loaded.Scene);
    }

    public void WaitForTiles()
    {
        _run.Step(2);
        // The tiles are outside work that each frame waits for, built in ordered slices of each frame's work, so they
        // take the same frames on any machine and seed; 60 s is headroom.
        _run.WaitUntil(() => Map.Extents.CurrentExtent.BuildTiles.All(IsShown), 60, "every tile to be shown");
        if (_hasArrived)
            return;
        // The strongest pins come in before their tiles have scene objects and are passed over until the builder's
        // next full look, five seconds on. The game offers every known pin again once the map has loaded; the stage
        // does so once its first tiles are shown, so that those pins come in now rather than in the frames measured.
        _hasArrived = true;
        Map.PinBuilder.ReevaluatePinData();
    }

    public bool IsShown(MapTileId id) =>
        Tiles.Controllers.TryGet(id, out Option<DozurTile> tile) == TryGetResult.Exists && tile.Val.IsBuilt;

    public PlayerPinChassis Avatar => _avatar!.Fab.Val;

    /// <summary>Moves the location, and waits for the avatar to walk or leap after it.</summary>
    public void Move(float meters, float bearing)
    {
        Location.SetOverrideLocation(Location.Location.GetWithRangeAndBearingDelta(meters, bearing));
        WaitForAvatar();
    }

    // The avatar walks a short way at its own capped pace and leaps a long one, over 50 units, at once: nothing in
    // either is drawn from the seed.
    public void WaitForAvatar() =>
        _run.WaitUntil(
            () =>
                Avatar.DistanceFromTarget < 0.05f
                && Avatar.MoveTarget == Map.Space.GeoToWorldPos(Location.Location, true),
            what: "the avatar to reach the location"
        );
}
