namespace Vexar.Core.Map;

/// <summary>Makes a feature a sheet of water, which no ray hits.</summary>
[UniversalEditorIcon(EditorIcon.MapFeatureComponent, false)]
public sealed class WaterMeshFeatureComponent : Behaviour, IFeatureComponent
{
    public DozurFeatureController? Controller { get; private set; }

    public void Initialize(DozurFeatureController controller) =>
        (Controller, controller.Collider.Enabled) = (controller, false);

    public void Dispose() => Controller = null;
}
