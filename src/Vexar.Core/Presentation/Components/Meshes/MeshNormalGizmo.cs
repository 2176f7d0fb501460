namespace Vexar.Core.Presentation;

/// <summary>Shows the vertices and normals of the mesh its object draws, to check a mesh made in code.</summary>
public sealed class MeshNormalGizmo : Behaviour, IBaked
{
    [BakeLocal]
    internal MeshRenderer? _meshFilter;

    public EngineGizmoDrawProtocol DrawVertexGizmos = EngineGizmoDrawProtocol.WhenSelected;
    public EngineGizmoDrawProtocol DrawNormalsGizmos = EngineGizmoDrawProtocol.WhenSelected;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>The mesh's vertices and normals, each as its protocol says; nothing without a mesh.</summary>
    public void DrawGizmos(bool isSelected)
    {
        if (_meshFilter?.SharedMesh is not { IsDestroyed: false } mesh)
            return;
        MeshGizmos.Draw(
            Transform,
            mesh.Vertices,
            mesh.Normals,
            (isSelected ? DrawVertexGizmos.PassesDrawGizmoSelected() : DrawVertexGizmos.PassesDrawGizmo()),
            (isSelected ? DrawNormalsGizmos.PassesDrawGizmoSelected() : DrawNormalsGizmos.PassesDrawGizmo())
        );
    }
}
