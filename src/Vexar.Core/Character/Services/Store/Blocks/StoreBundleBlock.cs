namespace Vexar.Core.Character;

/// <summary>A bundle while its store is open: what it gives, how many are left, and whether it may be bought.</summary>
public sealed class StoreBundleBlock : IStoreBundle
{
    public StoreBundleBlock(IContentRepo contentRepo, StoreBundle m, StorePurchasePrereqContext context)
    {
        M = m;
        RemainingCharacterPurchases = m.RemainingCharacterPurchaseLimit;
        RemainingDailyPurchases = m.RemainingDailyPurchaseLimit;
        HasHighlight = new Bindable<bool>(m.HighlightInStore);
        ItemsPurchased =
        [
            .. m.Items.Where(stack => contentRepo.Has(stack.InventoryItemId)).Select(stack => stack.Simplify()),
        ];
        CurrencyPurchased =
        [
            .. m.CurrencyPurchased.Select(bought => new CurrencyValueModel(bought.CurrencyId, bought.Value)),
        ];
        RefreshPurchaseEvals(context);
        IsVisibleInStore = new Bindable<bool>(SolveIsVisibleInStore());
    }

    public StoreBundle M { get; }
    public string DebugName => M.KestrumName;
    public Option<AssetId<InventoryItemAnatomy>> PreviewItemIdO =>
        M.PreviewItem.As<InventoryItemAnatomy>().SomeIf(M.PreviewItem.IsValid);
    public Option<AssetId<StoreBannerWidget>> BannerWidgetIdO =>
        M.BannerWidgetId.As<StoreBannerWidget>().SomeIf(M.BannerWidgetId.IsValid);

    /// <summary>Always none: the stores hold no sales.</summary>
    public Option<SaleInfo> SaleO => default;
    public bool IsOutOfStock => TryGetMostImmediatePurchaseLimit(out var remaining, out _, out _) && remaining < 1;
    public int RemainingCharacterPurchases { get; private set; }
    public int RemainingDailyPurchases { get; private set; }
    public bool HasEvalMessage { get; private set; }
    public bool AreAllEvalsMet { get; private set; }
    public bool EvalsForceHide => Evals.Any(eval => eval is { IsPrereqMet: false, ShouldHide: true });
    public StoreBundlePurchasePrereqEval[] Evals { get; private set; } = [];
    public ItemAndQuantity[] ItemsPurchased { get; }
    public CurrencyValueModel[] CurrencyPurchased { get; }
    public IBindable<bool> HasHighlight { get; }
    public IBindable<bool> IsVisibleInStore { get; }
    public SubEvent OnPurchased { get; } = new();

    public void RefreshForPurchase(int purchaseCount, StorePurchasePrereqContext context)
    {
        if (GetRemainingCharacterPurchases().HasValOut(out var forCharacter))
            RemainingCharacterPurchases = Math.Max(0, forCharacter - purchaseCount);
        if (GetRemainingDailyPurchases().HasValOut(out var today))
            RemainingDailyPurchases = Math.Max(0, today - purchaseCount);
        RefreshPurchaseEvals(context);

        var isVisible = SolveIsVisibleInStore();
        IsVisibleInStore.Set(isVisible);
        HasHighlight.Set(M.HighlightInStore && isVisible && !IsOutOfStock);
        OnPurchased.Invoke();
    }

    public void RefreshPurchaseEvals(StorePurchasePrereqContext context)
    {
        if (!context.LocalCharacterO.HasValOut(out var character))
        {
            HasEvalMessage = AreAllEvalsMet = false;
            return;
        }

        var bundleContext = new StoreBundlePurchasePrereqContext(context.ContentRepo, character, this, context.UtcNow);
        Evals = Array.ConvertAll(M.PurchasePrerequisites, prereq => prereq.IsPrereqMet(bundleContext));
        AreAllEvalsMet = Evals.All(eval => eval.IsPrereqMet);
        HasEvalMessage = Evals.Any(eval => eval.Message.HasVal);
    }

    public Option<ItemAndQuantity> TryGetPrimaryOutput() =>
        ItemsPurchased.TryGet(item => item.Quantity > 0 && item.InventoryItemId.IsValid);

    public Option<Id<InventoryItem>> TryGetPrimaryOutputId() =>
        TryGetPrimaryOutput().HasValOut(out var item) ? item.InventoryItemId.Some() : default;

    public bool TryGetMostImmediatePurchaseLimit(out int remaining, out int limit, out StorePurchaseLimitType limitType)
    {
        var (forCharacter, today) = (GetRemainingCharacterPurchases(), GetRemainingDailyPurchases());
        if (forCharacter.HasVal && (today.IsNone || forCharacter.Val < today.Val))
            (remaining, limit, limitType) = (
                forCharacter.Val,
                M.CharacterPurchaseLimit,
                StorePurchaseLimitType.PerCharacterLimit
            );
        else if (today.HasVal)
            (remaining, limit, limitType) = (today.Val, M.DailyPurchaseLimit, StorePurchaseLimitType.DailyLimit);
        else
            (remaining, limit, limitType) = (-1, -1, StorePurchaseLimitType.None);
        return limitType != StorePurchaseLimitType.None;
    }

    public Option<int> GetRemainingCharacterPurchases() =>
        Remaining(M.CharacterPurchaseLimit, RemainingCharacterPurchases);

    public Option<int> GetRemainingDailyPurchases() => Remaining(M.DailyPurchaseLimit, RemainingDailyPurchases);

    public bool SolveIsVisibleInStore() =>
        !EvalsForceHide
        && ItemsPurchased.Length + CurrencyPurchased.Length > 0
        && (!M.HasCharacterPurchaseLimit || RemainingCharacterPurchases != 0);

    public override string ToString() => DebugName;

    // A negative limit is no limit, and a negative counter means that nothing has been counted yet.
    private static Option<int> Remaining(int limit, int counter) => (counter < 0 ? limit : counter).SomeIf(limit >= 0);
}
