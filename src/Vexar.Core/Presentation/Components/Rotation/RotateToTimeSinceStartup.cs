/*
 * Each frame works the angles out anew from the clock instead of adding to the last ones, so a
 * copy enabled late is at once in step with others of the same settings.
 */
namespace Vexar.Core.Presentation;

/// <summary>Turns its object by the game's clock, so that all its copies agree.</summary>
public sealed class RotateToTimeSinceStartup : Behaviour, IBaked
{
    private const float DegreesPerSecond = 25;

    public Quaternion RefRot = Quaternion.Identity;
    public Vector3 RefEuler;
    public Space AxisSpace = Space.Self;
    public Vector3 Axis = Vector3.UnitY;
    public float Frequency = 1;

    public void Bake() => (RefRot, RefEuler) = (Transform.LocalRotation, Transform.LocalRotation.Euler);

    protected override void OnStep()
    {
        // At a frequency of 1, two seconds give 50 degrees and a full turn takes 14.4 seconds,
        // counted from the baked angles.
        var euler = RefEuler + Axis * FrameTime.Now * Frequency * DegreesPerSecond;
        switch (AxisSpace)
        {
            case Space.World:
                Transform.Euler = euler;
                break;
            case Space.Self:
                Transform.LocalEuler = euler;
                break;
            default:
                throw new UnhandledCaseException<Space>(AxisSpace);
        }
    }
}
