namespace Vexar.Core.Map;

/// <summary>Makes a feature a road. Roads are drawn into the tiles' pictures, so the map attaches it to none yet.</summary>
[UniversalEditorIcon(EditorIcon.MapFeatureComponent, false)]
public sealed class RoadMeshFeatureComponent : Behaviour, IFeatureComponent
{
    public DozurFeatureController? Controller { get; set; }

    // The engine casts no shadows but the blobs under bodies, so a road has none to stop.
    public void Initialize(DozurFeatureController controller) => Controller = controller;

    public void Dispose() { }
}
