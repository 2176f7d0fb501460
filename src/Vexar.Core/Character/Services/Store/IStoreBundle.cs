namespace Vexar.Core.Character;

/// <summary>A bundle on a store's rack, with its live limits and prerequisites.</summary>
public interface IStoreBundle : IStoreBundleOutput
{
    StoreBundle M { get; }
    Option<AssetId<InventoryItemAnatomy>> PreviewItemIdO { get; }
    Option<AssetId<StoreBannerWidget>> BannerWidgetIdO { get; }
    Option<SaleInfo> SaleO { get; }
    CurrencyValueModel[] CurrencyPurchased { get; }
    IBindable<bool> HasHighlight { get; }
    IBindable<bool> IsVisibleInStore { get; }
    bool IsOutOfStock { get; }
    bool HasEvalMessage { get; }
    bool AreAllEvalsMet { get; }
    StoreBundlePurchasePrereqEval[] Evals { get; }
    SubEvent OnPurchased { get; }

    void RefreshForPurchase(int purchaseCount, StorePurchasePrereqContext context);
    void RefreshPurchaseEvals(StorePurchasePrereqContext context);
    Option<ItemAndQuantity> TryGetPrimaryOutput();
    bool TryGetMostImmediatePurchaseLimit(out int remaining, out int limit, out StorePurchaseLimitType limitType);
}

/// <summary>What a bundle costs when it is not on sale.</summary>
public readonly record struct SaleInfo(CurrencyValueModel RegularPrice)
{
    public override string ToString() => GetType().FullName!;
}

/// <summary>The window in which a bundle on sale may be bought.</summary>
public readonly record struct SaleDateTimeRange(DateTime StartUtc, DateTime EndUtc)
{
    public override string ToString() => GetType().FullName!;
}
