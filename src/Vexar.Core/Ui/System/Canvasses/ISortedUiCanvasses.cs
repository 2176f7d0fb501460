namespace Vexar.Core.Ui;

/// <summary>Lends canvases and keeps the open ones in depth order.</summary>
[ResolvableAsStatic]
public interface ISortedUiCanvasses
{
    PooledCanvasBehaviour Get(string label, UiSortLayer sortLayer);

    void DeactivateCanvas(PooledCanvasBehaviour canvas);
}
