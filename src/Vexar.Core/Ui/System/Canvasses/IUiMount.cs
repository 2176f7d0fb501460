namespace Vexar.Core.Ui;

/// <summary>Where in the main scene the open canvases and the parked views are kept.</summary>
[ResolvableAsStatic]
public interface IUiMount
{
    PooledCanvasBehaviour CanvasPrefab { get; }
    Transform CanvasTransform { get; }
    Transform InactiveViewTransform { get; }

    /// <summary>Switches every open canvas off and on again.</summary>
    void ResetCanvasses();
}
