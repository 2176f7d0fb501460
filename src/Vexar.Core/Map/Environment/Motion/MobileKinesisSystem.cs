/*
 * Turns a gyroscope's attitude into an orientation measured from a moving zero. Each step measures
 * again from the current zero, then passes the user acceleration to Track. Each fixed step draws
 * the zero towards the attitude, so a turn shows at once and then fades. Without a gyroscope the
 * zero stays as it was last set and Track gets a zero vector.
 */
namespace Vexar.Core.Map;

/// <summary>Reads a phone's gyroscope. The orientation shows recent turns, and fades as the phone is held still.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class MobileKinesisSystem : KinesisSystem
{
    private const float SmoothingRate = 60;
    private const float ZeroDrift = 0.1f;

    [ResolveStatic]
    private readonly IGyroscope? _gyroscope = null;

    public Vector3 ZeroOrientationEuler { get; private set; }

    public override void ZeroOrientation() => MeasureFrom(Orientation.Euler);

    public override void ResetOrientationZero() => MeasureFrom(Vector3.Zero);

    protected override void OnWake() => Resolve.Auto(this, () => _gyroscope?.Enable());

    protected override void OnStep()
    {
        MeasureFrom(ZeroOrientationEuler);
        Track(_gyroscope?.UserAcceleration ?? Vector3.Zero, SmoothingRate);
    }

    protected override void OnFixedStep()
    {
        base.OnFixedStep();
        // Closes a tenth of the gap. With the zero at 0 and the phone held at 90, it moves to 9,
        // then 17.1, so the measured angle falls from 90 to 81, then 72.9.
        if (_gyroscope is not null)
            ZeroOrientationEuler = Vector3.Lerp(ZeroOrientationEuler, _gyroscope.Attitude.Euler, ZeroDrift);
    }

    private void MeasureFrom(Vector3 zero)
    {
        ZeroOrientationEuler = zero;
        if (_gyroscope?.Attitude is not { } attitude)
            return;

        // The object shows the phone's attitude in the scene's axes.
        Transform.Rotation = Quaternion.FromEuler(90, 180, 0) * attitude * Quaternion.FromEuler(0, 0, 180);
        var (x, y, z) = (attitude.Euler.X - zero.X, attitude.Euler.Y - zero.Y, attitude.Euler.Z - zero.Z);
        Orientation = Quaternion.FromEuler(x, y, z);
    }
}
