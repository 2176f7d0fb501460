namespace Vexar.Engine;

/// <summary>
/// Poses the camera on its object from the foremost <see cref="VirtualCamera"/>, after the late steps, and adds the
/// shakes. While there is none, it leaves the camera alone.
/// </summary>
public sealed class CameraBrain : Component
{
    [NotCopied]
    private CameraPose _pose;

    [NotCopied]
    private (VirtualCamera? Camera, CameraPose Pose, double Start, float Length) _blendFrom;

    /// <summary>Seconds for a change of camera.</summary>
    public float BlendTime { get; set; } = 1;

    /// <summary>One bit for each channel of shakes that it feels.</summary>
    public int ShakeChannels { get; set; } = ~0;

    public float ShakeGain { get; set; } = 1;

    /// <summary>The camera that it shows or is blending to.</summary>
    [field: NotCopied]
    public VirtualCamera? Current { get; private set; }

    public bool IsBlending => BlendProgress < 1;

    /// <summary>What a timeline shows, which holds over every priority.</summary>
    [field: NotCopied]
    internal (VirtualCamera? From, VirtualCamera To, float Progress)? DirectedShot { get; set; }

    private static LiveList<CameraBrain> Live { get; } = new();

    private float BlendProgress =>
        _blendFrom.Length > 0 ? (float)(FrameTime.PreciseNow - _blendFrom.Start) / _blendFrom.Length : 1;

    /// <summary>Poses the camera now. Doing so more than once in a frame does not hurry anything.</summary>
    public void Refresh()
    {
        foreach (var group in TargetGroup.Live)
            group.Gather();

        var camera = SceneObject.Get<Camera>();
        var aspect = camera?.Aspect ?? 1;
        if (DirectedShot is var (from, to, progress) && to.Exists())
        {
            (Current, _blendFrom) = (to, default);
            _pose = to.Pose(aspect);
            if (progress < 1 && (from.IfExists() ?? VirtualCamera.Foremost()) is { } previous)
                _pose = CameraPose.Blend(previous.Pose(aspect), _pose, progress);
        }
        else if (!ShowForemost(aspect))
            return;

        Transform.Position = _pose.Position + Shakes.OffsetAt(_pose.Position, ShakeChannels) * ShakeGain;
        Transform.Rotation = _pose.Rotation;
        camera?.FieldOfView = _pose.FieldOfView;
    }

    internal static void StepAll()
    {
        Shakes.DropFinished();
        foreach (var brain in Live)
            brain.Refresh();
    }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);

    private bool ShowForemost(float aspect)
    {
        var next = VirtualCamera.Foremost();
        if (next != Current)
        {
            // A blend that is cut short goes on from where it had got to. One from a scene that has gone is a cut.
            var length = Current.Exists() && next is not null ? next.BlendTime ?? BlendTime : 0;
            _blendFrom = (IsBlending ? null : Current, _pose, FrameTime.PreciseNow, length);
            Current = next;
        }
        if (next is null)
            return false;

        _pose = next.Pose(aspect);
        if (IsBlending)
        {
            if (_blendFrom.Camera is { IsLive: true } previous)
                _blendFrom.Pose = previous.Pose(aspect);
            _pose = CameraPose.Blend(_blendFrom.Pose, _pose, BlendProgress);
        }
        return true;
    }
}
