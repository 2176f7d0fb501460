using System.Globalization;

namespace Vexar.Core.Encounter;

public sealed partial class CombatUserInputHandler
{
    internal VirtualCamera _boardVcam = null!;

    [ResolveStatic]
    private readonly IDeviceKinesis _deviceKinesis = null!;

    [ResolveStatic]
    private readonly ICamMaster _camMaster = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    /// <summary>The line from where the player's cast leaves to what it is aimed at, no longer than a lane or two.</summary>
    public static readonly LineCrosshairModel AimLine = LineCrosshairModel.Default with
    {
        End = LineCrosshairModel.EndPosMode.AtAimTo,
        StartOffset = Vector3.Zero,
        EndOffset = Vector3.Zero,
    };

    // Nearer than this, the target is the caster itself or stands on it, and a line would say nothing.
    private const float LeastAimLineLength = 0.5f;

    private readonly RayHit[] _hits = new RayHit[10];
    private AssetPoolResult<LineCrosshairMono>? _aimLine;
    private IHex? _aimLineHex;

    /// <summary>The line of the hex that the player is priming, while it has something to point at.</summary>
    public Option<LineCrosshairMono> AimLineShown => _aimLine?.Fab ?? default;

    private void HandleCasting(IPawnChassis pawn, HexCastStatValue casting)
    {
        var hex =
            casting.Subject.HasValOut(out var subject) && pawn.Stats.Get(subject.LoadoutKey, out var loadout)
                ? loadout.TryGetHex(subject).ValOr(null)
                : null;
        RefreshCamForCasting(casting, hex is null ? default : new(hex));
        if (hex is not null)
            HandleAimHex(pawn, hex);
        RefreshAimLine(pawn, hex, casting.Subject);
    }

    // A line starts with a prime that has a target away from the caster, and ends with the prime.
    private void RefreshAimLine(IPawnChassis pawn, IHex? hex, Option<HexInstanceRef> subject)
    {
        if (hex is not { IsPriming: true })
            hex = null;
        if (hex == _aimLineHex)
            return;
        ClearAimLine();
        if (hex is not { Aim: { IsOriginValid: true, IsTargetValid: true } aim })
            return;
        if (Vector3.Distance(aim.OriginT.Position, aim.TargetT.Position) < LeastAimLineLength)
            return;
        var style = hex.Style.Now;
        var context = EncounterHitContext.FromAndTo(
            pawn,
            style,
            subject,
            default,
            ImpulseCost.Empty,
            ImpulseCause.HexCast,
            0,
            ImpulseProtocol.Write
        );
        _aimLineHex = hex;
        _aimLine = _pools.GetForScene(
            _appResourceRepo.Prefabs.CrosshairLine.Id,
            null,
            new LineCrosshairMono.Model(AimLine, aim, context, style)
        );
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        ClearAimLine();
    }

    private void ClearAimLine()
    {
        _aimLine?.Dispose();
        (_aimLine, _aimLineHex) = (null, null);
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
        aim.SetGyroInput(new HexAimGyroInput(Quaternion.Facing(_deviceKinesis.Forward.Flat())));
        if (EngineMore.IsHoveringOverUi() || aim.IsRaycastConfirmed)
            return;

        // One thumb holds the hex's button, so it is the last finger that aims.
        Touch? finger = Input.Touches is [.., var last] ? last : null;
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
        return isAlong ? 0 : -Plane.DotCoordinate(floor, ray.Origin) / slope;
    }

    private HexAimRaycastInput Cast(Vector2 screenPos)
    {
        var ray = _camMaster.Main.GetRayForScreenPoint(screenPos);
        Physics.CastRay(ray, _hits, EncounterUserController.PointerReach, Layers.EncounterMechanicalMask);

        var (floor, board) = (_encounterWorld.FloorPlane, _encounterWorld.BoardSpace);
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
