namespace Vexar.Engine;

/// <summary>Draws a mesh with one material for each sub-mesh. Further materials draw all of it again, as overlays.</summary>
public class MeshRenderer : Renderer
{
    private Mesh? _mesh;

    [NotCopied]
    private bool _ownsMesh;

    public Mesh? SharedMesh
    {
        get => _mesh;
        set => (_mesh, _ownsMesh) = (value, false);
    }

    /// <summary>A mesh that belongs to this renderer alone: the first read copies the shared one, or makes an empty one.</summary>
    public Mesh OwnMesh
    {
        get => _ownsMesh && _mesh is { IsDestroyed: false } ? _mesh : OwnMesh = _mesh?.Copy() ?? new Mesh();
        set => (_mesh, _ownsMesh) = (value, true);
    }

    public override Bounds Bounds => (_mesh?.Bounds ?? default).Transformed(MeshToWorld);

    protected virtual Matrix4x4 MeshToWorld => Transform.LocalToWorld;

    public override void Submit(DrawList list)
    {
        if (_mesh is not { IsDestroyed: false } mesh)
            return;
        var bounds = Bounds;
        for (var i = 0; i < Materials.Length; i++)
        {
            if (Materials[i] is not { IsDestroyed: false } material || !list.CanSee(this, bounds, material))
                continue;
            var draw = NewDraw(mesh.Geometry, material, bounds.Center);
            draw.LocalToWorld = MeshToWorld;
            if (i < mesh.SubMeshCount)
                (draw.FirstIndex, draw.IndexCount) = mesh.GetIndexRange(i);
            list.Add(draw);
        }
    }
}
