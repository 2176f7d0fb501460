namespace Vexar.Core.Presentation;

/// <summary>Holds its object at one rotation in the world, however its parent turns.</summary>
public sealed class MaintainRotationBehaviour : Behaviour
{
    internal Vector3 _targetEuler;

    [ShowOnly]
    private Quaternion _targetRot = Quaternion.Identity;

    public void Set(Vector3 targetEuler) =>
        (_targetEuler, _targetRot) = (targetEuler, Quaternion.FromEuler(targetEuler));

    public void Set(Quaternion targetRot) => (_targetRot, _targetEuler) = (targetRot, targetRot.Euler);

    // What was authored, or last set, holds again from the moment the object wakes up.
    protected override void OnEnable() => _targetRot = Quaternion.FromEuler(_targetEuler);

    protected override void OnLateStep() => Transform.Rotation = _targetRot;
}
