namespace Vexar.Core.Presentation;

/// <summary>Turns its object by the game's clock, so that all its copies agree.</summary>
public sealed class RotateToTimeSinceStartup : Behaviour, IBaked
{
    private const float DegreesPerSecond = 25;

    public Vector3 RefEuler;
    public Space AxisSpace = Space.Self;
    public Vector3 Axis = Vector3.UnitY;
    public float Frequency = 1;

    public void Bake() => RefEuler = Transform.LocalEuler;

    protected override void OnStep()
    {
        var euler = RefEuler + Axis * FrameTime.Now * Frequency * DegreesPerSecond;
        if (AxisSpace == Space.World)
            Transform.Euler = euler;
        else
            Transform.LocalEuler = euler;
    }
}
