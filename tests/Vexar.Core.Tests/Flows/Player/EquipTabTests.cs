namespace Vexar.Core.Tests;

/// <summary>Which tab and category of the equipment screen an item or a gear slot opens on.</summary>
public sealed class EquipTabTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    // Gear opens the gear tab and a costume the costume tab, each on the category of the slot it is worn in; a slot
    // without a category of its own opens the first.
    [Theory]
    [InlineData(SlotContent.Wand, EquipMode.Gear, 0)]
    [InlineData(SlotContent.Book, EquipMode.Gear, 1)]
    [InlineData(SlotContent.Ring, EquipMode.Gear, 2)]
    [InlineData(SlotContent.Neck, EquipMode.Gear, 3)]
    [InlineData(SlotContent.None, EquipMode.Gear, 0)]
    [InlineData(SlotContent.CostumeTorso, EquipMode.Costume, 1)]
    [InlineData(SlotContent.CostumeLegs, EquipMode.Costume, 2)]
    [InlineData(SlotContent.CostumeFeet, EquipMode.Costume, 3)]
    [InlineData(SlotContent.CostumeHair, EquipMode.Costume, 4)]
    [InlineData(SlotContent.CostumeHands, EquipMode.Costume, 5)]
    [InlineData(SlotContent.CostumeMask, EquipMode.Costume, 0)]
    [InlineData(SlotContent.CostumeHead, EquipMode.Costume, 0)]
    public void AnItemOpensOnItsTabAndTheCategoryOfItsSlot(SlotContent slot, EquipMode tab, int category)
    {
        InventoryItem item =
            tab == EquipMode.Gear ? new Equipment { AllowedSlot = slot } : new CostumeItem { AllowedSlot = slot };
        Assert.Equal(
            (tab, category),
            (
                EquipFlowUtilities.GetEntryForItem(item.Some()),
                EquipFlowUtilities.GetInitialCatSelectionForItem(item.Some())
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
