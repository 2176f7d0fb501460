namespace Vexar.Core.Ui;

/// <summary>Orders canvases by layer and then by age, the youngest in front.</summary>
public class SortedUiCanvassesSystem : ISortedUiCanvasses, ISystemHasInit
{
    // The gap is what a view's 3D items have to fit into.
    private const float PlaneGap = 5;

    [ResolveStatic]
    private readonly IPool _pool = null!;

    [ResolveStatic]
    private readonly IUiMount _uiMount = null!;

    [ResolveStatic]
    private readonly IUiCamRig _uiCamRig = null!;

    private readonly List<PooledCanvasBehaviour> _activeCanvasses = [];

    // A running count, not the number open: a view opened after another closed still comes in front of the older ones.
    private int _nextIndex;

    public virtual PooledCanvasBehaviour Get(string label, UiSortLayer sortLayer)
    {
        var canvas = _pool.Get(_uiMount.CanvasPrefab).Fab;
        canvas.Transform.SetParent(_uiMount.CanvasTransform, true);
        (canvas.SortLayer, canvas.CreationIndex) = (sortLayer, _nextIndex++);
        (canvas.Canvas.Camera, canvas.Canvas.SortingLayer) = (_uiCamRig.Camera, SortingLayer.Ui);
        canvas.DelayedDisabler.EnableRaycaster();
        _activeCanvasses.Add(canvas);

        // The layer is compared before the count, so that however long the count grows no view rises over a higher
        // layer.
        foreach (var (depth, open) in _activeCanvasses.OrderByDescending(c => (c.SortLayer, c.CreationIndex)).Index())
            (open.Canvas.SortingOrder, open.Canvas.PlaneDistance) = (1, PlaneGap * (depth + 1));
        return canvas;
    }

    public virtual void DeactivateCanvas(PooledCanvasBehaviour canvas)
    {
        (canvas.CreationIndex, canvas.Canvas.SortingOrder) = (-1, -1);
        _activeCanvasses.Remove(canvas);
        canvas.Pooled.ReturnToPool();
    }

    public virtual void SystemInit() => Resolve.Auto(this);
}
