namespace Vexar.Core.App;

/// <summary>The actions offered when an item is inspected.</summary>
public static class ItemAction
{
    public static InspectItemActionKey Equip { get; } = new("equip");
    public static InspectItemActionKey LinkToStore { get; } = new("link_to_store");
    public static InspectItemActionKey PurchaseInStore { get; } = new("purchase_in_store");
    public static InspectItemActionKey CraftUpgrade { get; } = new("craft_upgrade");
    public static InspectItemActionKey Delete { get; } = new("delete");
    public static InspectItemActionKey Consume { get; } = new("consume");

    public static IReadOnlyList<InspectItemActionKey> All { get; } =
    [Equip, LinkToStore, PurchaseInStore, CraftUpgrade, Delete, Consume];

    public static IReadOnlyDictionary<string, InspectItemActionKey> AllAsDict { get; } =
        All.ToDictionary(key => key.Label);
}
