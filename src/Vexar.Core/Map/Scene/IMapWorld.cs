namespace Vexar.Core.Map;

/// <summary>The world that the map's content lives in.</summary>
[ResolvableAsStatic]
public interface IMapWorld : IWorld, IMapWorldKind
{
    Transform? MapParent { get; }

    /// <summary>What the weather falls around: the player's pin, once there is one.</summary>
    ITref MapFocus { get; }
    LocalizedMapLocation PlayerLocation { get; }
    IPawnRegistry Pawns { get; }
    Option<MapMasterParams> MapParamsO { get; }
    Option<MapMasterController> MapO { get; }
    Option<PlayerPinChassis> LocalPlayerPinO { get; }
    SubEventDelta<LocalizedMapLocation> OnPlayerLocationChanged { get; }

    void SetPlayerLocation(LocalizedMapLocation location);
}

/// <summary>The map world, for whoever fills it.</summary>
[ResolvableAsStatic]
public interface IMapWorldCanSet : IMapWorld
{
    void SetMap(MapMasterParams mapParams, MapMasterController? map);

    /// <summary>Takes the pin as soon as it is there. The loan stays the caller's, to register for clearing.</summary>
    void SetPlayerPin(AssetPoolResult<PlayerPinChassis> playerPin);
}
