namespace Vexar.Core.Tests;

/// <summary>The player's avatar and the map under it, as the map's tests put them together.</summary>
internal static class PinRigs
{
    /// <summary>
    /// Starts the systems an avatar needs on a map not yet loaded, with no pooled body, and logs in a fresh character,
    /// whose presence it gives back.
    /// </summary>
    public static MinimalUserPresenceSystem StartWithAFreshCharacter(IContentRepo content)
    {
        var presence = new MinimalUserPresenceSystem();
        SystemSet.Start(
            content,
            presence,
            Stub.Of<IMapWorld>(("MapO", default(Option<MapMasterController>))),
            Stub.Of<IPools>(("GetForScene", (Func<object?>)(() => AssetPoolResult<PawnAnatomyController>.Invalid))),
            Stub.Of<IDeviceLocation>(("OnLocationChanged", new SubEventDelta<Coordinate>()), ("Heading", 0f)),
            Stub.Of<ISuperOstrelShader>()
        );
        presence.SetUserAndInitCharacter(new UserBlock(new()), new CharacterModel().Whole());
        return presence;
    }

    /// <summary>A live avatar with the parts its chassis looks for, made from a baked template as the game makes it.</summary>
    public static PlayerPinChassis Avatar()
    {
        var template = new SceneObject("avatar").Transform.Inactive();
        template.Add<PinDrivingBehaviour>();
        template.Add<TransformScaleLerper>()._target = template;
        template.Child("collider").Add<PinCollider>();
        template.Child("pawn_root");
        template.Child("look_focus");
        template.Child("emoji");
        template.Add<PlayerPinChassis>();
        var avatar = template
            .Bake()
            .SceneObject.Get<PlayerPinChassis>()!
            .Instantiate(new SceneObject("world").Transform);
        avatar.SceneObject.SetActive(true);
        return avatar;
    }

    /// <summary>A map that has not woken, its space centred on a place at a tenth of the world's scale.</summary>
    public static (MapMasterController Map, MapSpaceSolver Space) Map(DoubleVector2 centre)
    {
        var map = new SceneObject("map").Transform.Inactive().SceneObject.Add<MapMasterController>();
        var space = new SceneObject("space").Add<MapSpaceSolver>();
        (space._master, map._space) = (map, space);
        space.InitForSettings(TileSamples.Params, centre, WebMercator.LatLonToMeters(centre));
        space.SetWorldRelativeScale(0.1f);
        return (map, space);
    }
}
