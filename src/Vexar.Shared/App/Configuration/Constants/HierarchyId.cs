/*
 * Holds the child object names, singly and grouped into arrays for searches that accept several
 * names.
 */
namespace Vexar.Core.App;

/// <summary>The names of the child objects that are looked for in anatomies.</summary>
public static class HierarchyId
{
    public const string ItemSlot = "item_slot";
    public const string SlotAttach = "slot_attach";
    /// <summary>
    /// The arrays repeat the strings instead of using the constants, so a changed name must be
    /// changed in both places.
    /// </summary>
    public static readonly string[] ItemAnatomyCameraIds = ["item_slot", "slot_attach"];
    public const string EquipAttach = "equip_attach";
    public static readonly string[] ItemAnatomyEquipIds = ["equip_attach"];
    public const string PropDeliveryOrigin = "delivery_origin";
    public const string PropDeliveryOriginNoUnderscore = "DeliveryOrigin";
    /// <summary>
    /// Lists both spellings, so a child with either one can match.
    /// </summary>
    public static readonly string[] PawnAnatomyDeliveryOriginIds = ["delivery_origin", "DeliveryOrigin"];
    public const string PropMountId = "mount";
    public const string PropAttachId = "attach";
    public const string PropConnectorId = "connector";
    public static readonly string[] AttachNodeIds = ["mount", "attach", "connector"];
}
