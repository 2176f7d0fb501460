namespace Vexar.Core.Web;

/// <summary>The player opened a store.</summary>
public readonly record struct StoreOpenedEvent : IVexarAnalyticsEvent
{
    public StoreOpenedEvent(Id<StoreDeployment> storeId, string? storeKestrumName)
    {
        StoreId = storeId.ToString();
        StoreKestrumName = storeKestrumName;
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string? StoreKestrumName { get; }

    public string GetEngineEventName() => "storeOpened";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player opened a bundle.</summary>
public readonly record struct StoreBundleInspectStartedEvent : IVexarAnalyticsEvent
{
    public StoreBundleInspectStartedEvent(IStoreBundle bundle, Option<IStoreDeployment> store, Option<IStoreRack> rack)
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName;
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string StoreKestrumName { get; }

    [AnalyticData]
    public string StoreBundleId { get; }

    [AnalyticData]
    public string? StoreBundleKestrumName { get; }

    [AnalyticData]
    public string StoreBundleRackType { get; }

    [AnalyticData]
    public string PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    public string GetEngineEventName() => "storeBundleInspectStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player closed a bundle, or bought it.</summary>
public readonly record struct StoreBundleInspectEndedEvent : IVexarAnalyticsEvent
{
    public enum Resolution
    {
        Purchased,
        Abandoned,
        SaleTimeRanOut,
    }

    public StoreBundleInspectEndedEvent(
        IStoreBundle bundle,
        Option<IStoreDeployment> store,
        Option<IStoreRack> rack,
        float timeElapsed,
        Resolution resolution
    )
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName;
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        TimeElapsed = timeElapsed.ToSignificant(1);
        RemainingSaleTime = ((float)(bundle.M.SaleEndDate - WallClock.UtcNow).TotalSeconds).ToSignificant(1);
        StoreBundleInspectResolution = resolution.ToString();
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string StoreKestrumName { get; }

    [AnalyticData]
    public string StoreBundleId { get; }

    [AnalyticData]
    public string? StoreBundleKestrumName { get; }

    [AnalyticData]
    public string StoreBundleRackType { get; }

    [AnalyticData]
    public string PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public float RemainingSaleTime { get; }

    [AnalyticData]
    public string StoreBundleInspectResolution { get; }

    public string GetEngineEventName() => "storeBundleInspectEnded";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A purchase was sent.</summary>
public readonly record struct StoreBundlePurchaseStartedEvent : IVexarAnalyticsEvent
{
    public StoreBundlePurchaseStartedEvent(IStoreBundle bundle, Option<IStoreDeployment> store, Option<IStoreRack> rack)
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName;
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string StoreKestrumName { get; }

    [AnalyticData]
    public string StoreBundleId { get; }

    [AnalyticData]
    public string? StoreBundleKestrumName { get; }

    [AnalyticData]
    public string StoreBundleRackType { get; }

    [AnalyticData]
    public string PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    public string GetEngineEventName() => "storeBundlePurchaseStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A purchase succeeded.</summary>
public readonly record struct StoreBundlePurchaseCompletedEvent : IVexarAnalyticsEvent
{
    public StoreBundlePurchaseCompletedEvent(
        IStoreBundle bundle,
        Option<IStoreDeployment> store,
        Option<IStoreRack> rack,
        float timeElapsed
    )
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName;
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        TimeElapsed = timeElapsed;
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string StoreKestrumName { get; }

    [AnalyticData]
    public string StoreBundleId { get; }

    [AnalyticData]
    public string? StoreBundleKestrumName { get; }

    [AnalyticData]
    public string StoreBundleRackType { get; }

    [AnalyticData]
    public string PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    public string GetEngineEventName() => "storeBundlePurchaseCompleted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A purchase failed.</summary>
public readonly record struct StoreBundlePurchaseFailedEvent : IVexarAnalyticsEvent
{
    public StoreBundlePurchaseFailedEvent(
        IStoreBundle bundle,
        Option<IStoreDeployment> store,
        Option<IStoreRack> rack,
        float timeElapsed,
        string? alertFailure
    )
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName;
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        TimeElapsed = timeElapsed;
        AlertFailure = alertFailure;
    }

    [AnalyticData]
    public string StoreId { get; }

    [AnalyticData]
    public string StoreKestrumName { get; }

    [AnalyticData]
    public string StoreBundleId { get; }

    [AnalyticData]
    public string? StoreBundleKestrumName { get; }

    [AnalyticData]
    public string StoreBundleRackType { get; }

    [AnalyticData]
    public string PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public string? AlertFailure { get; }

    public string GetEngineEventName() => "storeBundlePurchaseFailed";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>How the bundle events read the bundle, its store and its rack, each event holding the values itself.</summary>
internal static class BundleEventValues
{
    public static string StoreId(Option<IStoreDeployment> store) => store.HasVal ? $"{store.Val.Id}" : "0";

    public static string StoreKestrumName(Option<IStoreDeployment> store) =>
        store.HasVal ? store.Val.DebugName : "none";

    public static string StoreBundleId(IStoreBundle bundle) => $"{bundle.M.Id.Value}";

    public static string StoreBundleRackType(Option<IStoreRack> rack) =>
        $"{(rack.HasVal ? rack.Val.RackType : default)}";

    public static string PriceCurrencyId(IStoreBundle bundle) => $"{bundle.M.Price.CurrencyId}";

    public static int PriceCurrencyValue(IStoreBundle bundle) => unchecked((int)bundle.M.Price.Value);
}
