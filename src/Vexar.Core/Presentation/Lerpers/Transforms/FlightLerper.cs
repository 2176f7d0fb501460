/*
 * Moves its own transform between two vantage points, one step at a time. The timed Set overloads
 * record start, goal, timing and callback through Begin, and OnStep then advances the clock and
 * places the object on the blend. When the timing ends, the goal becomes _oldPoint, which OnStep
 * applies again on each step while _maintainPoint is on, so the object follows references that
 * move. Stop and ZeroForLocal turn that hold off. Place is where a point, or a blend of two,
 * becomes a position and a rotation.
 */
namespace Vexar.Core.Presentation;

/// <summary>Flies a camera between vantage points, and holds it at the goal as the goal moves.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed partial class FlightLerper : Behaviour
{
    /// <summary>Draws the flight's debug marks even while the object is not selected.</summary>
    public bool AlwaysDrawGizmos;
    public bool ShowLog;

    /// <summary>Kept with the lerper for a shake of the flight; no flight reads it yet.</summary>
    public FlightProfile Profile = FlightProfile.Default;

    [ShowOnly]
    internal float _speedMultiplier = 1;

    /// <summary>
    /// While true, each step puts the object at _oldPoint again. It is separate from _currentLerp,
    /// so a flight can run without a hold at its end.
    /// </summary>
    [ShowOnly]
    internal bool _maintainPoint;

    [NotCopied]
    private Transform _t = null!;

    [NotCopied]
    private Option<ILerp> _currentLerp;

    /// <summary>
    /// Called once when the flight ends by itself. Stop or a newer Set drops it without calling it.
    /// </summary>
    [NotCopied]
    private Option<Action> _onLerpFinished;

    /// <summary>
    /// Time on the flight's own clock, already scaled by the speed. It keeps its last value after a
    /// flight ends, until the next Set, Stop or zeroing.
    /// </summary>
    [NotCopied]
    private float _elapsedTime;

    /// <summary>
    /// The start while a flight runs, and the point to hold once it has ended.
    /// </summary>
    [NotCopied]
    private FlightPoint _oldPoint;

    [NotCopied]
    private FlightPoint _newPoint;

    public bool IsLerping => _currentLerp.HasVal;

    public float ElapsedTime => _elapsedTime;

    /// <summary>The goal.</summary>
    public FlightPoint Value => _newPoint;

    /// <summary>
    /// Filled on first use as well as in OnWake, so calls that come before waking still find the
    /// transform.
    /// </summary>
    private Transform T => _t ??= Transform;

    /// <summary>
    /// Takes the size of W because a quaternion and its negative are the same rotation. The limits
    /// allow about 0.00001 units of offset and about 0.16 degrees of turn.
    /// </summary>
    public bool IsZeroed() => T.LocalPosition.LengthSquared() < 1e-10f && MathF.Abs(T.LocalRotation.W) > 0.999999f;

    /// <summary>
    /// A snapshot to start from: the look-at is a fixed position just ahead. If the start followed
    /// this transform, every step of the flight would shift its own starting point.
    /// </summary>
    public FlightPoint GetCurrentPoint() => new(T.GetStaticTref(), new StaticTref(T.Position + T.Forward));

    /// <summary>
    /// Jumps at once. Start and goal become the same point, any running flight ends without its
    /// callback, and the hold begins.
    /// </summary>
    public void Set(FlightPoint to)
    {
        if (ShowLog)
            Log.Info($"{typeof(FlightLerper).GetFormattedName()} '{_oldPoint}' -> '{to}'");
        RefreshForValue(to);
        (_oldPoint, _newPoint, _maintainPoint) = (to, to, true);
        (_currentLerp, _onLerpFinished, _elapsedTime) = (Option<ILerp>.None, Option<Action>.None, 0);
    }

    public void Set(FlightPoint to, ILerp? lerp)
    {
        var from = GetCurrentPoint();
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(Set)} '{from}' -> '{to}', lerp: '{lerp}'");
        Begin(from, to, lerp, null);
    }

    public void Set(FlightPoint to, ILerp? lerp, Action? onFinished)
    {
        var from = GetCurrentPoint();
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(Set)} '{from}' -> '{to}' l: '{lerp}'");
        Begin(from, to, lerp, onFinished);
    }

    public void Set(FlightPoint from, FlightPoint to, ILerp? lerp, Action? onFinished)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)} '{from}' -> '{to}', lerp: '{lerp}'");
        // Places the object now, because Begin only records state and the first blend would
        // otherwise wait for the next step.
        RefreshForValue(from);
        Begin(from, to, lerp, onFinished);
    }

    public void Set(FlightPoint to, ILerp? lerp, AnimProtocol p)
    {
        if (!TrySkip(to, null, p))
            Set(to, lerp);
    }

    public void Set(FlightPoint to, ILerp? lerp, Action? onFinished, AnimProtocol p)
    {
        if (!TrySkip(to, onFinished, p))
            Set(to, lerp, onFinished);
    }

    /// <summary>
    /// When skipped, the start is ignored and the object goes straight to the goal.
    /// </summary>
    public void Set(FlightPoint from, FlightPoint to, ILerp? lerp, Action? onFinished, AnimProtocol p)
    {
        if (!TrySkip(to, onFinished, p))
            Set(from, to, lerp, onFinished);
    }

    /// <summary>Lets go of the object where it is.</summary>
    public void Stop()
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::Stop");
        _maintainPoint = false;
        (_currentLerp, _onLerpFinished, _elapsedTime) = (Option<ILerp>.None, Option<Action>.None, 0);
    }

    /// <summary>Puts the object at its parent's origin and lets go of it.</summary>
    public void ZeroForLocal()
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::ZeroForLocal");
        T.LocalPosition = Vector3.Zero;
        T.LocalRotation = Quaternion.Identity;
        (_currentLerp, _onLerpFinished, _speedMultiplier) = (Option<ILerp>.None, Option<Action>.None, 1);
        // Taken after the move, so it records the zeroed place.
        _oldPoint = GetCurrentPoint();
        (_elapsedTime, _maintainPoint) = (0, false);
    }

    /// <summary>Flies back to the parent's origin, and lets go of the object there.</summary>
    public void ZeroForLocal(ILerp? lerp)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(ZeroForLocal)} lerp: '{lerp}'");
        Set(GetLocalOrigin(), lerp);
        // Must follow Set, which turns the hold on through Begin. The flight still runs, since
        // OnStep checks it apart from the hold, and the object is released on arrival.
        _maintainPoint = false;
    }

    public void ZeroForLocal(ILerp? lerp, Action? onFinished)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(ZeroForLocal)} lerp: '{lerp}'");
        Set(GetLocalOrigin(), lerp, onFinished);
        _maintainPoint = false;
    }

    /// <summary>Changes the pace until the running flight ends.</summary>
    public void SetSpeedForLerp(float speed) => _speedMultiplier = speed;

    public void RefreshForValue(FlightPoint point)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(RefreshForValue)} point: {point}");
        Place(point.Home.Position, point.Facing, point.LookAtScreenCenter, point.LookAtFov);
    }

    /// <summary>
    /// Reads the positions of both ends on each call, so a flight bends towards a start or goal
    /// that moves. Each end's facing is worked out first and the two rotations are blended, not the
    /// look-at positions.
    /// </summary>
    public void RefreshForValue(FlightPoint a, FlightPoint b, float l)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::{nameof(RefreshForValue)} a: {a}, b: {b}, l: {l}");
        Place(
            Vector3.Mix(a.Home.Position, b.Home.Position, l),
            Quaternion.Mix(a.Facing, b.Facing, l),
            Vector2.Mix(a.LookAtScreenCenter, b.LookAtScreenCenter, l),
            Vector2.Mix(a.LookAtFov, b.LookAtFov, l)
        );
    }

    protected override void OnWake()
    {
        _t = Transform;
        (_elapsedTime, _speedMultiplier) = (0, 1);
        _oldPoint = GetCurrentPoint();
    }

    protected override void OnStep()
    {
        // With no flight this is the hold. During a flight it is overwritten by the blend or the
        // goal later in the same step.
        if (_maintainPoint)
            RefreshForValue(_oldPoint);
        if (!_currentLerp.HasValOut(out var lerp))
            return;

        // At a multiplier of 0.5, a frame of 0.02 adds only 0.01 to the clock.
        _elapsedTime += FrameTime.Delta * _speedMultiplier;
        var progress = lerp.CalculatePercent(_elapsedTime);
        if (!lerp.IsFinished(_elapsedTime))
        {
            RefreshForValue(_oldPoint, _newPoint, progress);
            return;
        }

        // Lands exactly on the goal, whatever the curve gives at its end. The flight's state is
        // settled before the callback runs, so a flight started in there is not overwritten.
        RefreshForValue(_newPoint);
        (_speedMultiplier, _currentLerp, _oldPoint) = (1, Option<ILerp>.None, _newPoint);
        // Cleared before the call, because the callback may start a flight with a callback of its own.
        if (!_onLerpFinished.HasValOut(out var onFinished))
            return;
        _onLerpFinished = Option<Action>.None;
        onFinished();
    }

    // The parent's origin, looking along its forward; an object without a parent flies to itself.
    private FlightPoint GetLocalOrigin()
    {
        var origin = T.Parent ?? T;
        var ahead = new TransformTref(origin, Vector3.Forward, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        return new(origin.GetTref(), ahead);
    }

    /// <summary>
    /// Turns the facing so that the look-at appears off centre. The offset from the viewport centre
    /// is scaled by half the field of view: 0.25 across with 90 gives 11.25, applied about Y with
    /// its sign reversed. The vertical offset turns about X. At the centre the facing stays as it
    /// is.
    /// </summary>
    private void Place(Vector3 position, Quaternion facing, Vector2 screenCenter, Vector2 fov)
    {
        var turn = (screenCenter - VectorMore.ViewportCenter) * fov / 2;
        T.Position = position;
        T.Rotation = facing * Quaternion.FromEuler(turn.Y, -turn.X, 0);
    }

    /// <summary>
    /// Replaces any running flight, whose callback is dropped, and restarts the clock at 0. Nothing
    /// moves until the next step.
    /// </summary>
    private void Begin(FlightPoint from, FlightPoint to, ILerp? lerp, Action? onFinished)
    {
        (_oldPoint, _newPoint, _maintainPoint) = (from, to, true);
        (_currentLerp, _onLerpFinished, _elapsedTime) = (lerp.SomeNotNull(), onFinished.SomeNotNull(), 0);
    }

    /// <summary>
    /// Returns true if the move was fully handled here. Skip jumps to the goal and then runs the
    /// callback before returning; Do leaves the work to the caller; anything else throws.
    /// </summary>
    private bool TrySkip(FlightPoint to, Action? onFinished, AnimProtocol p)
    {
        if (p == AnimProtocol.Do)
            return false;
        if (p != AnimProtocol.Skip)
            throw new UnhandledCaseException<AnimProtocol>(p);
        Set(to);
        onFinished?.Invoke();
        return true;
    }
}
