namespace Vexar.Core.Map;

/// <summary>A labelled part of a prop, such as a hand.</summary>
public interface IPropNode
{
    string[] Labels { get; }
    Transform T { get; }
    SceneObject Go { get; }
    Option<MeshRenderer> RawMeshRenderer { get; }
    Option<ComplexMaterialStylable> ComplexMatStylable { get; }
    Option<PropCollider> Collider { get; }
    Option<ZazInstanceBlock> ZazLerper { get; }
    ITref AsTref { get; }

    void ResetToDefault();
}
