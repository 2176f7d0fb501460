namespace Vexar.Core.Ui;

/// <summary>Where a store bundle is inspected from.</summary>
public sealed record InspectStoreBundleContext(
    Option<ICharacter> ViewerO,
    Option<IStoreRack> RackO = default,
    Option<IStoreDeployment> StoreO = default
)
{
    public InspectStoreBundleContext(ICharacter? viewer, IStoreRack? rack, IStoreDeployment? store)
        : this(viewer.SomeNotNull(), rack.SomeNotNull(), store.SomeNotNull()) { }
}
