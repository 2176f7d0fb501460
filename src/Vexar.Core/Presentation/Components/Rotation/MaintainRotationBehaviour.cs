namespace Vexar.Core.Presentation;

/// <summary>Holds its object at one rotation in the world, however its parent turns.</summary>
public sealed class MaintainRotationBehaviour : Behaviour
{
    private Quaternion _targetRot = Quaternion.Identity;

    public void Set(Vector3 targetEuler) => Set(Quaternion.FromEuler(targetEuler));

    public void Set(Quaternion targetRot) => _targetRot = targetRot;

    protected override void OnLateStep() => Transform.Rotation = _targetRot;
}
