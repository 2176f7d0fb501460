/*
 * Answers each part of a prop with a shared, empty counterpart, so callers can use a missing prop
 * without null checks. Visibility and collision changes are dropped, and ForeachZaz never calls
 * its handler.
 */
namespace Vexar.Core.Map;

/// <summary>Stands in where there is no prop.</summary>
public class DummyEnvProp : IProp
{
    public static readonly DummyEnvProp Empty = new();

    public string DebugName => "dummy";
    /// <summary>
    /// Empty, so code that needs a transform has to handle its absence.
    /// </summary>
    public Option<Transform> T => default;
    public ITref AsTref { get; } = StaticTref.Default;
    public IPropScaleHandler PropScale => DummyPropScaleHandler.Empty;
    public IPropAnim PropAnim => PropDummyAnim.Empty;
    public IPropDyeHandler PropBaseColorDye => DummyDyeHandler.Empty;
    public IPropDyeHandler PropEmissionDye => DummyDyeHandler.Empty;
    public IPropNodeLibrary PropNodes => DummyPropNodeLibrary.Empty;
    public IPropLabels Labels => DummyPropLabels.Empty;
    public IPropOverlays Overlays => DummyOverlayLibrary.Empty;
    public PropContext Context => PropContext.Empty;

    public void SetVisible(bool isVisible) { }

    public void SetCollidable(bool isCollidable) { }

    public void ForeachZaz(Action<ZazInstanceBlock> handle) { }

    public override string ToString() => GetType().Name;
}
