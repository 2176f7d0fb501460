/*
 * Carries viewer, rack and store as options, so a reader checks each for a value; the other
 * constructors pass through the three-option one.
 */
namespace Vexar.Core.Ui;

/// <summary>Where a store bundle is inspected from.</summary>
public class InspectStoreBundleContext
{
    /// <summary>
    /// A null argument becomes an empty option here.
    /// </summary>
    public InspectStoreBundleContext(ICharacter? viewer, IStoreRack? rack, IStoreDeployment? store)
        : this(viewer.SomeNotNull(), rack.SomeNotNull(), store.SomeNotNull()) { }

    /// <summary>
    /// The two defaults are empty options: no rack and no store.
    /// </summary>
    public InspectStoreBundleContext(Option<ICharacter> viewerO)
        : this(viewerO, default, default) { }

    public InspectStoreBundleContext(
        Option<ICharacter> viewerO,
        Option<IStoreRack> rackO,
        Option<IStoreDeployment> storeO
    ) => (ViewerO, RackO, StoreO) = (viewerO, rackO, storeO);

    public Option<ICharacter> ViewerO { get; }
    public Option<IStoreRack> RackO { get; }
    public Option<IStoreDeployment> StoreO { get; }
}
