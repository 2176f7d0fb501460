/*
 * Gives compile-time names to the text keys for crafting, item inspection, the inventory, item
 * kinds, the mannequin, the store and failed prerequisites, so that callers share one spelling.
 * Each key is a slash-separated path whose first segment names the area. The class is partial, so
 * these names share one scope with its other members, and a repeated name will not compile. The
 * compiler copies each string into the code that uses it, so an assembly that refers to a changed
 * key must be rebuilt.
 */
namespace Vexar.Core.App;

/// <summary>The keys of the texts of items, crafting and the store.</summary>
public static partial class AppLocKey
{
    public const string Crafting_Title = "crafting/title";
    public const string Crafting_Create_Title = "crafting/create/title";
    public const string Crafting_Create_NoRecipes = "crafting/create/no_recipes";
    public const string Crafting_Upgrade_Title = "crafting/upgrade/title";
    public const string Crafting_Upgrade_NoRecipes = "crafting/upgrade/no_recipes";
    /// <summary>
    /// The possible case stands directly below crafting, while the two reasons for refusal sit one
    /// level deeper, below crafting/cannot_craft.
    /// </summary>
    public const string Crafting_CanCraft = "crafting/can_craft";
    public const string Crafting_CannotCraft_NotEnoughIngredients = "crafting/cannot_craft/not_enough_ingredients";
    public const string Crafting_CannotCraft_RequiresTable = "crafting/cannot_craft/requires_table";

    public const string InspectItem_Purchase = "inspect_item/purchase";
    public const string InspectItem_Upgrade = "inspect_item/upgrade";
    public const string InspectItem_Equip = "inspect_item/equip";
    public const string InspectItem_Unequip = "inspect_item/unequip";
    public const string InspectItem_Discard = "inspect_item/discard";
    public const string InspectItem_DiscardConfirm = "inspect_item/discard_confirm";
    public const string InspectItem_QuantityInInventory = "inspect_item/quantity_in_inventory";
    /// <summary>
    /// The daily, character and total limits each come as a pair: one key for the limit itself and
    /// one, ending in none_available, for when nothing is left under it. A further kind of limit
    /// needs both keys to keep the pattern.
    /// </summary>
    public const string InspectItem_DailyLimit = "inspect_item/daily_limit";
    public const string InspectItem_DailyLimitNoneAvailable = "inspect_item/daily_limit_none_available";
    public const string InspectItem_CharacterLimit = "inspect_item/character_limit";
    public const string InspectItem_CharacterLimitNoneAvailable = "inspect_item/character_limit_none_available";
    /// <summary>
    /// The key says total_quantity_limit where the name says only TotalQuantity, so search for both
    /// forms when tracing its uses.
    /// </summary>
    public const string InspectItem_TotalQuantity = "inspect_item/total_quantity_limit";
    public const string InspectItem_TotalQuantityNoneAvailable = "inspect_item/total_quantity_limit_none_available";
    public const string InspectItem_CannotEquip = "inspect_item/cannot_equip";

    public const string Inventory_Title = "inventory/title";
    public const string Inventory_AllItems = "inventory/all_items";

    /// <summary>
    /// Every item kind here except buff and unknown has a second key with the suffix _plural, as in
    /// item/gear_ring and item/gear_ring_plural. The plural is a text of its own, so a translation
    /// can give an irregular form.
    /// </summary>
    public const string Item_Buff = "item/buff";
    public const string Item_Costume = "item/costume";
    public const string Item_CostumePlural = "item/costume_plural";
    /// <summary>
    /// The body part is joined with an underscore, not a slash, so item/costume_mask is a sibling
    /// of item/costume and not a child of it. The consumable and gear kinds are built the same way.
    /// </summary>
    public const string Item_CostumeMask = "item/costume_mask";
    public const string Item_CostumeMaskPlural = "item/costume_mask_plural";
    public const string Item_CostumeTorso = "item/costume_torso";
    public const string Item_CostumeTorsoPlural = "item/costume_torso_plural";
    public const string Item_CostumeLegs = "item/costume_legs";
    public const string Item_CostumeLegsPlural = "item/costume_legs_plural";
    public const string Item_CostumeFeet = "item/costume_feet";
    public const string Item_CostumeFeetPlural = "item/costume_feet_plural";
    public const string Item_CostumeHair = "item/costume_hair";
    public const string Item_CostumeHairPlural = "item/costume_hair_plural";
    public const string Item_CostumeHands = "item/costume_hands";
    public const string Item_CostumeHandsPlural = "item/costume_hands_plural";
    /// <summary>
    /// The key of the general consumable ends in consumable_hex, not in consumable alone.
    /// Item_InnateHex has a separate key, item/innate_hex.
    /// </summary>
    public const string Item_Consumable = "item/consumable_hex";
    public const string Item_ConsumablePlural = "item/consumable_hex_plural";
    public const string Item_ConsumableDrink = "item/consumable_drink";
    public const string Item_ConsumableDrinkPlural = "item/consumable_drink_plural";
    public const string Item_ConsumableFood = "item/consumable_food";
    public const string Item_ConsumableFoodPlural = "item/consumable_food_plural";
    public const string Item_ConsumablePotion = "item/consumable_potion";
    public const string Item_ConsumablePotionPlural = "item/consumable_potion_plural";
    public const string Item_ConsumablePowder = "item/consumable_powder";
    public const string Item_ConsumablePowderPlural = "item/consumable_powder_plural";
    public const string Item_ConsumableThrowable = "item/consumable_throwable";
    public const string Item_ConsumableThrowablePlural = "item/consumable_throwable_plural";
    public const string Item_InnateHex = "item/innate_hex";
    public const string Item_InnateHexPlural = "item/innate_hex_plural";
    public const string Item_Ingredient = "item/ingredient";
    public const string Item_IngredientPlural = "item/ingredient_plural";
    public const string Item_Gear = "item/gear";
    public const string Item_GearPlural = "item/gear_plural";
    public const string Item_GearAmulet = "item/gear_amulet";
    public const string Item_GearAmuletPlural = "item/gear_amulet_plural";
    public const string Item_GearBook = "item/gear_book";
    public const string Item_GearBookPlural = "item/gear_book_plural";
    public const string Item_GearCharm = "item/gear_charm";
    public const string Item_GearCharmPlural = "item/gear_charm_plural";
    public const string Item_GearRing = "item/gear_ring";
    public const string Item_GearRingPlural = "item/gear_ring_plural";
    public const string Item_GearWand = "item/gear_wand";
    public const string Item_GearWandPlural = "item/gear_wand_plural";
    public const string Item_Recipe = "item/recipe";
    public const string Item_RecipePlural = "item/recipe_plural";
    public const string Item_Unknown = "item/unknown";

    /// <summary>
    /// Missing attack hexes and missing defense hexes have separate warnings. No key here covers
    /// both at once, so a mannequin that lacks both needs the two texts.
    /// </summary>
    public const string Mannequin_Warning_NoAttackHexes = "mannequin/warning/no_attack_hexes";
    public const string Mannequin_Warning_NoDefenseHexes = "mannequin/warning/no_defense_hexes";
    public const string Mannequin_SlotLocked_Title = "mannequin/slot_locked/title";
    public const string Mannequin_SlotLocked_MessageWUnlockLevel = "mannequin/slot_locked/message_w_unlock_level";

    public const string Store_Title = "store/title";
    public const string Store_CannotPurchaseNotEnoughCurrency_Title = "store/cannot_purchase_not_enough_currency/title";
    /// <summary>
    /// One title is shared by three alternative texts, which differ in whether more currency can be
    /// bought and whether the player is already in the store.
    /// </summary>
    public const string Store_CannotPurchaseNotEnoughCurrency_CannotPurchaseMore =
        "store/cannot_purchase_not_enough_currency/cannot_purchase_more";
    public const string Store_CannotPurchaseNotEnoughCurrency_PurchaseMore =
        "store/cannot_purchase_not_enough_currency/purchase_more";
    /// <summary>
    /// The name ends in AlreadyInStore but the key in already_there, so neither can be worked out
    /// from the other.
    /// </summary>
    public const string Store_CannotPurchaseNotEnoughCurrency_PurchaseMoreAlreadyInStore =
        "store/cannot_purchase_not_enough_currency/purchase_more_already_there";
    public const string Store_CharacterLimitReached = "store/character_limit_reached";
    public const string Store_DailyLimitReached = "store/daily_limit_reached";
    public const string Store_PurchaseLimit_Title = "store/purchase_limit/title";
    public const string Store_TotalQuantityLimitReached = "store/total_quantity_limit_reached";
    /// <summary>
    /// Gives code that picks a text by the kind of limit something to show when the limit is not
    /// the character, daily or total one.
    /// </summary>
    public const string Store_UnknownLimitReached = "store/unknown_limit_reached";

    /// <summary>
    /// In the prerequisite keys the first segment names the check and the last one the way it
    /// failed. The equippable, unique item and level checks have a plain fail only, the two item
    /// checks have only fail_w_item, and the record check has five texts.
    /// </summary>
    public const string PrereqEquippable_Fail = "prereq_equippable/fail";

    public const string PrereqUniqueItem_Fail = "prereq_unique_item/fail";

    public const string PrereqHasItemInMannequin_FailWItem = "prereq_has_item_in_mannequin/fail_w_item";

    public const string PrereqHasItem_FailWItem = "prereq_has_item/fail_w_item";

    public const string PrereqLevel_Fail = "prereq_level/fail";

    public const string PrereqRecord_Fail = "prereq_record/fail";
    public const string PrereqRecord_FailWPhrase = "prereq_record/fail_w_phrase";
    /// <summary>
    /// The comparison decides the key, because the sentence changes with it: greater than and less
    /// than each name one amount, while within bounds names a minimum and a maximum.
    /// </summary>
    public const string PrereqRecord_GreaterThanFailWPhraseAmount = "prereq_record/greater_than_fail_w_phrase_amount";
    public const string PrereqRecord_LessThanFailWPhraseAmount = "prereq_record/less_than_fail_w_phrase_amount";
    public const string PrereqRecord_WithinBoundsFailWPhraseMinMax =
        "prereq_record/within_bounds_fail_w_phrase_min_max";
}
