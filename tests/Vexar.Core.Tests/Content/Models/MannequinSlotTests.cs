/*
 * Checks the fixed table of places on a character where items are worn: which slot an item goes
 * to, the level a slot opens at, and how slots read in the log and to the player. Slots.All joins
 * the charm, gear, innate hex and costume slots, and the tests hold it against the SlotContent and
 * MannequinSlotId enums, so a member added to either fails them until it has its place. Where
 * errors matter, a test opens a HeadlessHost before the calls whose reports it reads, and the
 * messages stand in the order of those calls.
 */
namespace Vexar.Core.Tests;

public sealed class MannequinSlotTests
{
    // Each kind of gear and each costume part has one slot; charms and innate hexes go to the first of theirs. A
    // consumable hex, and nothing at all, have no slot; a content outside the list is the caller's fault.
    [Fact]
    public void Each_content_finds_its_first_slot()
    {
        // Enum.GetValues lists the contents by their numeric value, so this list follows that
        // order: a null at the front for no content, and another after the innate hex for the
        // consumable one. A content added or renumbered shifts the entries after it.
        Assert.Equal(
            [
                null,
                GearSlot.Amulet,
                GearSlot.Ring,
                GearSlot.Wand,
                GearSlot.Book,
                CharmSlot.First,
                InnateHexSlot.First,
                null,
                CostumeSlot.Mask,
                CostumeSlot.Torso,
                CostumeSlot.Legs,
                CostumeSlot.Feet,
                CostumeSlot.Hair,
                CostumeSlot.Hands,
                CostumeSlot.Head,
            ],
            Enum.GetValues<SlotContent>()
                .Select(content => content.GetFirstPossibleSlot() is { HasVal: true } slot ? slot.Val : null)
        );
        // 99 is no member of the enum, and the lookup throws for it, where a known content without
        // a slot gives an empty option.
        Assert.Throws<UnhandledCaseException<SlotContent>>(() => ((SlotContent)99).GetFirstPossibleSlot());
        // Both sides are in id order, so an id without a slot, or one that two slots share, makes
        // the lists differ.
        Assert.Equal(Enum.GetValues<MannequinSlotId>(), Slots.All.Select(slot => slot.Id).Order());
    }

    // In a log a slot reads as its kind, its id and what it takes; it hashes as its id.
    [Fact]
    public void A_slot_reads_as_its_kind_id_and_content_and_hashes_as_its_id()
    {
        // Ids count from zero while the members count from one, so Second reads as Charm1 and
        // Sixth as InnateHex5.
        Assert.Equal(
            [
                "CharmSlot #Charm1 (Charm)",
                "GearSlot #GearAmulet0 (Neck)",
                "InnateHexSlot #InnateHex5 (InnateHexItem)",
                "CostumeSlot #CostumeHead0 (CostumeHead)",
            ],
            new IMannequinSlot[] { CharmSlot.Second, GearSlot.Amulet, InnateHexSlot.Sixth, CostumeSlot.Head }.Select(
                slot => slot.ToString()
            )
        );
        Assert.All(Slots.All, slot => Assert.Equal((int)slot.Id, slot.GetHashCode()));
    }

    // A character gains slots as it levels; of all of them only the charms may be left bare.
    [Theory]
    [InlineData(0, "GearWand0 GearBook0 InnateHex0 InnateHex1")]
    [InlineData(3, "GearRing0 GearWand0 GearBook0 InnateHex0 InnateHex1")]
    [InlineData(10, "Charm0 GearAmulet0 GearRing0 GearWand0 GearBook0 InnateHex0 InnateHex1 InnateHex2")]
    [InlineData(11, "Charm0 Charm1 GearAmulet0 GearRing0 GearWand0 GearBook0 InnateHex0 InnateHex1 InnateHex2")]
    [InlineData(
        27,
        "Charm0 Charm1 Charm2 Charm3 GearAmulet0 GearRing0 GearWand0 GearBook0 "
            + "InnateHex0 InnateHex1 InnateHex2 InnateHex3 InnateHex4 InnateHex5"
    )]
    public void A_slot_opens_at_its_level_and_only_charms_may_stay_empty(int level, string open)
    {
        // Costume slots are open from level 0 and would stand in every row, so they are left out
        // here and checked below. The result is not sorted, so the expected text also fixes the
        // order of Slots.All. The rows for 10 and 11 put the second charm at exactly level 11.
        var opened = Slots.All.Where(slot => slot is not CostumeSlot && slot.RequiredLevel <= level);
        Assert.Equal(open, string.Join(' ', opened.Select(slot => slot.Id)));
        Assert.All(CostumeSlot.Values, slot => Assert.Equal(0, slot.RequiredLevel));
        // Both lists keep the order of Slots.All, so they are equal only if the two conditions
        // pick the same slots.
        Assert.Equal(
            Slots.All.Where(slot => slot.CanBeEmpty),
            Slots.All.Where(slot => slot.AllowedContent == SlotContent.Charm)
        );
        Assert.Equal(
            [SlotContent.Neck, SlotContent.Ring, SlotContent.Wand, SlotContent.Book],
            GearSlot.Values.Select(slot => slot.AllowedContent)
        );
    }

    // An empty costume slot shows the app's default piece for its own part of the body, on the node named for it.
    [Fact]
    public void An_empty_costume_slot_wears_its_own_default_piece_on_its_own_node()
    {
        // Only the resource name is compared below, so the second argument of the handle can be
        // null.
        static AppMono<InventoryItemAnatomy> Piece(string part) =>
            new(new($"default_{part}", Folders.Prefab.Some()), null!);
        var prefabs = new AppPrefabRepo
        {
            DefaultPlayerCostumeMask = Piece("mask"),
            DefaultPlayerCostumeTorso = Piece("torso"),
            DefaultPlayerCostumeLegs = Piece("legs"),
            DefaultPlayerCostumeFeet = Piece("feet"),
            DefaultPlayerCostumeHair = Piece("hair"),
            DefaultPlayerCostumeHands = Piece("hands"),
            DefaultPlayerCostumeHead = Piece("head"),
        };
        var resources = Stub.Of<IAppResourceRepo>((nameof(IAppResourceRepo.Prefabs), prefabs));

        Assert.All(
            CostumeSlot.Values,
            slot =>
            {
                // The part is what follows the seven letters of "Costume", in lower case:
                // CostumeMask gives "mask", and so "default_mask" and "costume_root_mask". A new
                // costume part needs a piece in the repository above that follows this pattern.
                var part = slot.AllowedContent.ToString()["Costume".Length..].ToLowerInvariant();
                Assert.Equal($"default_{part}", slot.GetDefaultAnatomy(resources).ResourceName);
                Assert.Equal(slot.GetDefaultAnatomy(resources), slot.GetDefaultAnatomyImpl(resources));
                Assert.Equal($"costume_root_{part}", slot.DefaultPropLabel);
            }
        );
    }

    // Only the gear, charm, innate hex and mask slots have names of their own; the other costume parts have none.
    [Fact]
    public void A_slot_is_named_by_what_it_accepts()
    {
        using var host = new HeadlessHost();
        // Puts both codes in one string and marks a name whose type is not the engine's, so that
        // one comparison checks code and type together.
        string Names(IMannequinSlot slot) =>
            $"{slot.GetLoc().Code} {slot.GetPluralLoc().Code}"
            + (slot.GetLoc().Type == LocIdType.UseAsEngineLoc ? "" : " (not the engine's)");

        // The last charm slot and the last innate hex slot stand for their kinds: the name comes
        // from what is accepted and carries no slot number.
        Assert.Equal(
            [
                "item/gear_charm item/gear_charm_plural",
                "item/gear_amulet item/gear_amulet_plural",
                "item/gear_ring item/gear_ring_plural",
                "item/gear_wand item/gear_wand_plural",
                "item/gear_book item/gear_book_plural",
                "item/innate_hex item/innate_hex_plural",
                "item/costume_mask item/costume_mask_plural",
            ],
            new IMannequinSlot[]
            {
                CharmSlot.Fourth,
                GearSlot.Amulet,
                GearSlot.Ring,
                GearSlot.Wand,
                GearSlot.Book,
                InnateHexSlot.Sixth,
                CostumeSlot.Mask,
            }.Select(Names)
        );
        // This has to come before the torso is asked, as the same host goes on collecting the
        // errors that follow.
        Assert.Empty(host.Errors);

        // Tuple members are evaluated from left to right, so the message of GetLoc comes before
        // that of GetPluralLoc. Both report the error and return LocId.Missing instead of
        // throwing.
        Assert.Equal((LocId.Missing, LocId.Missing), (CostumeSlot.Torso.GetLoc(), CostumeSlot.Torso.GetPluralLoc()));
        Assert.Equal(
            [
                "CostumeSlot::GetLoc could not handle SlotContent CostumeTorso",
                "CostumeSlot::GetPluralLoc could not handle SlotContent CostumeTorso",
            ],
            host.Errors.Select(e => e.Message)
        );
    }

    /// <summary>
    /// The count goes by the type argument itself: InventoryItem gets 0 and an error, not a sum
    /// over the kinds of item. A consumable hex counts six slots, as an innate one does, although
    /// GetFirstPossibleSlot gives its content none.
    /// </summary>
    [Fact]
    public void Slots_are_counted_by_their_exact_item_kind()
    {
        using var host = new HeadlessHost();

        Assert.Equal(
            [4, 4, 6, 6, 7, 0],
            new[]
            {
                Slots.GetSlotCount<Charm>(),
                Slots.GetSlotCount<Equipment>(),
                Slots.GetSlotCount<ConsumableHexItem>(),
                Slots.GetSlotCount<InnateHexItem>(),
                Slots.GetSlotCount<CostumeItem>(),
                Slots.GetSlotCount<InventoryItem>(),
            }
        );
        // There is one error in all, so the five kinds before it were counted without a report.
        Assert.Equal(
            "Slots::GetSlotCount could not handle IMannequinSlottable type 'InventoryItem'",
            Assert.Single(host.Errors).Message
        );
    }
}
