namespace Vexar.Core.Ui;

/// <summary>Shows a store bundle before it is bought, and buys bundles for in-game currency.</summary>
[ResolvableAsStatic]
public interface IInspectStoreBundleUi
{
    InspectStoreBundleContext GetContext(ICharacter? viewer, IStoreRack? rack, IStoreDeployment? store);

    InspectStoreBundleContext GetContext(
        Option<ICharacter> viewerO,
        Option<IStoreRack> rackO,
        Option<IStoreDeployment> storeO
    );

    /// <summary>Opens the bundle's pop-up; <paramref name="inspectR"/> is answered once, when it is left for good.</summary>
    void Do(InspectStoreBundleContext context, IStoreBundle bundle, IRequest inspectR);

    /// <summary>
    /// Buys the bundle as many times as the parameters say. The request succeeds once the server has taken the
    /// purchase, or fails with what ended it; either way the alerts have been shown and dismissed by then.
    /// </summary>
    void TryPurchaseBundle(
        InspectStoreBundleContext context,
        IStoreBundle bundle,
        PurchaseParams purchaseParams,
        DateTime inspectStart,
        IFailableRequest purchaseRequest
    );
}
