/*
 * Checks how an inventory item, or an item class alone, is turned into a title and an icon. Each
 * test creates the look-up, builds a ResourceStage around it and only then asks, because the icons
 * expected are the sprites of that stage. Titles are compared by code and by kind of LocId, icons
 * by reference. Most titles are plain interface keys, but an innate hex item gets a text composed
 * from its level and from the hex it points to in the content repo.
 */
namespace Vexar.Core.Tests;

public sealed class ItemTypeLookUpTests
{
    /// <summary>
    /// Each row gives an item, the title key and the name of the sprite property holding its icon.
    /// Equipment and costumes are told apart by slot, consumables by way of use. A value without a
    /// title of its own falls back to the kind's general one: equipment in the None or Charm slot
    /// gets item/gear, a costume in the CostumeHead or Wand slot gets item/costume, and the
    /// consumable type 99 gets item/consumable_hex. Potion and PotionEdible share one title and
    /// icon, and a null item is answered with item/unknown rather than an exception.
    /// </summary>
    public static TheoryData<InventoryItem?, string, string> Items =>
        new()
        {
            {
                new Equipment { AllowedSlot = SlotContent.Ring },
                "item/gear_ring",
                "MannequinSlotRingIcon"
            },
            {
                new Equipment { AllowedSlot = SlotContent.Book },
                "item/gear_book",
                "MannequinSlotBookIcon"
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
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Snuff },
                "item/consumable_powder",
                "ConsumableHexItemSnuffIcon"
            },
            { new Charm(), "item/gear_charm", "CharmIcon" },
            {
                new Equipment { AllowedSlot = SlotContent.Wand },
                "item/gear_wand",
                "MannequinSlotWandIcon"
            },
            {
                new Equipment { AllowedSlot = SlotContent.Neck },
                "item/gear_amulet",
                "MannequinSlotAmuletIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeMask },
                "item/costume_mask",
                "ItemCostumeMaskIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeTorso },
                "item/costume_torso",
                "ItemCostumeTorsoIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeLegs },
                "item/costume_legs",
                "ItemCostumeLegsIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeFeet },
                "item/costume_feet",
                "ItemCostumeFeetIcon"
            },
            {
                new CostumeItem { AllowedSlot = SlotContent.CostumeHands },
                "item/costume_hands",
                "ItemCostumeHandsIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Potion },
                "item/consumable_potion",
                "ConsumableHexItemPotionIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Drink },
                "item/consumable_drink",
                "ConsumableHexItemDrinkIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Food },
                "item/consumable_food",
                "ConsumableHexItemFoodIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = ConsumableItemType.Throwable },
                "item/consumable_throwable",
                "ConsumableHexItemThrowableIcon"
            },
            {
                new ConsumableHexItem { ConsumableItemType = (ConsumableItemType)99 },
                "item/consumable_hex",
                "ConsumableHexItemIcon"
            },
            { new Ingredient(), "item/ingredient", "IngredientIcon" },
            { new CraftingRecipe(), "item/recipe", "PlayerDirectoryCraftingIcon" },
            { new BuffItem(), "item/buff", "PlayerDirectoryMannequinIcon" },
            { null, "item/unknown", "PlayerDirectoryInventoryIcon" },
        };

    [Theory]
    [MemberData(nameof(Items))]
    public void AnItemIsTitledByItsKindAndWhereItHasOneItsSlotOrWayOfUse(InventoryItem? item, string key, string icon)
    {
        using var host = new HeadlessHost();
        var lookUp = new ItemTypeLookUpSystem();
        // The look-up is made without arguments, so it must be handed to the stage before it is
        // asked for anything.
        var resources = new ResourceStage(
            host,
            lookUp,
            MinimalLocRepoSystem.Default,
            Stub.Of<IContentRepo>()
        ).Resources;
        var sprites = (IAppResourceRepoModule)resources.Sprites;

        // The parameter is declared as InventoryItem for every row, so the answer has to come from
        // the object's runtime class and not from the static type.
        lookUp.GetIconAndTitleForItemType(item, out var loc, out var sprite);

        // A kind's title is a key of the interface texts, not a code of the content's language.
        Assert.Equal((key, LocIdType.UseAsEngineLoc), (loc.Code, loc.Type));
        // Rows name the icon as a string, hence the reflection. A misspelt name makes GetProperty
        // return null and ends in a NullReferenceException instead of a failed assertion. Same
        // asks for the very sprite object, not an equal one.
        Assert.Same(((AppSprite)sprites.GetType().GetProperty(icon)!.GetValue(sprites)!).Val, sprite);
    }

    // Asked for by its class alone, a kind gets its general title and icon, slot and way of use aside.
    [Theory]
    [InlineData(typeof(Charm), "item/gear_charm", "CharmIcon")]
    [InlineData(typeof(ConsumableHexItem), "item/consumable_hex", "ConsumableHexItemIcon")]
    [InlineData(typeof(Equipment), "item/gear", "PlayerDirectoryMannequinIcon")]
    [InlineData(typeof(Ingredient), "item/ingredient", "IngredientIcon")]
    [InlineData(typeof(CraftingRecipe), "item/recipe", "PlayerDirectoryCraftingIcon")]
    [InlineData(typeof(InnateHexItem), "item/innate_hex", "InnateHexItemIcon")]
    [InlineData(typeof(BuffItem), "item/buff", "PlayerDirectoryMannequinIcon")]
    public void A_kind_asked_for_by_its_class_gets_that_kinds_title_and_icon(Type kind, string key, string icon)
    {
        using var host = new HeadlessHost();
        var lookUp = new ItemTypeLookUpSystem();
        var sprites = new ResourceStage(host, lookUp, MinimalLocRepoSystem.Default, Stub.Of<IContentRepo>())
            .Resources
            .Sprites;
        // The class is known only at run time, so the generic method is closed by reflection. Two
        // parameters, both out, mark the form that takes no item; the form with an item has three.
        // Single throws if another overload with two parameters is added.
        var form = typeof(IItemTypeLookUp)
            .GetMethods()
            .Single(method =>
                method.Name == nameof(IItemTypeLookUp.GetIconAndTitleForItemType) && method.GetParameters().Length == 2
            )
            .MakeGenericMethod(kind);
        // Invoke writes the out values back into this array: the title at 0, the icon at 1.
        var answers = new object?[2];

        form.Invoke(lookUp, answers);

        Assert.Equal((key, LocIdType.UseAsEngineLoc), (((LocId)answers[0]!).Code, ((LocId)answers[0]!).Type));
        Assert.Same(((AppSprite)sprites.GetType().GetProperty(icon)!.GetValue(sprites)!).Val, answers[1]);
    }

    /// <summary>
    /// The form without an item goes by its type argument alone, so the family class InventoryItem
    /// matches no kind and gets the unknown title. With an item given, the same type argument no
    /// longer decides: the Charm passed in does.
    /// </summary>
    [Fact]
    public void A_kind_asked_for_by_its_class_must_be_that_very_class()
    {
        using var host = new HeadlessHost();
        var lookUp = new ItemTypeLookUpSystem();
        var sprites = new ResourceStage(host, lookUp, MinimalLocRepoSystem.Default, Stub.Of<IContentRepo>())
            .Resources
            .Sprites;

        lookUp.GetIconAndTitleForItemType<InventoryItem>(out var plain, out var plainIcon);
        // With no item there is no slot to read, so a costume gets its general title and icon.
        lookUp.GetIconAndTitleForItemType<CostumeItem>(out var costume, out var costumeIcon);
        lookUp.GetIconAndTitleForItemType<InventoryItem>(new Charm(), out var charm, out _);

        Assert.Equal(("item/unknown", "item/costume", "item/gear_charm"), (plain.Code, costume.Code, charm.Code));
        Assert.Same(sprites.PlayerDirectoryInventoryIcon.Val, plainIcon);
        Assert.Same(sprites.ItemCostumeIcon.Val, costumeIcon);
    }

    // The maintain phase is asked before the cast time, so a maintained hex with no cast time is still "Maintained".
    [Theory]
    [InlineData(typeof(BasicMaintainHexModel), 0f, "Tier 3 Maintained ")]
    [InlineData(typeof(ArchMassHexModel), 0f, "Tier 3 Instant ")]
    [InlineData(typeof(ArchMassHexModel), 0.5f, "Tier 3 ")]
    [InlineData(null, 0f, "Tier 3 ")]
    public void An_innate_hex_is_titled_by_its_tier_and_how_its_hex_is_cast(Type? kind, float castTime, string tier)
    {
        using var host = new HeadlessHost();
        // A real repo rather than a stub, because the title depends on finding the item's hex by
        // its id.
        var content = new ContentRepo();
        // The row without a kind leaves the repo empty, which stands for an item whose hex cannot
        // be found.
        if (kind is not null)
        {
            // The hex is given the id that the item will point to, its own class with the number
            // 5, and is stored under that class. If either differed, the look-up would miss it and
            // the title would lose its cast word.
            var hex = (HexRuleModel)Activator.CreateInstance(kind)!;
            (hex.Id, hex.CastTime) = (new(kind.Some(), 5), castTime);
            content.AddOrReplaceRepository(kind, TypedRepos.Of(kind, [hex]));
        }
        var lookUp = new ItemTypeLookUpSystem();
        var loc = MinimalLocRepoSystem.Default;
        // The stage itself is not used again, but building it is what gives the look-up the texts
        // and the content repo.
        _ = new ResourceStage(host, lookUp, loc, content);
        // Level 3 becomes "Tier 3". With no kind, the id still names a class and the number 5, but
        // nothing is stored there, so the title carries the tier alone, just as it does for a hex
        // with a cast time of 0.5.
        var item = new InnateHexItem { Level = 3, HexId = new((kind ?? typeof(ArchMassHexModel)).Some(), 5) };

        // For an ArchMassHexModel with cast time 0, the title is "Tier 3 Instant " followed by the
        // text for item/innate_hex. That last part is asked of the same loc below, so the test
        // does not depend on its wording.
        lookUp.GetIconAndTitleForItemType(item, out var title, out _);

        // Composed already, the title is shown as it stands rather than looked up.
        Assert.Equal(
            (tier + loc.GetAsEngineKey("item/innate_hex", []), LocIdType.PreResolvedUseAsIs),
            (title.Code, title.Type)
        );
    }
}
