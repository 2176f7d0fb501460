/*
 * Multiplies a turn about _axis into the local rotation each step, scaled by frame time.
 */
namespace Vexar.Core.Presentation;

/// <summary>Turns its object steadily, except while an encounter is paused.</summary>
public sealed class ConstantRotationBehaviour : Behaviour
{
    public float DegreesPerSecond;
    internal Vector3 _axis = Vector3.Up;

    [ResolveStatic]
    private readonly IEncounterClock? _encounterClock = null;

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        // With no clock the pattern fails to match, so the object keeps turning.
        if (_encounterClock is not { IsPaused: true })
            Transform.LocalRotation *= Quaternion.About(_axis, DegreesPerSecond * FrameTime.Delta);
    }
}
