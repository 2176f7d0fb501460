namespace Vexar.Core.Presentation;

/// <summary>Draws a renderer again with each overlay material. The overlays belong to whoever adds them.</summary>
public sealed class OverlayMatBlock : Component, IBaked
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    private readonly List<Material> _overlayMats = [];
    private Material?[] _baseMats = [];
    private bool _useBaseMats = true;

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        _baseMats = [.. _renderer.SharedMaterials];
    }

    /// <summary>Gives the renderer other materials of its own, which the overlays are then drawn after.</summary>
    public void SetBaseMats(params Material?[] baseMats)
    {
        _baseMats = [.. baseMats];
        RefreshRendererMaterials();
    }

    public void AddOverlayInstance(Material overlay)
    {
        _overlayMats.Add(overlay);
        RefreshRendererMaterials();
    }

    public void RemoveOverlayInstance(Material overlay)
    {
        _overlayMats.RemoveAll(material => material == overlay);
        RefreshRendererMaterials();
    }

    public void SetUseBaseMats(bool useBaseMats)
    {
        _useBaseMats = useBaseMats;
        RefreshRendererMaterials();
    }

    public void Clear()
    {
        _overlayMats.Clear();
        SetUseBaseMats(true);
    }

    /// <summary>Tells how many parts the renderer's mesh is drawn in, each with a material of its own.</summary>
    [CallFromInspector]
    public void LogSubMeshCount()
    {
        var kind = _renderer is BoneMeshRenderer ? "skinned mesh" : "mesh";
        Log.Info(
            _renderer is MeshRenderer { SharedMesh: { } mesh }
                ? $"{nameof(OverlayMatBlock)}::{nameof(LogSubMeshCount)} found a {kind}, submesh count: {mesh.SubMeshCount}"
                : $"{nameof(OverlayMatBlock)}::{nameof(LogSubMeshCount)} found no mesh"
        );
    }

    public void RefreshRendererMaterials() =>
        _renderer.SharedMaterials = _useBaseMats ? [.. _baseMats, .. _overlayMats] : [.. _overlayMats];
}
