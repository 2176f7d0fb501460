/*
 * Follows the player through a store: opening it, inspecting a bundle, and a purchase from its
 * sending to success or failure. The bundle events take the bundle, store and rack and read what
 * they need in the constructor, mostly through BundleEventValues, which also supplies a text for a
 * missing store or rack. Reading at once matters because AnalyticsReporterSystem can queue an
 * event and read its properties much later. Seven fields are common to the bundle events, and
 * those for an ending add times, a resolution or a failure. The bundle must not be null, as it is
 * read without a check.
 */
namespace Vexar.Core.Web;

/// <summary>The player opened a store.</summary>
public readonly record struct StoreOpenedEvent : IVexarAnalyticsEvent
{
    public StoreOpenedEvent(Id<StoreDeployment> storeId, Option<string> storeKestrumName)
    {
        // The id becomes text here, as Read unwraps only an Option<string>.
        StoreId = storeId.ToString().Some();
        // May be empty here, unlike in the bundle events, where a missing store is named "none".
        StoreKestrumName = storeKestrumName;
    }

    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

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
        // Read straight from the bundle, whereas the store's name comes from its DebugName.
        StoreBundleKestrumName = bundle.M.KestrumName.Some();
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
    }

    /// <summary>
    /// The Option is filled even without a store: it then holds "0".
    /// </summary>
    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleId { get; }

    [AnalyticData]
    public Option<string> StoreBundleKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleRackType { get; }

    [AnalyticData]
    public Option<string> PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    public string GetEngineEventName() => "storeBundleInspectStarted";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>The player closed a bundle, or bought it.</summary>
public readonly record struct StoreBundleInspectEndedEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// ToString in the constructor sends the member's name, so renaming a member changes the
    /// recorded text.
    /// </summary>
    public enum Resolution
    {
        Purchased,
        Abandoned,
        SaleTimeRanOut,
    }

    /// <summary>
    /// The seven common values and three more make ten marked properties, which is MostDataPoints;
    /// an eleventh would log an error when the type is first read.
    /// </summary>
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
        StoreBundleKestrumName = bundle.M.KestrumName.Some();
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        TimeElapsed = timeElapsed.ToSignificant(1);
        // Seconds left in the sale by the clock at the moment of construction, so create the event
        // when the inspection ends. The result is negative once the sale is over: an end 90
        // seconds ahead gives 90 and one 5 seconds past gives -5, each before ToSignificant.
        RemainingSaleTime = ((float)(bundle.M.SaleEndDate - WallClock.UtcNow).TotalSeconds).ToSignificant(1);
        StoreBundleInspectResolution = resolution.ToString().Some();
    }

    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleId { get; }

    [AnalyticData]
    public Option<string> StoreBundleKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleRackType { get; }

    [AnalyticData]
    public Option<string> PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public float RemainingSaleTime { get; }

    [AnalyticData]
    public Option<string> StoreBundleInspectResolution { get; }

    public string GetEngineEventName() => "storeBundleInspectEnded";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A purchase was sent.</summary>
public readonly record struct StoreBundlePurchaseStartedEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Reads the same values as StoreBundleInspectStartedEvent, so the two differ only in type and
    /// recorded name.
    /// </summary>
    public StoreBundlePurchaseStartedEvent(IStoreBundle bundle, Option<IStoreDeployment> store, Option<IStoreRack> rack)
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName.Some();
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
    }

    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleId { get; }

    [AnalyticData]
    public Option<string> StoreBundleKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleRackType { get; }

    [AnalyticData]
    public Option<string> PriceCurrencyId { get; }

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
        StoreBundleKestrumName = bundle.M.KestrumName.Some();
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        // Held as the caller gave it, without the ToSignificant(1) used when an inspection ends.
        TimeElapsed = timeElapsed;
    }

    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleId { get; }

    [AnalyticData]
    public Option<string> StoreBundleKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleRackType { get; }

    [AnalyticData]
    public Option<string> PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    public string GetEngineEventName() => "storeBundlePurchaseCompleted";

    /// <summary>
    /// No store event has an Adjust event id, purchases included.
    /// </summary>
    public Option<string> GetAdjustEventId() => default;
}

/// <summary>A purchase failed.</summary>
public readonly record struct StoreBundlePurchaseFailedEvent : IVexarAnalyticsEvent
{
    /// <summary>
    /// Takes the values of a completed purchase and the failure's text in addition, nine marked
    /// properties in all.
    /// </summary>
    public StoreBundlePurchaseFailedEvent(
        IStoreBundle bundle,
        Option<IStoreDeployment> store,
        Option<IStoreRack> rack,
        float timeElapsed,
        Option<string> alertFailure
    )
    {
        StoreId = BundleEventValues.StoreId(store);
        StoreKestrumName = BundleEventValues.StoreKestrumName(store);
        StoreBundleId = BundleEventValues.StoreBundleId(bundle);
        StoreBundleKestrumName = bundle.M.KestrumName.Some();
        StoreBundleRackType = BundleEventValues.StoreBundleRackType(rack);
        PriceCurrencyId = BundleEventValues.PriceCurrencyId(bundle);
        PriceCurrencyValue = BundleEventValues.PriceCurrencyValue(bundle);
        TimeElapsed = timeElapsed;
        // May be an empty Option; AnalyticsReporterSystem then sends the text "null".
        AlertFailure = alertFailure;
    }

    [AnalyticData]
    public Option<string> StoreId { get; }

    [AnalyticData]
    public Option<string> StoreKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleId { get; }

    [AnalyticData]
    public Option<string> StoreBundleKestrumName { get; }

    [AnalyticData]
    public Option<string> StoreBundleRackType { get; }

    [AnalyticData]
    public Option<string> PriceCurrencyId { get; }

    [AnalyticData]
    public int PriceCurrencyValue { get; }

    [AnalyticData]
    public float TimeElapsed { get; }

    [AnalyticData]
    public Option<string> AlertFailure { get; }

    public string GetEngineEventName() => "storeBundlePurchaseFailed";

    public Option<string> GetAdjustEventId() => default;
}

/// <summary>How the bundle events read the bundle, its store and its rack, each event holding the values itself.</summary>
internal static class BundleEventValues
{
    /// <summary>
    /// A missing store gives "0", so the field is filled in either case and "0" in the recorded
    /// data can mean no store.
    /// </summary>
    public static Option<string> StoreId(Option<IStoreDeployment> store) =>
        (store.HasVal ? $"{store.Val.Id}" : "0").Some();

    /// <summary>
    /// A missing store gives "none", to go with the "0" of StoreId. Otherwise the text is the
    /// store's DebugName, not a KestrumName as for the bundle.
    /// </summary>
    public static Option<string> StoreKestrumName(Option<IStoreDeployment> store) =>
        (store.HasVal ? store.Val.DebugName : "none").Some();

    /// <summary>
    /// Formats the Value inside the id, whereas StoreId formats the id itself.
    /// </summary>
    public static Option<string> StoreBundleId(IStoreBundle bundle) => $"{bundle.M.Id.Value}".Some();

    /// <summary>
    /// A missing rack is written as the default value of RackType's type, so it reads the same as a
    /// rack that has that value.
    /// </summary>
    public static Option<string> StoreBundleRackType(Option<IStoreRack> rack) =>
        $"{(rack.HasVal ? rack.Val.RackType : default)}".Some();

    /// <summary>
    /// Sent as text, while the amount beside it stays a number.
    /// </summary>
    public static Option<string> PriceCurrencyId(IStoreBundle bundle) => $"{bundle.M.Price.CurrencyId}".Some();

    /// <summary>
    /// The unchecked cast wraps instead of throwing for an integer that int cannot hold:
    /// 2,147,483,648 comes out as -2,147,483,648. The amount has a meaning only together with
    /// PriceCurrencyId.
    /// </summary>
    public static int PriceCurrencyValue(IStoreBundle bundle) => unchecked((int)bundle.M.Price.Value);
}
