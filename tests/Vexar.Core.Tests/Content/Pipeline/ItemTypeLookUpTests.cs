namespace Vexar.Core.Tests;

public sealed class ItemTypeLookUpTests
{
    public static TheoryData<InventoryItem?, string, string> Items =>
        new()
        {
            {
                new Equipment { AllowedSlot = SlotContent.Ring },
                "item/gear_ring",
                "MannequinSlotRingIcon"
            },
            {
                new Equipment { AllowedSlot = SlotContent.None },
                "item/gear",
                "PlayerDirectoryMannequinIcon"
            },
            {
                new Equipment { AllowedSlot = SlotContent.Charm },
                "item/gear",
                "PlayerDirectoryMannequinIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeHair },
                "item/costume_hair",
                "ItemCostumeHairIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeHead },
                "item/costume",
                "ItemCostumeIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.Wand },
                "item/costume",
                "ItemCostumeIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.PotionEdible },
                "item/consumable_potion",
                "ConsumableHexItemPotionIcon"
            },
            { new Charm(), "item/gear_charm", "CharmIcon" },
            { null, "item/unknown", "PlayerDirectoryInventoryIcon" },
        };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemIsTitledByItsKindAndWhereItHasOneItsSlotOrWayOfUse(InventoryItem? item, string key, string icon)
    {
        using var host = new HeadlessHost();
        var lookUp = new ItemTypeLookUpSystem();
        var resources = new ResourceStage(
            host,
            lookUp,
            MinimalLocRepoSystem.Default,
            Stub.Of<IContentRepo>()
        ).Resources;
        var sprites = (IAppResourceRepoModule)resources.Sprites;

        lookUp.GetIconAndTitleForItemType(item, out var loc, out var sprite);

        Assert.Equal(key, loc.Code);
        Assert.Same(((AppSprite)sprites.GetType().GetProperty(icon)!.GetValue(sprites)!).Val, sprite);
    }
}
