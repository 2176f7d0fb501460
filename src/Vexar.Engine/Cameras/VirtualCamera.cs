namespace Vexar.Engine;

/// <summary>A point of view that the <see cref="CameraBrain"/> shows while it has the highest priority.</summary>
public sealed class VirtualCamera : Component
{
    private static long _lastClaim;

    [NotCopied]
    private long _claim;

    [NotCopied]
    private int? _posedInFrame;

    [NotCopied]
    private float _dolly;

    /// <summary>Of two equal priorities, the one that was set or enabled later wins.</summary>
    public int Priority
    {
        get;
        set => (field, _claim) = (value, ++_lastClaim);
    }

    /// <summary>Vertical, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>Degrees of tilt about the line of sight.</summary>
    public float Roll { get; set; }

    /// <summary>Seconds that the brain takes to blend to this camera, in place of its own; 0 is a cut.</summary>
    public float? BlendTime { get; set; }

    /// <summary>What it keeps its distance from. Without it, the camera stays where its transform is put.</summary>
    public Transform? Follow { get; set; }

    public Vector3 FollowOffset { get; set; }

    /// <summary>Whether the offset turns with the heading of what it follows, or stays along the world's axes.</summary>
    public bool FollowsHeading { get; set; }

    /// <summary>What it turns to. Without it, the camera looks the way its transform is turned.</summary>
    public Transform? LookAt { get; set; }

    public Vector3 LookOffset { get; set; }

    /// <summary>Seconds in which it makes up nearly all of a target's move.</summary>
    public float Lag { get; set; }

    /// <summary>
    /// When it looks at a <see cref="TargetGroup"/>, the part of the picture's narrower side that the group may fill
    /// before the camera backs away. With 0 it never does.
    /// </summary>
    public float GroupFill { get; set; }

    internal static LiveList<VirtualCamera> Live { get; } = new();

    internal static VirtualCamera? Foremost()
    {
        VirtualCamera? best = null;
        foreach (var camera in Live)
        {
            if (
                best is null
                || camera.Priority > best.Priority
                || camera.Priority == best.Priority && camera._claim > best._claim
            )
                best = camera;
        }
        return best;
    }

    internal CameraPose Pose(float aspect)
    {
        var catchUp = CatchUp();
        if (Follow.Exists())
        {
            var offset = FollowsHeading ? Quaternion.FromEuler(0, Follow.Euler.Y, 0) * FollowOffset : FollowOffset;
            Transform.Position = Vector3.Lerp(Transform.Position, Follow.Position + offset, catchUp);
        }

        var dolly = 0f;
        if (LookAt.Exists())
        {
            var sight = LookAt.Position + LookOffset - Transform.Position;
            if (sight.Normalized != Vector3.Zero)
                Transform.Rotation = Quaternion.Mix(Transform.Rotation, Quaternion.Facing(sight), catchUp);
            if (GroupFill > 0 && LookAt.Get<TargetGroup>() is { } group)
                dolly = MathF.Max(DistanceToFit(group.Radius / GroupFill, aspect) - sight.Length(), 0);
        }
        _dolly = float.Lerp(_dolly, dolly, catchUp);
        return new CameraPose(
            Transform.Position - Transform.Forward * _dolly,
            Transform.Rotation * Quaternion.FromEuler(0, 0, Roll),
            FieldOfView
        );
    }

    protected override void OnEnable()
    {
        _claim = ++_lastClaim;
        Live.Add(this);
    }

    protected override void OnDisable() => Live.Remove(this);

    /// <summary>The part of the way to its targets that it covers now. A camera that was not being shown starts there.</summary>
    private float CatchUp()
    {
        var framesAway = FrameTime.Frame - _posedInFrame;
        _posedInFrame = FrameTime.Frame;
        return Lag > 0 && framesAway <= 1 ? 1 - MathF.Pow(0.01f, framesAway.Value * FrameTime.Delta / Lag) : 1;
    }

    private float DistanceToFit(float radius, float aspect)
    {
        var slope = MathF.Tan(Maths.Clamp(FieldOfView, 1, 179) / 2 * Maths.DegreesToRadians) * MathF.Min(aspect, 1);
        return radius / MathF.Sin(MathF.Atan(slope));
    }
}
