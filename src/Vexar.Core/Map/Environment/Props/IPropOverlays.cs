namespace Vexar.Core.Map;

/// <summary>Lays extra materials over a prop and over the props attached to it.</summary>
public interface IPropOverlays
{
    /// <summary>The prop's own blocks, without those of the props attached to it.</summary>
    IEnumerable<OverlayMatBlock> GetOverlayMatBlocks();
    void Clear();
    void AddChildProp(IProp prop);
    void RemoveChildProp(IProp prop);
    PropOverlayToken AddOverlay(Material mat);
    void RemoveOverlay(PropOverlayToken t);
    CancelToken HideBaseMat();
}
