/*
 * Tracks one bundle's purchase counters, prerequisite verdicts and visibility on top of the pulled
 * model M. The constructor fills the counters and item lists, evaluates the prerequisites and then
 * solves visibility; RefreshForPurchase lowers the counters, works the rest out again and tells
 * subscribers. A negative limit means no limit, and a negative counter means nothing has been
 * counted yet. Visibility depends on EvalsForceHide, so the prerequisites have to be evaluated
 * before it is solved.
 */
namespace Vexar.Core.Character;

/// <summary>A bundle while its store is open: what it gives, how many are left, and whether it may be bought.</summary>
public sealed class StoreBundleBlock : IStoreBundle
{
    // Its diagnostic lines are off; nothing here writes one yet.
    public const bool ShowLog = false;

    public StoreBundleBlock(IContentRepo contentRepo, StoreBundle m, StorePurchasePrereqContext context)
    {
        M = m;
        RemainingTotalQuantityLimit = m.TotalQuantityLimit;
        RemainingCharacterPurchases = m.RemainingCharacterPurchaseLimit;
        RemainingDailyPurchases = m.RemainingDailyPurchaseLimit;
        IsOutOfStock = TryGetMostImmediatePurchaseLimit(out var remaining, out _, out _) && remaining < 1;
        HasHighlight = new Bindable<bool>(m.HighlightInStore);
        // Items the content repo does not know are dropped; if that leaves none and no currency is
        // given, the bundle is not shown.
        ItemsPurchased =
        [
            .. m.Items.Where(stack => contentRepo.Has(stack.InventoryItemId)).Select(stack => stack.Simplify()),
        ];
        CurrencyPurchased =
        [
            .. m.CurrencyPurchased.Select(bought => new CurrencyValueModel(bought.CurrencyId, bought.Value)),
        ];
        // The prerequisites receive this block, so the counters, stock flag and item lists must be
        // in place first. IsVisibleInStore is still unset while they run, because it needs their
        // verdicts.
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
    public bool IsOutOfStock { get; private set; }

    /// <summary>Taken from the bundle as pulled; no purchase here lowers it.</summary>
    public int RemainingTotalQuantityLimit { get; }
    public int RemainingCharacterPurchases { get; private set; }
    public int RemainingDailyPurchases { get; private set; }

    /// <summary>Always none: the stores hold no sale windows.</summary>
    public Option<SaleDateTimeRange> DateTimeAvailable => default;
    public bool HasEvalMessage { get; private set; }
    public bool AreAllEvalsMet { get; private set; }
    public bool EvalsForceHide { get; private set; }
    public StoreBundlePurchasePrereqEval[] Evals { get; private set; } = [];
    public ItemAndQuantity[] ItemsPurchased { get; }
    public CurrencyValueModel[] CurrencyPurchased { get; }
    public IBindable<bool> HasHighlight { get; }
    public IBindable<bool> IsVisibleInStore { get; }
    public SubEvent OnPurchased { get; } = new();
    /// <summary>
    /// Zero is a real limit; only a negative value means there is none.
    /// </summary>
    public bool HasTotalQuantityLimit => M.TotalQuantityLimit >= 0;
    public bool HasCharacterPurchaseLimit => M.CharacterPurchaseLimit >= 0;
    public bool HasDailyPurchaseLimit => M.DailyPurchaseLimit >= 0;

    /// <summary>
    /// Counters, verdicts, stock and the two bindables are all brought up to date before
    /// OnPurchased is raised, so its subscribers read values that agree.
    /// </summary>
    public void RefreshForPurchase(int purchaseCount, StorePurchasePrereqContext context)
    {
        // With a limit of 5 and a counter of -1, buying 2 leaves 5 - 2 = 3. A counter that is
        // already running stops at 0.
        if (HasCharacterPurchaseLimit)
            RemainingCharacterPurchases = Lowered(M.CharacterPurchaseLimit, RemainingCharacterPurchases);
        if (HasDailyPurchaseLimit)
            RemainingDailyPurchases = Lowered(M.DailyPurchaseLimit, RemainingDailyPurchases);
        RefreshPurchaseEvals(context);

        var isVisible = SolveIsVisibleInStore();
        IsOutOfStock = TryGetMostImmediatePurchaseLimit(out var remaining, out _, out _) && remaining < 1;
        var hasHighlight = M.HighlightInStore && isVisible && !IsOutOfStock;
        IsVisibleInStore.Set(isVisible);
        HasHighlight.Set(hasHighlight);
        OnPurchased.Invoke();

        // A counter not yet counted starts from the limit itself.
        int Lowered(int limit, int counter) =>
            counter < 0 ? limit - purchaseCount : Math.Max(0, counter - purchaseCount);
    }

    public void RefreshPurchaseEvals(StorePurchasePrereqContext context)
    {
        if (!context.LocalCharacterO.HasValOut(out var character))
        {
            // Evals and EvalsForceHide keep their last values here, so a missing character does
            // not by itself change what visibility is solved from.
            HasEvalMessage = AreAllEvalsMet = false;
            return;
        }

        var bundleContext = new StoreBundlePurchasePrereqContext(context.ContentRepo, character, this, context.UtcNow);
        Evals = Array.ConvertAll(M.PurchasePrerequisites, prereq => prereq.IsPrereqMet(bundleContext));
        // A bundle with no prerequisites passes: on an empty array All is true and Any is false.
        AreAllEvalsMet = Evals.All(eval => eval.IsPrereqMet);
        HasEvalMessage = Evals.Any(eval => eval.Message.HasVal);
        EvalsForceHide = Evals.Any(eval => eval is { IsPrereqMet: false, ShouldHide: true });
    }

    /// <summary>Whether the sale window, if the bundle has one, is open now, its two ends left out.</summary>
    public bool IsAvailableForPurchaseToday(DateTime utcNow)
    {
        // A window whose two ends are equal counts as no window.
        if (!DateTimeAvailable.HasValOut(out var window) || window.StartUtc == window.EndUtc)
            return true;
        return window.StartUtc.Ticks < utcNow.Ticks && utcNow.Ticks < window.EndUtc.Ticks;
    }

    public Option<ItemAndQuantity> TryGetPrimaryOutput() =>
        ItemsPurchased.TryGet(item => item.Quantity > 0 && item.InventoryItemId.IsValid);

    public Option<Id<InventoryItem>> TryGetPrimaryOutputId() =>
        TryGetPrimaryOutput().HasValOut(out var item) ? item.InventoryItemId.Some() : default;

    /// <summary>
    /// Reports the tighter of the character and daily limits, or false with -1 for both numbers
    /// when neither exists. RemainingTotalQuantityLimit plays no part in it.
    /// </summary>
    public bool TryGetMostImmediatePurchaseLimit(out int remaining, out int limit, out StorePurchaseLimitType limitType)
    {
        var (forCharacter, today) = (GetRemainingCharacterPurchases(), GetRemainingDailyPurchases());
        // A tie goes to the daily limit: 2 for the character against 3 for today reports
        // PerCharacterLimit, 3 against 3 reports DailyLimit.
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

    /// <summary>
    /// With a limit of 5, a counter of -1 gives 5 and a counter of 0 gives 0; with a limit of -1
    /// the result is none.
    /// </summary>
    public Option<int> GetRemainingCharacterPurchases() =>
        Remaining(M.CharacterPurchaseLimit, RemainingCharacterPurchases);

    public Option<int> GetRemainingDailyPurchases() => Remaining(M.DailyPurchaseLimit, RemainingDailyPurchases);

    /// <summary>
    /// A character limit counted down to 0 hides the bundle, while a daily limit at 0 only puts it
    /// out of stock. A counter of -1 is not 0, so a bundle not yet counted stays visible.
    /// </summary>
    public bool SolveIsVisibleInStore() =>
        !EvalsForceHide
        && ItemsPurchased.Length + CurrencyPurchased.Length > 0
        && (!HasCharacterPurchaseLimit || RemainingCharacterPurchases != 0);

    public override string ToString() => DebugName;

    // A negative limit is no limit, and a negative counter means that nothing has been counted yet.
    private static Option<int> Remaining(int limit, int counter) => (counter < 0 ? limit : counter).SomeIf(limit >= 0);
}
