/*
 * Accepts overlays and child props without keeping them. The tokens it hands out are shared empty
 * ones, so giving one back to RemoveOverlay changes nothing.
 */
namespace Vexar.Core.Map;

/// <summary>Overlays nothing.</summary>
public sealed class DummyOverlayLibrary : IPropOverlays
{
    public static readonly DummyOverlayLibrary Empty = new();

    public IEnumerable<OverlayMatBlock> GetOverlayMatBlocks() => [];

    public void Clear() { }

    public void AddChildProp(IProp prop) { }

    public void RemoveChildProp(IProp prop) { }

    public PropOverlayToken AddOverlay(Material mat) => PropOverlayToken.Empty;

    public void RemoveOverlay(PropOverlayToken t) { }

    public CancelToken HideBaseMat() => CancelToken.Empty;
}
