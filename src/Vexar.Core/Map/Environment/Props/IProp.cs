namespace Vexar.Core.Map;

/// <summary>
/// A model in the scene that can be scaled, animated, dyed and overlaid: scenery, an item or a body.
/// </summary>
public interface IProp
{
    string DebugName { get; }
    Option<Transform> T { get; }
    ITref AsTref { get; }
    IPropScaleHandler PropScale { get; }
    IPropAnim PropAnim { get; }
    IPropDyeHandler PropBaseColorDye { get; }
    IPropNodeLibrary PropNodes { get; }
    IPropLabels Labels { get; }
    IPropOverlays Overlays { get; }
    PropContext Context { get; }

    void SetVisible(bool isVisible);
    void SetCollidable(bool isCollidable);
    void ForeachZaz(Action<ZazInstanceBlock> handle);
}
