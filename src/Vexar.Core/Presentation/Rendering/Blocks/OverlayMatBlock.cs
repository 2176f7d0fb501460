namespace Vexar.Core.Presentation;

/// <summary>Draws a renderer again with each overlay material. The overlays belong to whoever adds them.</summary>
[UniversalEditorIcon(EditorIcon.PropertyBlock, false)]
public sealed class OverlayMatBlock : Component, IBaked
{
    [BakeLocal]
    internal Renderer _renderer = null!;

    private bool _useBaseMats = true;
    private Material?[] _baseMats = [];
    private readonly List<Material> _overlayMats = [];

    // Reused to put the base and overlay materials together, so that only the renderer's new list is made.
    private readonly List<Material?> _wMats = [];

    internal bool _showLog;

    public bool ShowLog => _showLog;

    public bool AlwaysShowLog => false;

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
        if (_showLog)
            Log.Info($"{nameof(OverlayMatBlock)}::{nameof(SetUseBaseMats)} @ {Name} {useBaseMats}");
        _useBaseMats = useBaseMats;
        RefreshRendererMaterials();
    }

    public void Clear()
    {
        _useBaseMats = true;
        _renderer.SharedMaterials = [.. _baseMats];
        _overlayMats.Clear();
        _wMats.Clear();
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

    public void RefreshRendererMaterials()
    {
        if (!_useBaseMats)
        {
            _renderer.SharedMaterials = [.. _overlayMats];
            return;
        }
        _wMats.Clear();
        _wMats.AddRange(_baseMats);
        _wMats.AddRange(_overlayMats);
        _renderer.SharedMaterials = [.. _wMats];
    }
}
