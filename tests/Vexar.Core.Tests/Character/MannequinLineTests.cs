/*
 * Checks how a MannequinLine of charms fills its slots, both when it is built from a list of
 * states and when Equip changes one slot. Equip answers with the item it reports as previous and
 * an optional failure, and GetItem then shows what the slot really holds.
 */
namespace Vexar.Core.Tests;

public sealed class MannequinLineTests
{
    private static readonly IMannequinSlot First = CharmSlot.Values[0],
        Second = CharmSlot.Values[1];
    private static readonly Id<InventoryItem> A = new(typeof(Charm).Some(), 1),
        B = new(typeof(Charm).Some(), 2);
    /// <summary>
    /// Shares the number 1 with A, so only the type in the id tells the two apart.
    /// </summary>
    private static readonly Id<InventoryItem> NotACharm = new(typeof(Equipment).Some(), 1);

    [Fact]
    public void An_equip_reports_what_the_slot_held_or_why_nothing_changed()
    {
        var none = Option<Id<InventoryItem>>.None;
        // Slot, what it holds first, what is put in, the result's previous item and failure, and what it holds after.
        (
            IMannequinSlot Slot,
            Option<Id<InventoryItem>> Holds,
            Option<Id<InventoryItem>> Put,
            Option<Id<InventoryItem>> Previous,
            Option<MannequinEquipFailure> Failure,
            Option<Id<InventoryItem>> After
        )[] table =
        [
            (First, none, none, none, MannequinEquipFailure.DuplicateEquip.Some(), none),
            (First, A.Some(), A.Some(), A.Some(), MannequinEquipFailure.DuplicateEquip.Some(), A.Some()),
            (First, A.Some(), B.Some(), A.Some(), default, B.Some()),
            (First, A.Some(), NotACharm.Some(), A.Some(), default, none),
            (First, none, NotACharm.Some(), NotACharm.Some(), MannequinEquipFailure.DuplicateEquip.Some(), none),
            (GearSlot.Wand, none, A.Some(), none, MannequinEquipFailure.SlotOutOfBounds.Some(), none),
        ];
        foreach (var (slot, holds, put, previous, failure, after) in table)
        {
            // A fresh line for each row, so no row sees the equips of the one before. It has no
            // wand slot, which is why the last row is out of bounds. An item of the wrong type
            // empties a filled slot and reports the old item, but on an empty slot it comes back
            // itself as the previous item, with a DuplicateEquip failure.
            var line = new MannequinLine<Charm>(default, [new(holds, First), new(default, Second)]);
            Assert.Equal(new MannequinEquipResult(previous, failure), line.Equip(put, slot.Id));
            Assert.Equal(after, line.GetItem(First.Id));
        }
    }

    [Fact]
    public void A_slot_listed_twice_keeps_its_first_item_and_the_first_of_two_slots_answers_for_a_shared_item()
    {
        var line = new MannequinLine<Charm>(
            default,
            [new(A.Some(), First), new(B.Some(), First), new(A.Some(), Second)]
        );

        Assert.Equal(A.Some(), line.GetItem(First.Id));
        Assert.Equal(First, line.GetEquipped(A).Val.Slot);
        // B is dropped because First was already taken by A, which leaves A in both slots and so
        // listed twice.
        Assert.Equal([A, A], line.GetAllActiveItems());
        Assert.All(line.GetAll().Cast<MannequinSlotState<Charm>>(), state => Assert.Equal(1, state.Quantity));
        Assert.Empty(new MannequinLine<Charm>(default, [new(default, First)]).GetAllActiveItems());
    }
}
