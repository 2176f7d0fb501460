namespace Vexar.Core.Character;

/// <summary>A bundle that a quest unlocks in a store.</summary>
public sealed class LocalStoreBundle
{
    public Id<StoreDeployment> StoreId { get; set; }
    public Id<StoreBundle> BundleId { get; set; }
    public Id<UiCategoryModel> CategoryId { get; set; }

    public override string ToString() => $"inject bundle @ '{BundleId}' to store @ '{StoreId}' in cat @ '{CategoryId}'";
}
