/*
 * Names the labels by which an anatomy's prop nodes are told apart, as plain constants for body
 * parts, costume roots and general nodes.
 */
namespace Vexar.Core.App;

/// <summary>The labels of an anatomy's prop nodes.</summary>
public static class PropLabel
{
    public const string Head = "head";
    public const string HandMain = "hand_main";
    public const string HandOff = "hand_off";
    public const string Foot = "foot";
    public const string FootRight = "foot_right";
    public const string FootLeft = "foot_left";
    /// <summary>
    /// The costume roots have their own prefix, so costume_root_head and head are different labels.
    /// </summary>
    public const string CostumeRootTorso = "costume_root_torso";
    public const string CostumeRootLegs = "costume_root_legs";
    public const string CostumeRootFeet = "costume_root_feet";
    public const string CostumeRootHair = "costume_root_hair";
    public const string CostumeRootMask = "costume_root_mask";
    public const string CostumeRootHands = "costume_root_hands";
    public const string CostumeRootHead = "costume_root_head";
    public const string Root = "root";
    public const string Stylable = "stylable";
    public const string Renderer = "renderer";
    /// <summary>
    /// This string and delivery_origin also occur in HierarchyId, as separate constants that do not
    /// follow a change made here.
    /// </summary>
    public const string Connector = "connector";
    public const string DeliveryOrigin = "delivery_origin";
}
