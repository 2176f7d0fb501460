/*
 * Turns the pointer and the device's direction into the aim of the hex that the local pawn is
 * casting. OnStep calls HandleCasting, which looks the hex up in the pawn's loadout, sets the
 * board camera's priority to match, and hands the hex to HandleAimHex. There a held pointer renews
 * the raycast input through Cast, a lifted one confirms a valid aim, and no pointer at all clears
 * it.
 */
using System.Globalization;

namespace Vexar.Core.Encounter;

public sealed partial class CombatUserInputHandler
{
    internal VirtualCamera _boardVcam = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    /// <summary>
    /// Each Cast writes into this one array and passes it on, so a reader that keeps the reference
    /// sees it change with the next cast.
    /// </summary>
    private readonly RayHit[] _hits = new RayHit[10];

    private void HandleCasting(IPawnChassis pawn, HexCastStatValue casting)
    {
        // Null when the cast has no subject, the pawn has no loadout under the subject's key, or
        // the loadout lacks the hex. The camera is still refreshed then, which lowers it after a
        // cast.
        var hex =
            casting.Subject.HasValOut(out var subject) && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
                ? loadout.TryGetHex(subject).ValOr(null)
                : null;
        RefreshCamForCasting(casting, hex is null ? default : new(hex));
        if (hex is not null)
            HandleAimHex(pawn, hex);
    }

    // The board's camera takes over while a hex waits for its aim on the board to be confirmed.
    private void RefreshCamForCasting(HexCastStatValue casting, Option<IHex> hexO) =>
        RefreshCamForCasting(casting.IsCasting && hexO.HasValOut(out var hex) && hex.Aim.RequiresRaycastConfirm);

    private void RefreshCamForCasting(bool isAimingAtBoard)
    {
        var priority = isAimingAtBoard ? VirtualCameraPriority.TempGameplay : VirtualCameraPriority.Unused;
        if (_boardVcam.Priority != priority)
            _boardVcam.Priority = priority;
    }

    private void HandleAimHex(IPawnChassis pawn, IHex hex)
    {
        var aim = hex.Aim;
        // Set before the return below, so the direction keeps following the device while the
        // pointer is over the interface or the aim is confirmed.
        aim.SetGyroInput(new HexAimGyroInput(Quaternion.Facing(_deviceKinesis.Forward.Flat())));
        if (EngineMore.IsHoveringOverUi() || aim.IsRaycastConfirmed)
            return;

        // One thumb holds the hex's button, so it is the last finger that aims.
        Touch? finger = Input.Touches is [.., var last] ? last : null;
        // Confirming makes no cast of its own: it accepts the input that an earlier frame set. A
        // finger lifted from an invalid aim is still a finger, so it falls to the next branch and
        // casts once more.
        var wasLifted = finger?.Phase == TouchPhase.Ended || Input.WentUp(PointerButton.Primary);
        if (wasLifted && aim.IsTargetValid && aim.IsOriginValid)
        {
            if (ShowLog)
                Log.Info($"{nameof(CombatUserInputHandler)}::HandleAimHex aim raycast confirm");
            aim.ConfirmRaycast();
        }
        else if (finger is not null || Input.IsHeld(PointerButton.Primary))
        {
            var screenPos = finger?.Position ?? Input.PointerPosition;
            if (ShowLog)
                Log.Info(
                    $"{nameof(CombatUserInputHandler)}::HandleAimHex "
                        + string.Format(
                            CultureInfo.InvariantCulture,
                            "screenPos: {0}, touch: {1}, mousePos: {2}",
                            screenPos,
                            Input.Touches.Count,
                            Input.PointerPosition
                        )
                );
            aim.SetRaycastInput(Cast(screenPos));
        }
        else
        {
            if (ShowLog)
                Log.Info($"{nameof(CombatUserInputHandler)}::HandleAimHex aim no input");
            aim.SetRaycastInput(Option<HexAimRaycastInput>.None);
            aim.CancelConfirmRaycast();
        }
    }

    /// <summary>How far along the ray it meets the floor; 0 for a ray that runs along it.</summary>
    internal static float FloorDistance(Plane floor, Ray ray)
    {
        var slope = Plane.DotNormal(floor, ray.Direction);
        // Only a slope that is zero to the float's own precision counts as running along the floor.
        var isAlong = MathF.Abs(slope) < MathF.Max(1e-6f * MathF.Abs(slope), float.Epsilon * 8);
        // For a floor at height 0, a ray from height 10 whose direction falls by 0.5 per unit
        // gives -10 / -0.5 = 20. If it rises by 0.5 the result is -20, a point behind the ray's
        // origin.
        return isAlong ? 0 : -Plane.DotCoordinate(floor, ray.Origin) / slope;
    }

    private HexAimRaycastInput Cast(Vector2 screenPos)
    {
        var ray = _camMaster.Main.GetRayForScreenPoint(screenPos);
        Physics.CastRay(ray, _hits, EncounterUserController.PointerReach, Layers.EncounterMechanicalMask);

        var (floor, board) = (_encounterWorld.FloorPlane, _encounterWorld.BoardSpace);
        // The floor point comes from the plane and not from the hits, so PointerReach does not
        // limit it. Outside the board the point is still passed on, but without a cell.
        var point = board.ToFloor(ray.PointAt(FloorDistance(floor, ray)));
        return new(
            ray,
            _hits,
            point,
            board.RoundToBs(point).SomeIf(board.IsInBounds(point)),
            DefaultToFromSender: false
        );
    }
}
