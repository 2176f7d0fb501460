/*
 * Gives the slot subclasses their shared data and naming. A subclass passes its settings to the
 * constructor once, and the fields are read-only from then on. Code that knows the item type reads
 * the fields, while code that mixes slots goes through IMannequinSlot.
 */
namespace Vexar.Core.Content;

/// <summary>A slot for one kind of item. Slots exist only as the static instances of the subclasses.</summary>
public abstract class Slot<T> : IMannequinSlot
    where T : IMannequinSlottable
{
    public readonly MannequinSlotId Id;
    public readonly bool CanBeEmpty;
    public readonly SlotContent AllowedContent;
    public readonly int RequiredLevel;
    public readonly Type ItemType = typeof(T);

    protected Slot(MannequinSlotId id, bool canBeEmpty, SlotContent allowedContent, int requiredLevel) =>
        (Id, CanBeEmpty, AllowedContent, RequiredLevel) = (id, canBeEmpty, allowedContent, requiredLevel);

    /// <summary>
    /// A field cannot implement an interface property, so each is forwarded explicitly.
    /// </summary>
    MannequinSlotId IMannequinSlot.Id => Id;
    bool IMannequinSlot.CanBeEmpty => CanBeEmpty;
    Type IMannequinSlot.ItemType => ItemType;
    SlotContent IMannequinSlot.AllowedContent => AllowedContent;
    int IMannequinSlot.RequiredLevel => RequiredLevel;

    public virtual LocId GetLoc() => GetName(nameof(GetLoc), "");

    public virtual LocId GetPluralLoc() => GetName(nameof(GetPluralLoc), "_plural");

    /// <summary>
    /// Equals is not overridden, so equality is by reference; the id serves as hash because each
    /// slot has its own.
    /// </summary>
    public override int GetHashCode() => (int)Id;

    public override string ToString() => $"{GetType().Name} #{Id} ({AllowedContent})";

    /// <summary>
    /// Ring with the suffix "_plural" gives "item/gear_ring_plural". Content without a key is
    /// logged under the calling method's name and yields LocId.Missing.
    /// </summary>
    private LocId GetName(string operation, string suffix)
    {
        var key = AllowedContent switch
        {
            SlotContent.Neck => "item/gear_amulet",
            SlotContent.Ring => "item/gear_ring",
            SlotContent.Wand => "item/gear_wand",
            SlotContent.Book => "item/gear_book",
            SlotContent.Charm => "item/gear_charm",
            SlotContent.InnateHexItem => "item/innate_hex",
            SlotContent.CostumeMask => "item/costume_mask",
            _ => null,
        };
        if (key is not null)
            return (key + suffix).ToEngineLocKey();
        Log.Error($"{GetType().Name}::{operation} could not handle {nameof(SlotContent)} {AllowedContent}");
        return LocId.Missing;
    }
}
