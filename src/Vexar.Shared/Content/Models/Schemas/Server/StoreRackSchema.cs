namespace Vexar.Core.Content;

/// <summary>One rack of a store. It names its store, so that a new rack needs no edit elsewhere.</summary>
public sealed class StoreRackSchema : ContentRecord<StoreRackSchema>
{
    public Id<StoreDeployment> StoreId { get; set; }
    public LocId RackName { get; set; }
    public RackType RackType { get; set; }
    public Id<UiCategoryModel> Category { get; set; }
    public Id<StoreBundle>[] Bundles { get; set; } = [];
}
