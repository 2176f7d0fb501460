namespace Vexar.Core.Map;

/// <summary>The scene object of a lake, a park or another outlined area of a tile.</summary>
[UniversalEditorIcon(EditorIcon.MapFeature, false)]
public sealed class DozurFeatureController : MControllerBehaviour<DozurFeatureController.Model>
{
    public MeshRenderer MeshRenderer = null!;
    public MeshCollider Collider = null!;

    public DozurVectorFeature? VectorFeature { get; set; }

    /// <summary>Decides which props are scattered over this feature.</summary>
    [field: NotCopied]
    public IFeatureBiome Biome { get; set; } = DummyFeatureBiome.Dummy;
    public DozurTile Tile => M.Tile;
    public MeshData MeshData => M.MeshData;

    public override void Set(Model m)
    {
        base.Set(m);
        (Name, Biome, Collider.Enabled) = (m.Name, DummyFeatureBiome.Dummy, true);
    }

    public void AddAndRegisterComponent<T>()
        where T : Behaviour, IFeatureComponent, new()
    {
        // The object is pooled, so it may have one from an earlier feature.
        var component = SceneObject.Get<T>() ?? SceneObject.Add<T>();
        component.Initialize(this);
        M.ManagedComponents.Add(component);
    }

    /// <summary>Makes the mesh and the collider from what the pipe has built. Data without a triangle gives neither.</summary>
    public void RefreshMeshToMeshData()
    {
        ReleaseMesh();
        if (MeshData is not { Vertices.Count: >= 3, Triangles: [{ Count: > 0 }, ..] })
            return;
        var mesh = new Mesh(M.Name);
        mesh.MountMeshDataToMesh(MeshData);
        (MeshRenderer.SharedMesh, Collider.Mesh, Collider.Enabled) = (mesh, mesh, true);
    }

    public void LogProperties()
    {
        if (VectorFeature is not { } feature)
        {
            Log.Info("null feature data");
            return;
        }
        Log.Info(
            string.Format("{0}, title: {1}, props: ({2})\n", feature.LayerName, feature.Title, feature.Properties.Count)
                + feature.Properties.ToGroceryList(property => string.Format("{0}: {1}", property.Key, property.Value))
        );
    }

    public void LogLayer() =>
        Log.Info(VectorFeature is { } feature ? string.Format("{0}", feature) : "null feature data");

    public void LogMesh() =>
        Log.Info(
            string.Format("{0} mesh\n", VectorFeature!.Title)
                + "normals: "
                + (MeshRenderer.SharedMesh is { } mesh ? mesh.Normals.ToArray().ToGroceryList() : "")
        );

    protected override void DisposeM()
    {
        ReleaseMesh();
        (MeshRenderer.SharedMaterial, MeshRenderer.Enabled) = (null, false);
        foreach (var component in M.ManagedComponents)
            component.Dispose();
    }

    private void ReleaseMesh()
    {
        MeshRenderer.SharedMesh?.DestroyNow();
        (MeshRenderer.SharedMesh, Collider.Mesh, Collider.Enabled) = (null, null, false);
    }

    /// <summary>The feature's tile, and what the pipe builds for it.</summary>
    public readonly record struct Model(string Name, DozurTile Tile) : IFlowModel
    {
        public MeshData MeshData { get; } = new();
        public List<IFeatureComponent> ManagedComponents { get; } = [];
    }
}
