namespace Vexar.Core.Presentation;

/// <summary>Puts a renderer on a sorting layer, such as that of a 3D item shown among the interface.</summary>
public sealed class RendererSortingOrderSetter : Component, IBaked
{
    [BakeLocal]
    internal Renderer _r = null!;
    internal bool _autoEnable;
    internal int _sortingOrder;

    [ShowOnly]
    internal int _lastSortingOrder;

    /// <summary>"Default" or "ui", as the layers are named.</summary>
    internal string _sortingLayerName = "Default";

    [ShowOnly]
    internal string _lastSortingLayerName = "";

    [CallFromInspector(InspectorCallProtocol.MarkSceneObjectAsDirty)]
    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    [CallFromInspector]
    public void SetToUi() => Apply(1, "ui");

    [CallFromInspector]
    public void SetToDefault() => Apply(0, "Default");

    [CallFromInspector]
    public void SetSortingOrder() => SetSortingOrder(_sortingOrder);

    [CallFromInspector]
    public void SetSortingLayerName() => SetSortingLayerName(_sortingLayerName);

    public void SetSortingOrder(int order) => _r.SortingOrder = _lastSortingOrder = order;

    /// <summary>A name that is no layer's puts the renderer on the default one.</summary>
    public void SetSortingLayerName(string layerName)
    {
        _r.SortingLayer = Enum.TryParse<SortingLayer>(layerName, ignoreCase: true, out var layer)
            ? layer
            : SortingLayer.Default;
        _lastSortingLayerName = layerName;
    }

    [CallFromInspector]
    public void GetSortingOrder() => _lastSortingOrder = _sortingOrder = _r.SortingOrder;

    [CallFromInspector]
    public void Log() =>
        Vexar.Basics.Log.Info($"{_r.Name} sorting order: {_r.SortingOrder}, layer: '{_lastSortingLayerName}'");

    protected override void OnEnable()
    {
        if (!_autoEnable)
            return;
        SetSortingOrder();
        SetSortingLayerName();
    }

    private void Apply(int order, string layerName)
    {
        (_sortingOrder, _sortingLayerName) = (order, layerName);
        SetSortingOrder();
        SetSortingLayerName();
    }
}
