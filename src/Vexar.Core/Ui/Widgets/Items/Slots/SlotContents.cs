namespace Vexar.Core.Ui;

/// <summary>What an item slot holds: an item or nothing, its rarity, the place on the character it stands for, and a count.</summary>
public readonly record struct SlotContents
{
    public static readonly SlotContents EmptyAndUnequipped = new(default, default, ItemFrame.Default, default, 0);

    public SlotContents(
        Option<InventoryItem> item,
        Option<Id<InventoryItem>> itemId,
        ItemFrame frame,
        Option<IMannequinSlot> equippedSlot,
        int quantity
    )
    {
        (Item, ItemId, Frame, EquippedSlot, Quantity) = (item, itemId, frame, equippedSlot, quantity);
        Hash = MathMore.HashMany([HashOf(itemId), HashOf(equippedSlot), quantity]);
    }

    /// <summary>A fingerprint of the identifier, the slot and the count. The item record and the frame do not enter it.</summary>
    public readonly int Hash;
    public readonly Option<InventoryItem> Item;
    public readonly Option<Id<InventoryItem>> ItemId;
    public readonly ItemFrame Frame;
    public readonly Option<IMannequinSlot> EquippedSlot;
    public readonly int Quantity;

    public string DebugDisplayIdentifier => Item.HasValOut(out var item) ? item.KestrumName : "empty";

    public SlotContents AsUnequipped => WithSlot(default);

    public SlotContents WithSlot(Option<IMannequinSlot> newSlot) =>
        newSlot.Equals(EquippedSlot) ? this : new(Item, ItemId, Frame, newSlot, Quantity);

    public SlotContents WithQuantity(int newQuantity) =>
        newQuantity == Quantity ? this : new(Item, ItemId, Frame, EquippedSlot, newQuantity);

    public static SlotContents CreateEmptyForSlot(IMannequinSlot slot) =>
        new(default, default, ItemFrame.Default, slot.Some(), 0);

    public static SlotContents CreateEmptyForSlot(Option<IMannequinSlot> slot) =>
        slot.HasValOut(out var held) ? CreateEmptyForSlot(held) : EmptyAndUnequipped;

    /// <summary>The item behind an identifier, or an empty slot when the content does not know it; then the count is dropped.</summary>
    public static SlotContents ResolveFromItemId<T>(
        IContentRepo contentRepo,
        Option<Id<T>> subject,
        Option<IMannequinSlot> equippedSlot,
        int count
    )
        where T : InventoryItem
    {
        if (subject.HasValOut(out var id) && contentRepo.TryGetOut(id, out var item))
        {
            var frame = contentRepo.Get(item.FrameId, ItemFrame.Default);
            return new(((InventoryItem)item).Some(), item.IdAsInventoryItem.Some(), frame, equippedSlot, count);
        }

        return CreateEmptyForSlot(equippedSlot);
    }

    public override string ToString()
    {
        var text = Item.HasValOut(out var item) ? item.KestrumName ?? "" : "empty";
        if (EquippedSlot.HasValOut(out var slot))
            text += $" @ {slot}";
        if (Quantity > 0)
            text += $" x{Quantity}";
        return text;
    }

    private static int HashOf<T>(Option<T> value) => value.HasValOut(out var held) ? held!.GetHashCode() : -1;
}
