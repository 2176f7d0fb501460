namespace Vexar.Core.Character;

/// <summary>One rack of a store deployment.</summary>
public sealed class StoreDeploymentRack
{
    public StoreDeploymentRack() { }

    public StoreDeploymentRack(
        LocId rackName,
        StoreBundle[] rackContents,
        RackType rackType,
        Id<UiCategoryModel> category
    ) => (RackName, RackContents, RackType, Category) = (rackName, rackContents, rackType, category);

    public LocId RackName { get; set; }
    public RackType RackType { get; set; }
    public Id<UiCategoryModel> Category { get; set; }

    [AdminConsoleSelectView(typeof(Id<StoreBundle>[]))]
    public StoreBundle[] RackContents { get; set; } = [];

    public override string ToString() => $"{RackName} {RackType}: '{RackContents.ToGroceryList()}'";
}

/// <summary>How a rack shows its bundles, spelled as the server spells it.</summary>
public enum RackType
{
    items = 0,
    banner = 1,
    gold = 2,
    bannerRack = 4,
}
