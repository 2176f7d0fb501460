namespace Vexar.Core.Tests;

/// <summary>Which tab and category of the equipment screen an item or a gear slot opens on.</summary>
public sealed class EquipTabTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(SlotContent.Wand, 0)]
    [InlineData(SlotContent.Book, 1)]
    [InlineData(SlotContent.Ring, 2)]
    [InlineData(SlotContent.Neck, 3)]
    [InlineData(SlotContent.None, 0)]
    public void GearOpensOnTheCategoryOfItsSlot(SlotContent slot, int category)
    {
        InventoryItem gear = new Equipment { AllowedSlot = slot };
        Assert.Equal(
            (EquipMode.Gear, category),
            (
                EquipFlowUtilities.GetEntryForItem(gear.Some()),
                EquipFlowUtilities.GetInitialCatSelectionForItem(gear.Some())
            )
        );
    }

    [Theory]
    [InlineData(SlotContent.CostumeTorso, 1)]
    [InlineData(SlotContent.CostumeLegs, 2)]
    [InlineData(SlotContent.CostumeFeet, 3)]
    [InlineData(SlotContent.CostumeHair, 4)]
    [InlineData(SlotContent.CostumeHands, 5)]
    [InlineData(SlotContent.CostumeMask, 0)]
    [InlineData(SlotContent.CostumeHead, 0)]
    public void CostumesOpenOnTheCategoryOfTheirSlot(SlotContent slot, int category)
    {
        InventoryItem costume = new CostumeItem { AllowedSlot = slot };
        Assert.Equal(
            (EquipMode.Costume, category),
            (
                EquipFlowUtilities.GetEntryForItem(costume.Some()),
                EquipFlowUtilities.GetInitialCatSelectionForItem(costume.Some())
            )
        );
    }

    [Fact]
    public void GearSlotsOpenTheirOwnCategoryInWandBookRingNeckOrder() =>
        Assert.Equal(
            [3, 2, 0, 1],
            new[] { GearSlot.Amulet, GearSlot.Ring, GearSlot.Wand, GearSlot.Book }.Select(
                EquipFlowUtilities.GetInitialCatSelectionForGearSlot
            )
        );

    // No item opens the charms quietly; an item of a kind the screen has no tab for, or a missing one, is logged first.
    [Fact]
    public void ItemsWithoutATabOpenTheCharmsAndAreLogged()
    {
        Assert.Equal(
            (EquipMode.Charm, EquipMode.InnateHexItem, EquipMode.Charm, 0),
            (
                EquipFlowUtilities.GetEntryForItem(new Charm().Some<InventoryItem>()),
                EquipFlowUtilities.GetEntryForItem(new InnateHexItem().Some<InventoryItem>()),
                EquipFlowUtilities.GetEntryForItem(default),
                EquipFlowUtilities.GetInitialCatSelectionForItem(new Charm().Some<InventoryItem>())
            )
        );
        Assert.Empty(_host.Errors);

        var buff = new BuffItem();
        Assert.Equal(EquipMode.Charm, EquipFlowUtilities.GetEntryForItem(buff.Some<InventoryItem>()));
        Assert.Equal(
            $"EquipFlowUtilities::GetEntryForItem could not resolve EquipMode for item: {buff}",
            Assert.Single(_host.Errors).Message
        );
    }
}
