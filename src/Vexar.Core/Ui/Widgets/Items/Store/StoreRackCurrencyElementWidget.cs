using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>A bundle of a currency rack: its price, its limit and a turning model of what it gives.</summary>
public sealed class StoreRackCurrencyElementWidget : StoreRackElementWidget<StoreRackCurrencyElementWidget.Model>
{
    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    internal SceneObject _hasCurrencyAnatomySpacerGo = null!;
    internal UiTextLerper _amountText = null!;

    protected override ICharacter Viewer => M.Viewer;
    protected override IStoreBundle Bundle => M.Bundle;
    protected override Action OnSelect => M.OnSelect;

    protected override void ShowCurrencyAnatomy(bool show)
    {
        base.ShowCurrencyAnatomy(show);
        _hasCurrencyAnatomySpacerGo.SetActive(show);
    }

    protected override void CreateContents()
    {
        _amountText.TextLerp.Set(AmountOf(Bundle, _contentRepo, _locRepo));
        CreateItemPreview();
    }

    /// <summary>What a bundle of a currency rack gives, as "25 Gold", each currency in turn.</summary>
    public static string AmountOf(IStoreBundle bundle, IContentRepo content, ILocRepo loc) =>
        string.Join(
            ", ",
            bundle.CurrencyPurchased.Select(amount =>
                content.TryGetOut(amount.CurrencyId, out var currency)
                    ? string.Create(CultureInfo.InvariantCulture, $"{amount.Value} {loc.Get(currency.CurrencyName)}")
                    : amount.Value.ToString(CultureInfo.InvariantCulture)
            )
        );

    /// <summary>The bundle's own preview, or else the model of the item it mainly gives.</summary>
    public void CreateItemPreview()
    {
        AssetId<InventoryItemAnatomy> preview;
        if (Bundle.PreviewItemIdO.HasValOut(out var own))
            preview = own;
        else if (
            Bundle.TryGetPrimaryOutputId().HasValOut(out var outputId)
            && _contentRepo.TryGetOut(outputId, out var item)
            && _assetRepo.Prefabs.Exists.Has(item.AnatomyId)
        )
            preview = item.AnatomyId.As<InventoryItemAnatomy>();
        else
        {
            Log.Error($"{GetType().Name}::CreateItemPreview could not handle bundle '{Bundle.M.KestrumName}'");
            return;
        }

        var mId = MId;
        Fabs.Add(
            _pools
                .GetForUi(
                    preview,
                    _slotFootprint,
                    response =>
                    {
                        if (HasM && mId == MId && response.FabO.HasValOut(out var anatomy))
                            anatomy.SetContext(
                                ScalingSpace.Ui,
                                1,
                                InventoryItemAnatomyState.Active,
                                InventoryItemAnatomyRefNode.Slot
                            );
                    }
                )
                .Ref
        );
    }

    public readonly record struct Model(ICharacter Viewer, ICharacter Owner, IStoreBundle Bundle, Action OnSelect)
        : IFlowModel;
}
