/*
 * Fills a slot's price from the cost in the parent slot's context, by borrowing a currency widget
 * from the pools. Set and Refresh share one path: give back what is held, then borrow anew if
 * there is a cost. DisposeM gives back whatever is still held.
 */
namespace Vexar.Core.Ui;

/// <summary>The price under a slot, as the currency's model and its amount.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetSlot, false)]
public class ItemSlotCurrencyCostWidget : MControllerBehaviour<ItemSlotCurrencyCostWidget.Model>, IItemSlotWidget
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IPools _pools = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    /// <summary>The currency widgets this price has taken from the pools, given back before each refresh.</summary>
    [NotCopied]
    public readonly List<AssetPoolRef> CurrencyIds = [];

    public override void Set(Model m)
    {
        base.Set(m);
        Refresh();
    }

    public void Refresh()
    {
        if (NoM)
            return;
        // Cleared before the cost is read, so a context that has lost its cost ends with no price,
        // and repeated refreshes do not stack widgets.
        ClearCurrencyIds();
        if (M.Parent.Context.Cost.HasValOut(out var cost))
            CreateIcon(cost);
    }

    public void ClearCurrencyIds() => CurrencyIds.ConsumeAndClear();

    public void CreateIcon(CurrencyValueModel cost)
    {
        // A currency the content repo does not know shows no price at all.
        if (!_contentRepo.TryGetOut(cost.CurrencyId, out _))
            return;
        var loan = _pools.GetForUi(
            _appResourceRepo.Widgets.InspectItemCurrency.Id,
            Transform,
            new CurrencyWidget.Model(cost.CurrencyId, cost.Value, showCurrencyLabel: false),
            null
        );
        CurrencyIds.Add(loan.Ref);
    }

    protected override void DisposeM()
    {
        base.DisposeM();
        ClearCurrencyIds();
    }

    public readonly struct Model : IFlowModel
    {
        public Model(ItemSlotWidget parent)
        {
            Parent = parent;
        }

        public readonly ItemSlotWidget Parent;
    }
}
