namespace Vexar.Core.Map;

/// <summary>A labelled part of a prop, such as a hand.</summary>
public interface IPropNode
{
    string[] Labels { get; }
    Transform T { get; }
    SceneObject Go { get; }

    /// <summary>The mesh drawn at the node, which here its renderer holds.</summary>
    Option<Mesh> Mesh { get; }
    Option<MeshRenderer> RawMeshRenderer { get; }
    Option<BoneMeshRenderer> RawSkinnedMeshRenderer { get; }
    Option<PropCollider> Collider { get; }
    Option<ZazInstanceBlock> ZazLerper { get; }
    Option<ComplexMaterialStylable> ComplexMatStylable { get; }
    ITref AsTref { get; }

    void ResetToDefault();
}
