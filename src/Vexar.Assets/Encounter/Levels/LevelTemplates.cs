/*
 * Registers prefabs that encounters share, most with a callback that fills a root transform with
 * components, children and models. All but the tile are keyed by nameof on IAppPrefabRepo, so a
 * key follows its member when that is renamed. The callbacks share no state. Within one, a
 * component that another refers to is added first, as the camera rig is before its layer stack.
 */
namespace Vexar.Assets;

/// <summary>What every level borrows: its tile, its camera rig, its loot carrier and its ambience player.</summary>
internal sealed class LevelTemplates : IAssetSource
{
    public const string Tile = "board_tile";

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(Tile, BuildTile);
        assets.Prefab(nameof(IAppPrefabRepo.EncounterCameraRigDefault), CameraRig);
        assets.Prefab(nameof(IAppPrefabRepo.EncounterLootYank), LootYank);
        assets.Prefab(
            nameof(IAppPrefabRepo.EncounterManaCrystalCrier),
            root => root.Add<EncounterSelectableCrier>().Add<EncounterManaCrystalCrier>()
        );
        assets.Prefab(nameof(IAppPrefabRepo.ManaMarker), ManaMarker);
    }

    // Four lines from a crystal to the board's four edges, each in the crystal's colours.
    private static void ManaMarker(Transform root)
    {
        foreach (var name in (string[])["line_forward", "line_right", "line_backward", "line_left"])
        {
            var line = root.Child<LineRenderer>(
                name,
                line =>
                {
                    (line.UsesWorldSpace, line.StartWidth, line.EndWidth, line.SharedMaterial) = (
                        true,
                        0.06f,
                        0.02f,
                        Materials.Glow
                    );
                    // Only the number of points is set here, not where they lie. The line uses
                    // world space, so points given to it are not shifted by the marker's own
                    // transform.
                    line.PointCount = 10;
                }
            );
            line.Add<InstancedPropBlock>();
            line.Add<ComplexMaterialStylable>()._styleMap = new(new MatStyleMap.ShaderColorPropStyle());
        }
        root.Add<ManaMarker>(marker => marker._t = root);
    }

    private static void BuildTile(Transform root)
    {
        root.Add<BsTile>();
        // Placed at -0.2 and 0.19 high, the slab stays wholly below the tile's origin, so things
        // standing at y 0 do not sink into it.
        root.Model("slab", m => m.At(0, -0.2f, 0).Box(new(1, 0.19f, 1), Color.White)).Add<MeshColorLerper>();

        var colors = root.Add<BsTileColorLerper>();
        colors._lerpBlueprint = new() { Time = 0.2f };
        // These are the base hues of the three turfs. Dim turns each into the pair for free tiles,
        // even shaded by 0.3 and odd by 0.42, which draws the checkerboard.
        var (player, noMansLand, baddy) = (Color.Mix(Hues.Mint, Hues.Sea, 0.35f), Hues.Stone, Hues.Blood.Paled(0.15f));
        (colors._playerTurfUnoccupiedEvenBaseColor, colors._playerTurfUnoccupiedOddBaseColor) = Dim(player);
        (colors._noMansLandHardUnoccupiedTurfEvenBaseColor, colors._noMansLandHardUnoccupiedOddBaseColor) = Dim(
            noMansLand
        );
        (colors._baddyTurfUnoccupiedEvenBaseColor, colors._baddyTurfUnoccupiedOddBaseColor) = Dim(baddy);
        // Occupied tiles get one paled colour for both even and odd, so they lose the checker
        // pattern and stand out from the shaded free tiles.
        colors._playerTurfOccupiedEvenBaseColor = colors._playerTurfOccupiedOddBaseColor = Hues.Mint.Paled(0.25f);
        colors._noMansLandHardOccupiedTurfEvenBaseColor = colors._noMansLandHardOccupiedOddBaseColor =
            Hues.Stone.Paled();
        colors._baddyTurfOccupiedEvenBaseColor = colors._baddyTurfOccupiedOddBaseColor = Hues.Blood.Paled(0.35f);

        static (Color Even, Color Odd) Dim(Color color) => (color.Shaded(0.3f), color.Shaded(0.42f));
    }

    private static void CameraRig(Transform root)
    {
        var rig = root.Add<EncounterCameraRig>();
        rig._closeVcam = Camera("close", new(0.4f, 5.8f, -8.5f), new(0, -1.2f, 0));
        rig._farVcam = Camera("far", new(0, 16, -9), new(0, 0, -7));

        // Once the local pawn stands on the board, the board layers pose the camera in place of these two.
        var layers = root.Add<EncounterCamLayerStack>();
        (layers._rig, layers._settings) = (
            rig,
            GameAssets.Data<CamDriverEncounterTouchSettings>(CameraTemplates.BoardCams)
        );
        layers._vcam = root.Child<VirtualCamera>("layered", camera => camera.BlendTime = 0.7f);

        // Both cameras share their lag and blend time and differ in offsets alone. No follow or
        // look-at target is set here, and the offsets only mean something relative to one.
        VirtualCamera Camera(string name, Vector3 offset, Vector3 lookOffset) =>
            root.Child<VirtualCamera>(
                name,
                camera =>
                    (camera.FollowOffset, camera.LookOffset, camera.Lag, camera.BlendTime) = (
                        offset,
                        lookOffset,
                        1.2f,
                        0.7f
                    )
            );
    }

    private static void LootYank(Transform root)
    {
        root.Add<EncounterLootYank>();
        // Position alone is driven, so the flight leaves the loot's rotation and scale as they
        // are.
        root.Add<TargetLerper>(flight => (flight.DoPosition, flight.DoRotation, flight.DoScale) = (true, false, false));
        root.Child("parent");
    }
}
