/*
 * Turns an item, or just its class, into a title id and an icon. The class overload goes straight
 * to OfClass, while the item overload goes through OfItem, which tries the consumable type or the
 * slot first and falls back on OfClass for the general kind. Both helpers return a text key with
 * its sprite, and the public methods turn the key into a LocId. Innate hexes differ, since TitleOf
 * composes their title from the level and the hex. SystemInit has to run first, because the
 * repositories start as null.
 */
namespace Vexar.Core.Content;

/// <summary>Gives the title and the icon of a kind of item.</summary>
[ResolvableAsStatic]
public interface IItemTypeLookUp
{
    void GetIconAndTitleForItemType<T>(out LocId loc, out Sprite icon)
        where T : InventoryItem;
    void GetIconAndTitleForItemType<T>(T? subject, out LocId loc, out Sprite icon)
        where T : InventoryItem;
}

/// <summary>Names an item's kind by its class and, where it has one, by its slot or the way it is consumed.</summary>
public class ItemTypeLookUpSystem : IItemTypeLookUp, ISystemHasInit
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private IAppSpriteRepo Sprites => _appResourceRepo.Sprites;

    public virtual void GetIconAndTitleForItemType<T>(out LocId loc, out Sprite icon)
        where T : InventoryItem
    {
        // Only the compile-time type counts here, so slots and consumable types play no part:
        // asking with ConsumableHexItem gives the general Item_Consumable.
        var (key, sprite) = OfClass(typeof(T));
        (loc, icon) = (key.ToEngineLocKey(), sprite.Val!);
    }

    public virtual void GetIconAndTitleForItemType<T>(T? subject, out LocId loc, out Sprite icon)
        where T : InventoryItem
    {
        // The subject's runtime class decides, not T, so a ring held as a plain InventoryItem
        // still gets Item_GearRing. A null subject ends at Item_Unknown with the inventory icon.
        // For an innate hex, only the icon of this pair is used.
        var (key, sprite) = OfItem(subject);
        (loc, icon) = (subject is InnateHexItem hexItem ? TitleOf(hexItem) : key.ToEngineLocKey(), sprite.Val!);
    }

    public virtual void SystemInit() => Resolve.Auto(this);

    // The very class is asked for: a base such as the plain item names no kind.
    private (string Key, AppSprite Icon) OfClass(Type? type) =>
        type switch
        {
            _ when type == typeof(Charm) => (AppLocKey.Item_GearCharm, Sprites.CharmIcon),
            _ when type == typeof(ConsumableHexItem) => (AppLocKey.Item_Consumable, Sprites.ConsumableHexItemIcon),
            _ when type == typeof(Equipment) => (AppLocKey.Item_Gear, Sprites.PlayerDirectoryMannequinIcon),
            _ when type == typeof(Ingredient) => (AppLocKey.Item_Ingredient, Sprites.IngredientIcon),
            _ when type == typeof(CraftingRecipe) => (AppLocKey.Item_Recipe, Sprites.PlayerDirectoryCraftingIcon),
            _ when type == typeof(InnateHexItem) => (AppLocKey.Item_InnateHex, Sprites.InnateHexItemIcon),
            _ when type == typeof(BuffItem) => (AppLocKey.Item_Buff, Sprites.PlayerDirectoryMannequinIcon),
            _ when type == typeof(CostumeItem) => (AppLocKey.Item_Costume, Sprites.ItemCostumeIcon),
            _ => (AppLocKey.Item_Unknown, Sprites.PlayerDirectoryInventoryIcon),
        };

    /// <summary>
    /// A plain ConsumableHexItem whose type has no arm of its own drops to the last arm and gets
    /// Item_Consumable. Null matches none of the type patterns, so it ends there too, and OfClass
    /// receives a null type.
    /// </summary>
    private (string Key, AppSprite Icon) OfItem(InventoryItem? item) =>
        item switch
        {
            ConsumableHexItem { ConsumableItemType: ConsumableItemType.Potion or ConsumableItemType.PotionEdible } => (
                AppLocKey.Item_ConsumablePotion,
                Sprites.ConsumableHexItemPotionIcon
            ),
            ConsumableHexItem { ConsumableItemType: ConsumableItemType.Drink } => (
                AppLocKey.Item_ConsumableDrink,
                Sprites.ConsumableHexItemDrinkIcon
            ),
            ConsumableHexItem { ConsumableItemType: ConsumableItemType.Food } => (
                AppLocKey.Item_ConsumableFood,
                Sprites.ConsumableHexItemFoodIcon
            ),
            ConsumableHexItem { ConsumableItemType: ConsumableItemType.Snuff } => (
                AppLocKey.Item_ConsumablePowder,
                Sprites.ConsumableHexItemSnuffIcon
            ),
            ConsumableHexItem { ConsumableItemType: ConsumableItemType.Throwable } => (
                AppLocKey.Item_ConsumableThrowable,
                Sprites.ConsumableHexItemThrowableIcon
            ),
            // Gear names its slot, and a costume its part of the body; any other slot gives the kind's own title.
            Equipment { AllowedSlot: var slot } => OfGearSlot(slot) ?? OfClass(typeof(Equipment)),
            CostumeItem { AllowedSlot: var slot } => OfCostumeSlot(slot) ?? OfClass(typeof(CostumeItem)),
            _ => OfClass(item?.GetType()),
        };

    /// <summary>
    /// Null is a signal and not an error: it makes the ?? in OfItem take the general gear title and
    /// icon.
    /// </summary>
    private (string Key, AppSprite Icon)? OfGearSlot(SlotContent content) =>
        content switch
        {
            SlotContent.Wand => (AppLocKey.Item_GearWand, Sprites.MannequinSlotWandIcon),
            SlotContent.Ring => (AppLocKey.Item_GearRing, Sprites.MannequinSlotRingIcon),
            SlotContent.Neck => (AppLocKey.Item_GearAmulet, Sprites.MannequinSlotAmuletIcon),
            SlotContent.Book => (AppLocKey.Item_GearBook, Sprites.MannequinSlotBookIcon),
            _ => null,
        };

    /// <summary>
    /// Null leads OfItem to Item_Costume and the general costume icon.
    /// </summary>
    private (string Key, AppSprite Icon)? OfCostumeSlot(SlotContent content) =>
        content switch
        {
            SlotContent.CostumeMask => (AppLocKey.Item_CostumeMask, Sprites.ItemCostumeMaskIcon),
            SlotContent.CostumeTorso => (AppLocKey.Item_CostumeTorso, Sprites.ItemCostumeTorsoIcon),
            SlotContent.CostumeLegs => (AppLocKey.Item_CostumeLegs, Sprites.ItemCostumeLegsIcon),
            SlotContent.CostumeFeet => (AppLocKey.Item_CostumeFeet, Sprites.ItemCostumeFeetIcon),
            SlotContent.CostumeHair => (AppLocKey.Item_CostumeHair, Sprites.ItemCostumeHairIcon),
            SlotContent.CostumeHands => (AppLocKey.Item_CostumeHands, Sprites.ItemCostumeHandsIcon),
            _ => null,
        };

    private LocId TitleOf(InnateHexItem item)
    {
        // Each qualifier brings its own spaces on both sides, and the plain case is a single
        // space, so the parts join evenly. The maintained test comes before the cast time, so a
        // maintained hex with cast time 0 reads Maintained, not Instant. A hex that the repository
        // lacks gets no qualifier.
        var qualifier =
            !_contentRepo.TryGetOut(item.HexId.As<HexRuleModel>(), out var hex) ? " "
            : hex is IMaintainedHexRuleModel ? " Maintained "
            : hex.CastTime == 0 ? " Instant "
            : " ";
        // A level 3 hex with cast time 0 gives "Tier 3 Instant " and then the interface text. This
        // is finished text and not a key, hence the pre-resolved id.
        return $"Tier {item.Level}{qualifier}{_locRepo.GetAsEngineKey(AppLocKey.Item_InnateHex, [])}".ToPreResolvedLocId();
    }
}
