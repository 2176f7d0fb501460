namespace Vexar.Assets;

/// <summary>The two ways an item's model stands: turned to show itself in a slot, or held upright as a wand.</summary>
internal static class ItemAnatomies
{
    /// <summary>An item turned a little towards the viewer, held by a slot by the middle of its box.</summary>
    public static void InSlot(AssetRegistrar assets, string name, Action<MeshBuilder> shapes) =>
        assets.Prefab(
            name,
            root =>
            {
                var anatomy = root.Add<InventoryItemAnatomy>();
                var model = anatomy.Transform.Model("model", shapes);
                model.Transform.Turned(-18, 30, 0);
                model.Add<ZazInstanceBlock>();
                CentreInSlot(anatomy);
            }
        );

    /// <summary>A wand held upright in the fist, pointing ahead; its shots leave from its tip, this high.</summary>
    public static void Wand(AssetRegistrar assets, string name, Action<MeshBuilder> shapes, float tip) =>
        assets.Prefab(
            name,
            root =>
            {
                var anatomy = root.Add<InventoryItemAnatomy>();
                anatomy.Transform.Model("model", shapes).Add<ZazInstanceBlock>();
                root.Child("delivery_origin").At(0, tip, 0).Turned(-90, 0, 0);
                CentreInSlot(anatomy);
            }
        );

    // These models stand on their origin, which a slot would put in the middle of its square, so that they reached
    // out of its top; a slot holds them by the middle of their box instead.
    private static void CentreInSlot(InventoryItemAnatomy anatomy)
    {
        anatomy.Transform.Child("slot_attach").LocalPosition = anatomy.SceneObject.GetModelBounds().Center;
        anatomy.UsesAutoItemSlotRefNode = false;
    }
}
