namespace Vexar.Core.Presentation;

/// <summary>Points its object at a target for as long as that is active.</summary>
public sealed class ConstantFaceAt : Behaviour
{
    public Transform? Target;

    protected override void OnStep()
    {
        if (Target.IfExists() is { SceneObject.IsActiveInHierarchy: true } target)
            Transform.Face(target.Position);
    }
}
