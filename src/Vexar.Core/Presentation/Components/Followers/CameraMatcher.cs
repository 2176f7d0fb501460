/*
 * Copies the chosen parts of Target onto the camera and transform of its own object late in each
 * frame. The Match properties are read afresh each time, so they can change while it runs. OnWake
 * records the camera's own clipping planes, which SetTarget puts back when planes are not matched.
 * With no target or no own camera, the step copies nothing and the last values stay.
 */
namespace Vexar.Core.Presentation;

/// <summary>Keeps the camera on its object aligned with another camera.</summary>
public sealed class CameraMatcher : Behaviour
{
    // Found on the object when it wakes, and again if it has gone.
    [NotCopied]
    private Camera? _self;

    private (float Near, float Far) _defaultPlanes;

    public bool MatchRot { get; internal set; }
    public PosMatchMode MatchPos { get; internal set; }
    public bool MatchClippingPlanes { get; internal set; } = true;
    public bool MatchFov { get; internal set; } = true;
    public Camera? Target { get; internal set; }
    public Transform? LocalRelativeReference { get; internal set; }
    public Transform? TargetRelativeReference { get; internal set; }

    public void SetTarget(Camera newTarget)
    {
        Target = newTarget;
        // Planes taken from an earlier target would otherwise stay on.
        if (!MatchClippingPlanes && _self.Exists())
            (_self.NearPlane, _self.FarPlane) = _defaultPlanes;
    }

    /// <summary>
    /// The camera keeps the pose and projection it last had.
    /// </summary>
    public void Clear() => Target = null;

    protected override void OnWake()
    {
        _self ??= SceneObject.Get<Camera>();
        if (_self.Exists())
            _defaultPlanes = (_self.NearPlane, _self.FarPlane);
    }

    protected override void OnLateStep()
    {
        if (_self.IsMissing())
            _self = SceneObject.Get<Camera>();
        if (Target.IfExists() is not { } target || _self.IsMissing())
            return;

        if (MatchClippingPlanes)
            (_self.NearPlane, _self.FarPlane) = (target.NearPlane, target.FarPlane);
        if (MatchRot)
            Transform.Rotation = target.Transform.Rotation;

        var followed = target.Transform.Position;
        Transform.Position = MatchPos switch
        {
            PosMatchMode.None => Transform.Position,
            PosMatchMode.WorldYOnly => Transform.Position with { Y = followed.Y },
            PosMatchMode.WorldPos => followed,
            PosMatchMode.WorldPosRelative => Relative(followed),
            _ => throw new UnhandledCaseException<PosMatchMode>(MatchPos),
        };
        // The target's whole projection is taken, not an angle alone.
        if (MatchFov)
            _self.ProjectionOverride = target.Projection;
    }

    // The local origin cancels out: what is left is the target's place moved by its own origin.
    private Vector3 Relative(Vector3 followed)
    {
        // A missing reference counts as the world origin; with both missing the result is the
        // target's own position.
        var local = LocalRelativeReference.IfExists()?.Position ?? Vector3.Zero;
        var target = TargetRelativeReference.IfExists()?.Position ?? Vector3.Zero;
        return local + (followed - (local - target));
    }
}
