namespace Vexar.Core.Presentation;

/// <summary>Puts a renderer on a sorting layer, such as that of a 3D item shown among the interface.</summary>
public sealed class RendererSortingOrderSetter : Component, IBaked
{
    [BakeLocal]
    internal Renderer _r = null!;
    internal bool _autoEnable;
    internal int _sortingOrder;
    internal SortingLayer _sortingLayer;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    public void SetToUi() => Set(1, SortingLayer.Ui);

    public void SetToDefault() => Set(0, SortingLayer.Default);

    protected override void OnEnable()
    {
        if (_autoEnable)
            Set(_sortingOrder, _sortingLayer);
    }

    private void Set(int order, SortingLayer layer) =>
        (_r.SortingOrder, _r.SortingLayer) = (_sortingOrder, _sortingLayer) = (order, layer);
}
