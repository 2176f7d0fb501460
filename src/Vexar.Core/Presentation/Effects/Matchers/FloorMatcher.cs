/*
 * Drops a transform to the board's floor under the target, and levels it as the rotation mode
 * asks. It does so only inside an encounter with a level; elsewhere the transform is left as it
 * is.
 */
namespace Vexar.Core.Presentation;

/// <summary>Puts a transform on the board's floor below the target.</summary>
public sealed class FloorMatcher : TargetMatcherMono
{
    public enum RotMode
    {
        DoNothing = 0,
        ForceIdentity = 1,
        ForceIdentityKeepYaw = 2,
    }

    [BakeLocal]
    internal Transform _t = null!;
    internal float _heightOffset = 0;
    internal RotMode _rotMode = RotMode.ForceIdentityKeepYaw;

    [ResolveStatic]
    private IEncounterWorld? _encounterWorld = null;

    public override void RefreshForTarget(ITref tref, ScalingMode scalingMode, float scale)
    {
        if (_encounterWorld is null || !_encounterWorld.TryGetLevel(out _))
            return;
        _t.Position = _encounterWorld.BoardSpace.ToFloor(tref.Position, _heightOffset);
        // The yaw kept is the transform's own, not the target's: angles of (20, 90, 5) become (0,
        // 90, 0).
        if (_rotMode != RotMode.DoNothing)
            _t.Rotation = Quaternion.FromEuler(0, _rotMode == RotMode.ForceIdentity ? 0 : _t.Rotation.Euler.Y, 0);
    }

    protected override void OnWake() => Resolve.Auto(this);
}
