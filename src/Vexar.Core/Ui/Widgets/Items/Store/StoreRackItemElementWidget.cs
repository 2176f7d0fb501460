namespace Vexar.Core.Ui;

/// <summary>A bundle of an item rack: its price, its limit and a slot with what it mainly gives.</summary>
public sealed class StoreRackItemElementWidget : StoreRackElementWidget<StoreRackItemElementWidget.Model>
{
    [ResolveStatic]
    private readonly IItemSlotFactory _itemSlotFactory = null!;

    internal bool _hasHighlightGo;
    internal SceneObject? _highlightGo;
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    protected override ICharacter Viewer => M.Viewer;
    protected override IStoreBundle Bundle => M.Bundle;
    protected override Action OnSelect => M.OnSelect;

    protected override string TitleOf(IStoreBundle bundle)
    {
        var title = _locRepo.Get(bundle.M.Title);
        if (
            string.IsNullOrWhiteSpace(title)
            && bundle.TryGetPrimaryOutputId().HasValOut(out var id)
            && _contentRepo.TryGetOut(id, out var item)
        )
            return _locRepo.Get(item.Localization.Title, title);
        return title;
    }

    public override void RefreshUiForRemainingPurchases()
    {
        var hasLimit = Bundle.TryGetMostImmediatePurchaseLimit(out var remaining, out var limit, out var type);
        if (_hasHighlightGo && _highlightGo is not null)
            _highlightGo.SetActive(Bundle.HasHighlight.Now && Bundle.AreAllEvalsMet && (!hasLimit || remaining > 0));
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::{nameof(RefreshUiForRemainingPurchases)} @ {Bundle} "
                    + $"hasLimit: {hasLimit}, remaining: {remaining}, limit: {limit}, limitType: {type}"
            );
        base.RefreshUiForRemainingPurchases();
    }

    protected override void CreateContents() => CreateItemSlot();

    /// <summary>A slot of the bundle's main item, which selects the element when it is clicked.</summary>
    public void CreateItemSlot()
    {
        if (!Bundle.TryGetPrimaryOutput().HasValOut(out var output))
        {
            Log.Info($"{GetType().Name} could not get primary output in bundle '{Bundle.M.Id}'");
            return;
        }
        if (!_contentRepo.TryGetOut(output.InventoryItemId, out var item))
        {
            Log.Info($"{GetType().Name} could not find item '{output.InventoryItemId}' in bundle '{Bundle.M.Id}'");
            return;
        }
        var frame = _contentRepo.TryGetOut(item.FrameId, out var found) ? found : ItemFrame.Default;
        var title = _locRepo.Get(Bundle.M.Title);
        var model = new ItemSlotWidget.Model(
            M.Viewer.Some(),
            M.Owner.Some(),
            M.Style,
            new(item.Some(), output.InventoryItemId.Some(), frame, default, output.Quantity),
            new(
                0,
                string.IsNullOrWhiteSpace(title) ? default : title.Some(),
                Bundle.M.Price.Value > 0 ? Bundle.M.Price.Some() : default
            ),
            AnimProtocol.Skip,
            (Action<ItemSlotWidget>)(_ => OnSelectClicked()),
            null
        );
        Fabs.Add(_pools.GetForUi(_itemSlotFactory.GetItemSlotId(output.InventoryItemId), _slotFootprint, model).Ref);
    }

    public readonly record struct Model(
        ICharacter Viewer,
        ICharacter Owner,
        IStoreBundle Bundle,
        SlotStyle Style,
        Action OnSelect
    ) : IFlowModel;
}
