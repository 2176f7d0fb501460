/*
 * Holds the state of the shown map: its parameters and controller, the player's pin and location,
 * and the registry of pawns. SetMap supplies the controller on which IsActive rests and Clear
 * takes it away; MapPinBuilder makes no pin objects while IsActive is false.
 */
namespace Vexar.Core.Map;

/// <summary>The world of the map around the player. The player's named location outlasts a clear.</summary>
[UniversalEditorIcon(EditorIcon.World, false)]
public sealed class MapWorld : World, IMapWorldCanSet
{
    private readonly PawnRegistry _pawns = new();

    public override bool IsActive => MapO.HasVal;
    public Transform? MapParent => null;
    public ITref MapFocus { get; private set; } = StaticTref.Default;
    public LocalizedMapLocation PlayerLocation { get; private set; } = LocalizedMapLocation.Nowhere;
    public IPawnRegistry Pawns => _pawns;
    public Option<MapMasterParams> MapParamsO { get; private set; }
    public Option<MapMasterController> MapO { get; private set; }
    public Option<PlayerPinChassis> LocalPlayerPinO { get; private set; }

    /// <summary>The loan that brought the player's pin; its owner gives it back.</summary>
    public Option<AssetPoolResult<PlayerPinChassis>> LocalPlayerPinFromPool { get; private set; }
    public SubEventDelta<LocalizedMapLocation> OnPlayerLocationChanged { get; } = new();

    public override Vector3 GetWorldPosWithHeight(Vector3 posWs) =>
        MapO.HasValOut(out var map) ? map.Space.GetWorldPosWithHeight(posWs) : posWs;

    public void SetMap(MapMasterParams mapParams, MapMasterController? map) =>
        (MapParamsO, MapO) = (new(mapParams), new(map));

    public void SetPlayerPin(AssetPoolResult<PlayerPinChassis> playerPin)
    {
        // The pin and the focus are set together, and only in this callback. The loan is kept
        // outside it, so holding a loan does not prove that LocalPlayerPinO has a value.
        playerPin.RegisterValidChange(pin => (LocalPlayerPinO, MapFocus) = (new(pin), pin.AsTref));
        LocalPlayerPinFromPool = new(playerPin);
    }

    public void SetPlayerLocation(LocalizedMapLocation location)
    {
        if (location == PlayerLocation)
            return;
        var old = PlayerLocation;
        // Stored before the event is raised, so a subscriber that reads PlayerLocation already
        // gets the new value.
        PlayerLocation = location;
        OnPlayerLocationChanged.Invoke(old, location);
    }

    public override void Clear()
    {
        _pawns.Clear();
        (MapO, MapParamsO, LocalPlayerPinO, LocalPlayerPinFromPool) = (default, default, default, default);
        base.Clear();
    }
}
