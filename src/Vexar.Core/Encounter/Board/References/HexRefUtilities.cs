/*
 * Pairs a hex's id with a reference to its owner, and tests such references by id alone; an absent
 * option yields no reference and matches nothing.
 */
namespace Vexar.Core.Encounter;

/// <summary>Makes references to hexes and matches them.</summary>
public static class HexRefUtilities
{
    /// <summary>
    /// Ids compare by number only, so hex 3 of one loadout also matches hex 3 of another.
    /// </summary>
    public static bool IsIdMatch(this HexInstanceRef hexRef, HexInstanceId id) => hexRef.Id == id;

    public static bool IsIdMatch(this HexInstanceRef hexRef, IHex hex) => hexRef.Id == hex.InstanceId;

    public static bool IsIdMatch(this Option<HexInstanceRef> hexRef, HexInstanceId id) =>
        hexRef.HasVal && hexRef.Val.Id == id;

    public static bool IsIdMatch(this Option<HexInstanceRef> hexRef, IHex hex) => hexRef.IsIdMatch(hex.InstanceId);

    public static HexInstanceRef GetRef(this IHex hex, IPawnChassis owner) => new(hex.InstanceId, owner.GetRef());

    public static Option<HexInstanceRef> GetRef(this Option<IHex> hex, IPawnChassis owner) =>
        hex.HasVal ? hex.Val.GetRef(owner).Some() : default;
}
