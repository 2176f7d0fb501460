namespace Vexar.Core.Content;

/// <summary>A slot for one kind of item. Slots exist only as the static instances of the subclasses.</summary>
public abstract class Slot<T>(MannequinSlotId id, bool canBeEmpty, SlotContent allowedContent, int requiredLevel)
    : IMannequinSlot
    where T : IMannequinSlottable
{
    public MannequinSlotId Id => id;
    public bool CanBeEmpty => canBeEmpty;
    public SlotContent AllowedContent => allowedContent;
    public int RequiredLevel => requiredLevel;
    public Type ItemType => typeof(T);

    public virtual LocId GetLoc() => GetName(nameof(GetLoc), "");

    public virtual LocId GetPluralLoc() => GetName(nameof(GetPluralLoc), "_plural");

    public override int GetHashCode() => (int)Id;

    public override string ToString() => $"{GetType().Name} #{Id} ({AllowedContent})";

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
