namespace Vexar.Assets;

/// <summary>The scene objects of pins: the pin itself, the player's avatar, and the lines that mark them.</summary>
internal sealed class PinTemplates : IAssetSource
{
    private const int RingPoints = 33;
    private const int CordPoints = 12;
    private const int LeylinePoints = 16;

    public void Register(AssetRegistrar assets)
    {
        assets.Prefab(nameof(IAppPrefabRepo.PinChassis), Chassis);
        assets.Prefab(nameof(IAppPrefabRepo.PinPlayer), Player);
        assets.Prefab(nameof(IAppPrefabRepo.PinSelectionMarker), SelectionMarker);
        assets.Prefab(nameof(IAppPrefabRepo.PinUmbilicalMarker), UmbilicalMarker);
        assets.Prefab(nameof(IAppPrefabRepo.MapWaystoneLeylines), Leylines);
    }

    private static void Chassis(Transform root)
    {
        root.OnLayer(Layers.MapPins);
        root.Child("emoji_root").At(0, 2, 0);
        root.Add<PinChassis>();
    }

    private static void Player(Transform root)
    {
        root.OnLayer(Layers.MapPins);
        var driver = root.Add<PinDrivingBehaviour>();
        driver._t = root;
        root.Add<TransformScaleLerper>()._target = root;
        root.Child<SphereCollider>("collider", sphere => sphere.Radius = 0.6f).At(0, 0.7f, 0).Add<PinCollider>();
        root.Child("pawn_root");
        root.Child("look_focus").At(0, 1, 0);
        root.Child("emoji").At(0, 2.2f, 0);
        var avatar = root.Add<PlayerPinChassis>();

        // A glow goes with the player, white by day and moonlit at night.
        var lamp = root.Child<Light>(
                "lamp",
                light =>
                    (light.Kind, light.Range, light.Intensity, light.LitLayers) = (
                        LightKind.Point,
                        7,
                        0.45f,
                        ~(Layers.UiMask | 1 << Layers.Ui3d)
                    )
            )
            .At(0, 2.4f, 0);
        lamp.Add<ChangeLightColorWithTimeBehaviour>()._target = lamp;

        // The walk of the map: the location moves far faster than a real walk, so the avatar keeps up with it.
        avatar._moveWalk = new(6, 8, 0.9f);
    }

    private static void SelectionMarker(Transform root)
    {
        var line = Line(root, RingPoints, 0.12f);
        line.IsLoop = true;
        root.Add<PinSelectionMarker>();
    }

    private static void UmbilicalMarker(Transform root)
    {
        var line = Line(root, CordPoints, 0.14f);
        (line.StartWidth, line.EndWidth) = (0.22f, 0.22f);
        // The cord tapers to a tenth of its width at its far end, whatever width the lerper gives it.
        line.WidthCurve = Curve.Linear((0, 1), (1, 0.1f));

        // The cord of a creature thins to a thread as the player comes near, and stands out as a beacon from afar.
        var width = root.Add<LineWidthLerper>(lerper => (lerper._target, lerper.WidthScaleMult) = (line, 0.3f));
        root.Add<PinUmbilicalMarker>().FloatLerpers = [width];
    }

    private static LineRenderer Line(Transform root, int points, float width)
    {
        var line = root.Add<LineRenderer>(line =>
        {
            (line.StartWidth, line.EndWidth, line.SharedMaterial) = (width, width, Materials.Glow);
            line.PointCount = points;
        });
        root.Add<LineStylable>();
        return line;
    }

    private static void Leylines(Transform root)
    {
        var leylines = root.Add<MapWaystoneLeylinesBehaviour>();
        (leylines._northEastLine, leylines._northEastGo) = Leyline(root, "north_east", 0);
        (leylines._eastLine, leylines._eastGo) = Leyline(root, "east", 1);
        (leylines._southEastLine, leylines._southEastGo) = Leyline(root, "south_east", 2);
        (leylines._southWestLine, leylines._southWestGo) = Leyline(root, "south_west", 3);
        (leylines._westLine, leylines._westGo) = Leyline(root, "west", 4);
        (leylines._northWestLine, leylines._northWestGo) = Leyline(root, "north_west", 5);
        leylines._naturalEdgeUnclaimedRootMat = Tinted("leyline_natural", Hues.Ice, 0.5f);
        leylines._naturalEdgeClaimedRootMat = Tinted("leyline_natural_claimed", Hues.Ice, 1);
        leylines._artificialEdgeUnclaimedRootMat = Tinted("leyline_artificial", Hues.Gold, 0.5f);
        leylines._artificialEdgeClaimedRootMat = Tinted("leyline_artificial_claimed", Hues.Gold, 1);
        leylines._noEdgeUnclaimedRootMat = Tinted("leyline_none", Hues.Violet, 0.25f);
        leylines._noEdgeClaimedRootMat = Tinted("leyline_none_claimed", Hues.Violet, 0.5f);
    }

    // Each line leaves the stone towards one of the six neighbours, 60 degrees apart from north-east round.
    private static (LineRenderer Line, SceneObject Holder) Leyline(Transform root, string name, int direction)
    {
        var line = root.Child(name)
            .Turned(0, 30 + 60 * direction, 0)
            .Add<LineRenderer>(line =>
            {
                (line.StartWidth, line.EndWidth, line.SharedMaterial) = (0.3f, 0.05f, Materials.Glow);
                line.PointCount = LeylinePoints;
            });
        return (line, line.SceneObject);
    }

    private static Material Tinted(string name, Color color, float strength)
    {
        var material = Materials.Glow.Copy();
        material.Name = name;
        material.Color = color with { A = strength };
        return material;
    }
}
