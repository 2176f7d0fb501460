namespace Vexar.Core.Encounter;

public sealed partial class CombatUserInputHandler
{
    internal VirtualCamera _boardVcam = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    private readonly RayHit[] _hits = new RayHit[10];

    private void HandleCasting(IPawnChassis pawn, HexCastStatValue casting)
    {
        var hex =
            casting.Subject.HasValOut(out var subject) && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
                ? loadout.TryGetHex(subject).ValOr(null)
                : null;
        RefreshCamForCasting(casting.IsCasting && hex is { Aim.RequiresRaycastConfirm: true });
        if (hex is not null)
            HandleAimHex(hex.Aim);
    }

    private void RefreshCamForCasting(bool isAimingAtBoard)
    {
        var priority = isAimingAtBoard ? VirtualCameraPriority.TempGameplay : VirtualCameraPriority.Unused;
        if (_boardVcam.Priority != priority)
            _boardVcam.Priority = priority;
    }

    private void HandleAimHex(IHexAimHandler aim)
    {
        aim.SetGyroInput(new HexAimGyroInput(Quaternion.Facing(_deviceKinesis.Forward.Flat())));
        if (EngineMore.IsHoveringOverUi() || aim.IsRaycastConfirmed)
            return;

        // One thumb holds the hex's button, so it is the last finger that aims.
        Touch? finger = Input.Touches is [.., var last] ? last : null;
        var wasLifted = finger?.Phase == TouchPhase.Ended || Input.WentUp(PointerButton.Primary);
        if (wasLifted && aim.IsTargetValid && aim.IsOriginValid)
            aim.ConfirmRaycast();
        else if (finger is not null || Input.IsHeld(PointerButton.Primary))
            aim.SetRaycastInput(Cast(finger?.Position ?? Input.PointerPosition));
        else
        {
            aim.SetRaycastInput(Option<HexAimRaycastInput>.None);
            aim.CancelConfirmRaycast();
        }
    }

    private HexAimRaycastInput Cast(Vector2 screenPos)
    {
        var ray = _camMaster.Main.GetRayForScreenPoint(screenPos);
        Physics.CastRay(ray, _hits, EncounterUserController.PointerReach, Layers.EncounterMechanicalMask);

        var (floor, board) = (_encounterWorld.FloorPlane, _encounterWorld.BoardSpace);
        var slope = Plane.DotNormal(floor, ray.Direction);
        var distance = MathF.Abs(slope) < 1e-6f ? 0 : -Plane.DotCoordinate(floor, ray.Origin) / slope;
        var point = board.ToFloor(ray.PointAt(distance));
        return new(
            ray,
            _hits,
            point,
            board.RoundToBs(point).SomeIf(board.IsInBounds(point)),
            DefaultToFromSender: false
        );
    }
}
