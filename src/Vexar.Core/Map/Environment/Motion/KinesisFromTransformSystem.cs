namespace Vexar.Core.Map;

/// <summary>The desktop's motion: the mouse tilts, and a double tap of Alt or of the middle button shakes.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class KinesisFromTransformSystem : KinesisSystem
{
    private const float SmoothingRate = 100;
    private const float DoubleTapSeconds = 0.5f;
    private const float QuarterTurn = 90;

    internal Vector2 _rotSensitivity = new(0.1f);

    private Vector3 _lastPosition;
    private float _timeSinceRelease;

    public void DoShake() => OnShake.Invoke();

    /// <summary>Marks where the motion is read and the way it faces, whether or not it is selected.</summary>
    public void DrawGizmos(bool isSelected)
    {
        DebugLines.DrawWireSphere(Transform.Position, 0.1f, Color.White);
        DebugLines.DrawLine(Transform.Position, Transform.Position + Forward, Color.White, 0);
    }

    protected override void OnWake()
    {
        _lastPosition = Transform.Position;
        StartFrom(Transform.Rotation);
    }

    protected override void OnStep()
    {
        _timeSinceRelease += FrameTime.Delta;
        // With the mouse outside the window, the motion stands still and only the time since a release goes on.
        var fromCentre = Input.PointerPosition / Display.Size * 2 - Vector2.One;
        if (MathF.Abs(fromCentre.X) > 1 || MathF.Abs(fromCentre.Y) > 1)
            return;
        Orientation = Quaternion.FromEuler(
            -fromCentre.Y * QuarterTurn * _rotSensitivity.X,
            fromCentre.X * QuarterTurn * _rotSensitivity.Y,
            0
        );
        Track(Transform.Position - _lastPosition, SmoothingRate);
        _lastPosition = Transform.Position;
        if (Input.WentUp(Key.Alt) || Input.WentUp(PointerButton.Middle))
        {
            if (_timeSinceRelease < DoubleTapSeconds)
                DoShake();
            _timeSinceRelease = 0;
        }
    }
}
