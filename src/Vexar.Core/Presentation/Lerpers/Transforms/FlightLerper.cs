namespace Vexar.Core.Presentation;

/// <summary>Flies a camera between vantage points, and holds it at the goal as the goal moves.</summary>
public sealed partial class FlightLerper : Behaviour
{
    public bool ShowLog;

    private float _speedMultiplier = 1;
    private bool _maintainPoint;
    private ILerp? _currentLerp;
    private Action? _onLerpFinished;
    private FlightPoint _oldPoint;

    public bool IsLerping => _currentLerp is not null;

    public float ElapsedTime { get; private set; }

    /// <summary>The goal.</summary>
    public FlightPoint Value { get; private set; }

    public bool IsZeroed() =>
        Transform.LocalPosition.LengthSquared() < 1e-10f && MathF.Abs(Transform.LocalRotation.W) > 0.999999f;

    public FlightPoint GetCurrentPoint() =>
        new(Transform.GetStaticTref(), new StaticTref(Transform.Position + Transform.Forward));

    public void Set(FlightPoint to)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)} '{_oldPoint}' -> '{to}'");
        RefreshForValue(to);
        Begin(to, to, null, null);
    }

    public void Set(FlightPoint to, ILerp? lerp, AnimProtocol p) => Set(to, lerp, null, p);

    public void Set(FlightPoint to, ILerp? lerp, Action? onFinished = null, AnimProtocol p = AnimProtocol.Do)
    {
        if (!TrySkip(to, onFinished, p))
            Begin(GetCurrentPoint(), to, lerp, onFinished);
    }

    public void Set(FlightPoint from, FlightPoint to, ILerp? lerp, Action? onFinished, AnimProtocol p = AnimProtocol.Do)
    {
        if (TrySkip(to, onFinished, p))
            return;
        RefreshForValue(from);
        Begin(from, to, lerp, onFinished);
    }

    /// <summary>Lets go of the object where it is.</summary>
    public void Stop()
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::Stop");
        (_maintainPoint, _currentLerp, _onLerpFinished, ElapsedTime) = (false, null, null, 0);
    }

    /// <summary>Puts the object at its parent's origin and lets go of it.</summary>
    public void ZeroForLocal()
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::ZeroForLocal");
        Transform.LocalPosition = Vector3.Zero;
        Transform.LocalRotation = Quaternion.Identity;
        _speedMultiplier = 1;
        Stop();
    }

    public void ZeroForLocal(ILerp? lerp, Action? onFinished = null)
    {
        var origin = Transform.Parent ?? Transform;
        var ahead = new TransformTref(origin, Vector3.Forward, Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        Set(new(origin.GetTref(), ahead), lerp, onFinished);
        _maintainPoint = false;
    }

    /// <summary>Changes the pace until the running flight ends.</summary>
    public void SetSpeedForLerp(float speed) => _speedMultiplier = speed;

    public void RefreshForValue(FlightPoint point)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::RefreshForValue point: {point}");
        Place(point.Home.Position, point.Facing, point.LookAtScreenCenter, point.LookAtFov);
    }

    public void RefreshForValue(FlightPoint a, FlightPoint b, float l)
    {
        if (ShowLog)
            Log.Info($"{nameof(FlightLerper)}::RefreshForValue a: {a}, b: {b}, l: {l}");
        Place(
            Vector3.Mix(a.Home.Position, b.Home.Position, l),
            Quaternion.Mix(a.Facing, b.Facing, l),
            Vector2.Mix(a.LookAtScreenCenter, b.LookAtScreenCenter, l),
            Vector2.Mix(a.LookAtFov, b.LookAtFov, l)
        );
    }

    protected override void OnStep()
    {
        if (_currentLerp is null)
        {
            if (_maintainPoint)
                RefreshForValue(_oldPoint);
            return;
        }

        ElapsedTime += FrameTime.Delta * _speedMultiplier;
        if (!_currentLerp.IsFinished(ElapsedTime))
        {
            RefreshForValue(_oldPoint, Value, _currentLerp.CalculatePercent(ElapsedTime));
            return;
        }

        RefreshForValue(Value);
        // Cleared before the call, because the callback may start a flight with a callback of its own.
        var onFinished = _onLerpFinished;
        (_oldPoint, _speedMultiplier, _currentLerp, _onLerpFinished) = (Value, 1, null, null);
        onFinished?.Invoke();
    }

    private void Place(Vector3 position, Quaternion facing, Vector2 screenCenter, Vector2 fov)
    {
        var turn = (screenCenter - VectorMore.ViewportCenter) * fov / 2;
        Transform.Position = position;
        Transform.Rotation = facing * Quaternion.FromEuler(turn.Y, -turn.X, 0);
    }

    private void Begin(FlightPoint from, FlightPoint to, ILerp? lerp, Action? onFinished)
    {
        if (ShowLog && lerp is not null)
            Log.Info($"{nameof(FlightLerper)}::Set '{from}' -> '{to}', lerp: '{lerp}'");
        (_oldPoint, Value) = (from, to);
        (_maintainPoint, _currentLerp, _onLerpFinished, ElapsedTime) = (true, lerp, onFinished, 0);
    }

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
