namespace Vexar.Core.Web;

/// <summary>The player opened a store.</summary>
public sealed class StoreOpenedEvent(Id<StoreDeployment> storeId, string? storeKestrumName)
    : AnalyticsEvent("storeOpened")
{
    [AnalyticData]
    public string StoreId { get; } = storeId.ToString();

    [AnalyticData]
    public string? StoreKestrumName { get; } = storeKestrumName;
}

/// <summary>Something happened to a bundle, on a rack of a store or by itself.</summary>
public abstract class StoreBundleEvent(
    string eventName,
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack
) : AnalyticsEvent(eventName)
{
    [AnalyticData]
    public string StoreId { get; } = store.HasVal ? $"{store.Val.Id}" : "0";

    [AnalyticData]
    public string StoreKestrumName { get; } = store.HasVal ? store.Val.DebugName : "none";

    [AnalyticData]
    public string StoreBundleId { get; } = $"{bundle.M.Id.Value}";

    [AnalyticData]
    public string? StoreBundleKestrumName { get; } = bundle.M.KestrumName;

    [AnalyticData]
    public string StoreBundleRackType { get; } = $"{(rack.HasVal ? rack.Val.RackType : default)}";

    [AnalyticData]
    public string PriceCurrencyId { get; } = $"{bundle.M.Price.CurrencyId}";

    [AnalyticData]
    public int PriceCurrencyValue { get; } = unchecked((int)bundle.M.Price.Value);
}

/// <summary>The player opened a bundle.</summary>
public sealed class StoreBundleInspectStartedEvent(
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack
) : StoreBundleEvent("storeBundleInspectStarted", bundle, store, rack);

/// <summary>The player closed a bundle, or bought it.</summary>
public sealed class StoreBundleInspectEndedEvent(
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack,
    float timeElapsed,
    StoreBundleInspectEndedEvent.Resolution resolution
) : StoreBundleEvent("storeBundleInspectEnded", bundle, store, rack)
{
    public enum Resolution
    {
        Purchased,
        Abandoned,
        SaleTimeRanOut,
    }

    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed.ToSignificant(1);

    [AnalyticData]
    public float RemainingSaleTime { get; } =
        ((float)(bundle.M.SaleEndDate - WallClock.UtcNow).TotalSeconds).ToSignificant(1);

    [AnalyticData]
    public string StoreBundleInspectResolution { get; } = resolution.ToString();
}

/// <summary>A purchase was sent.</summary>
public sealed class StoreBundlePurchaseStartedEvent(
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack
) : StoreBundleEvent("storeBundlePurchaseStarted", bundle, store, rack);

/// <summary>A purchase succeeded.</summary>
public sealed class StoreBundlePurchaseCompletedEvent(
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack,
    float timeElapsed
) : StoreBundleEvent("storeBundlePurchaseCompleted", bundle, store, rack)
{
    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed;
}

/// <summary>A purchase failed.</summary>
public sealed class StoreBundlePurchaseFailedEvent(
    IStoreBundle bundle,
    Option<IStoreDeployment> store,
    Option<IStoreRack> rack,
    float timeElapsed,
    string? alertFailure
) : StoreBundleEvent("storeBundlePurchaseFailed", bundle, store, rack)
{
    [AnalyticData]
    public float TimeElapsed { get; } = timeElapsed;

    [AnalyticData]
    public string? AlertFailure { get; } = alertFailure;
}
