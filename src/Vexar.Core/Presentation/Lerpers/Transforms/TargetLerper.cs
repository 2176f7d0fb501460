/*
 * Sends position, rotation and scale through three separate channels, each switched by its own
 * flag. All Set overloads end in the longest one, which reads the references once and hands plain
 * values to the enabled channels. A reference that moves afterwards is therefore not followed
 * until the next Set. The channels are created on first use, at the latest on waking.
 */
namespace Vexar.Core.Presentation;

/// <summary>Moves a transform to where a reference is at the time of the call, in position, rotation and scale.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class TargetLerper : MultiLerper
{
    public bool DoPosition;
    public bool DoRotation;
    public bool DoScale;

    [BakeLocal]
    internal Transform _t = null!;

    [NotCopied]
    private ITref? _selfAsTref;

    [NotCopied]
    private ITref? _currentValue;

    private ITref SelfAsTref => _selfAsTref ??= Transform.GetTref();

    /// <summary>
    /// Position and rotation are written in world space, so the parent's movement is not added to
    /// the values given.
    /// </summary>
    [field: NotCopied]
    public LerpHandler<Vector3> PosHandler => field ??= Drive(Vector3.Mix, Vector3.Zero, value => _t.Position = value);

    [field: NotCopied]
    public LerpHandler<Quaternion> RotHandler =>
        field ??= Drive(Quaternion.Mix, Quaternion.Identity, value => _t.Rotation = value);

    [field: NotCopied]
    public LerpHandler<Vector3> ScaleHandler =>
        field ??= Drive(Vector3.Mix, Vector3.Zero, value => _t.LocalScale = value);

    /// <summary>
    /// An immediate move: it needs no timing, as the skip protocol goes with it.
    /// </summary>
    public void Set(ITref to) => Set(to, null, AnimProtocol.Skip);

    public void Set(ITref to, ILerp? lerp, AnimProtocol p) => Set(null, to, lerp, null, p);

    public void Set(ITref to, ILerp? lerp) => Set(null, to, lerp, null, AnimProtocol.Do);

    public void Set(ITref to, ILerp? lerp, Action? onFinished, AnimProtocol p) => Set(null, to, lerp, onFinished, p);

    public void Set(ITref from, ITref to, ILerp? lerp, AnimProtocol p) => Set(from, to, lerp, null, p);

    public void Set(ITref from, ITref to, ILerp? lerp) => Set(from, to, lerp, null, AnimProtocol.Do);

    public void Set(ITref? from, ITref to, ILerp? lerp, Action? onFinished, AnimProtocol p)
    {
        _currentValue = to;
        // A skipped move reports only once every channel is in place, as the callback may start the next move.
        var pending = p == AnimProtocol.Skip ? null : onFinished;
        if (DoPosition)
            Move(PosHandler, from?.Position, to.Position);
        if (DoRotation)
            Move(RotHandler, from?.Rotation, to.Rotation);
        if (DoScale)
            Move(ScaleHandler, from?.Scale, to.Scale);
        // With all three flags off nothing moves, and the callback is not called.
        if (p == AnimProtocol.Skip && (DoPosition || DoRotation || DoScale))
            onFinished?.Invoke();

        void Move<T>(LerpHandler<T> channel, T? start, T end)
            where T : struct
        {
            // Without a start, the channel is given only the end and begins from its own state.
            if (start is { } given)
                channel.Set(given, end, lerp.Some(), pending.Some(), p);
            else
                channel.Set(end, lerp.Some(), pending.Some(), p);
            // Only the first enabled channel carries the callback, so it is not repeated for each
            // one. With position off and the other two on, rotation reports and scale stays
            // silent.
            pending = null;
        }
    }

    /// <summary>
    /// Reading the three properties is what creates the channels.
    /// </summary>
    protected override void OnWake()
    {
        base.OnWake();
        _currentValue = SelfAsTref;
        (_, _, _) = (PosHandler, RotHandler, ScaleHandler);
    }

    /// <summary>
    /// Stops every channel whatever the flags say now, since a flag may have been turned off after
    /// its move began.
    /// </summary>
    public void Stop()
    {
        PosHandler.Stop();
        RotHandler.Stop();
        ScaleHandler.Stop();
    }
}
