/*
 * Grants items to the current character through the developer call DevDeltaItems, along two paths.
 * DoGetAllItems asks for confirmation, then GrantAll gathers the missing items of seven types with
 * GetMissing and sends them in one call. DoGetItemType lists the kinds of item, DoGetItem lists
 * the items of the chosen kind, and the picked one is sent alone. Going back from the items opens
 * the kinds again with the same request, which is answered only by leaving the list of kinds, by a
 * finished grant or by closing a failure alert.
 */
namespace Vexar.Core.Flows;

/// <summary>A developer's grants of items: one chosen item of a kind, or everything the character lacks.</summary>
public class AccountCatCheatItemHandler
{
    /// <summary>
    /// The amount for charms, equipment, costumes, recipes and innate hexes, in both the single
    /// grant and the grant of everything.
    /// </summary>
    public const int DefaultItemQuantity = 1;
    /// <summary>
    /// The amount is added to what is held and is not a level to fill up to: picking a potion held
    /// 3 times asks for 10 more, which makes 13.
    /// </summary>
    public const int ConsumableQuantity = 10;
    public const int IngredientQuantity = 50;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IChoiceUi _choiceUi = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly ICharacterInventoryApi _characterInventoryApi = null!;

    /// <summary>
    /// The service fields hold null until Resolve.Auto has filled them.
    /// </summary>
    public AccountCatCheatItemHandler() => Resolve.Auto(this);

    /// <summary>The grants write no log lines of their own.</summary>
    public bool ShowLog => false;

    /// <summary>
    /// Looked up at each read and not kept, so a change of language shows in the next list that
    /// opens.
    /// </summary>
    private string Title => _locRepo.GetAsEngineKey("settings/dev/cheat_item", []);

    /// <summary>
    /// Nothing is granted until the single choice is picked; going back answers r with the
    /// inventory untouched.
    /// </summary>
    public void DoGetAllItems(IRequest r) =>
        _choiceUi.DoHorizontalList(
            _locRepo.GetAsEngineKey("common/are_you_sure_title", []).Some(),
            "This will add ALL items that you do not already have.".Some(),
            [new(_appResourceRepo.Sprites.UiEyeHappy.Val.SomeNotNull(), "I AM A CHEATER.", () => GrantAll(r))],
            () => r.Respond()
        );

    private void GrantAll(IRequest r)
    {
        // The character is looked up after the confirmation, not when the question opens. If there
        // is none, the alert says so and r is answered when it closes.
        if (!_userPresence.LocalCharacterO.HasValOut(out var character))
        {
            _alertUi.Do(new MissingCharacterVexarException(), r.Respond);
            return;
        }
        var inventory = character.Inventory;
        // Spreading the lazy queries into an array runs them here, so the inventory is compared
        // once, before the call can change it. If nothing is missing the array is empty and the
        // call is still made.
        IItemAndQuantity[] missing =
        [
            .. GetMissing<Charm>(inventory, DefaultItemQuantity),
            .. GetMissing<Equipment>(inventory, DefaultItemQuantity),
            .. GetMissing<CostumeItem>(inventory, DefaultItemQuantity),
            .. GetMissing<CraftingRecipe>(inventory, DefaultItemQuantity),
            .. GetMissing<InnateHexItem>(inventory, DefaultItemQuantity),
            .. GetMissing<Ingredient>(inventory, IngredientQuantity),
            .. GetMissing<ConsumableHexItem>(inventory, ConsumableQuantity),
        ];
        // All the items go in one request, so there is a single reply to handle: success answers r
        // directly, failure answers it after the alert.
        _characterInventoryApi.DevDeltaItems(
            missing,
            inventory,
            new FailableRequest(r.Respond, failure => _alertUi.Do(failure, r.Respond))
        );
    }

    /// <summary>
    /// An item counts as present however few are held, so an ingredient held 3 times is left at 3
    /// and not raised to 50, while one not held at all gets the full quantity. The query is lazy
    /// and reads the inventory when it is enumerated, so a caller that changes the inventory has to
    /// enumerate first.
    /// </summary>
    public IEnumerable<ItemAndQuantity> GetMissing<T>(ICharacterInventory inventory, int quantity)
        where T : InventoryItem =>
        _contentRepo
            .GetAll<T>()
            .Where(item => !inventory.Has(item.IdAsInventoryItem))
            .Select(item => new ItemAndQuantity(item.IdAsInventoryItem, quantity));

    public void DoGetItemType(Request r)
    {
        // Without a character there is no inventory to list against, so r is answered at once and
        // no list opens.
        if (_userPresence.CurrentLocalCharacter is not { } character)
        {
            r.Respond();
            return;
        }
        var inventory = character.Inventory;
        // Each row below pairs a title key and an icon with an action that opens the list of
        // matching items. The filters decide what can be reached: equipment is split by slot and
        // consumables by type, and an item that fits no row is not offered. Potions are written
        // out in full because they take in two consumable types, while the Consumable helper
        // compares with just one.
        var sprites = _appResourceRepo.Sprites;
        (string Key, AppSprite Icon, Action Open)[] kinds =
        [
            Kind<Equipment>(
                "item/gear_wand_plural",
                sprites.MannequinSlotWandIcon,
                e => e.AllowedSlot == SlotContent.Wand,
                DefaultItemQuantity
            ),
            Kind<Equipment>(
                "item/gear_book_plural",
                sprites.MannequinSlotBookIcon,
                e => e.AllowedSlot == SlotContent.Book,
                DefaultItemQuantity
            ),
            Kind<Equipment>(
                "item/gear_ring_plural",
                sprites.MannequinSlotRingIcon,
                e => e.AllowedSlot == SlotContent.Ring,
                DefaultItemQuantity
            ),
            Kind<Equipment>(
                "item/gear_amulet_plural",
                sprites.MannequinSlotAmuletIcon,
                e => e.AllowedSlot == SlotContent.Neck,
                DefaultItemQuantity
            ),
            Kind<Charm>("item/gear_charm_plural", sprites.CharmIcon, _ => true, DefaultItemQuantity),
            Kind<InnateHexItem>("item/innate_hex_plural", sprites.InnateHexItemIcon, _ => true, DefaultItemQuantity),
            Consumable("item/consumable_drink_plural", sprites.ConsumableHexItemDrinkIcon, ConsumableItemType.Drink),
            Kind<ConsumableHexItem>(
                "item/consumable_potion_plural",
                sprites.ConsumableHexItemPotionIcon,
                c => c.ConsumableItemType is ConsumableItemType.Potion or ConsumableItemType.PotionEdible,
                ConsumableQuantity
            ),
            Consumable("item/consumable_food_plural", sprites.ConsumableHexItemFoodIcon, ConsumableItemType.Food),
            Consumable("item/consumable_powder_plural", sprites.ConsumableHexItemSnuffIcon, ConsumableItemType.Snuff),
            Consumable(
                "item/consumable_throwable_plural",
                sprites.ConsumableHexItemThrowableIcon,
                ConsumableItemType.Throwable
            ),
            Kind<Ingredient>("item/ingredient_plural", sprites.IngredientIcon, _ => true, IngredientQuantity),
            Kind<CraftingRecipe>(
                "item/recipe_plural",
                sprites.PlayerDirectoryCraftingIcon,
                _ => true,
                DefaultItemQuantity
            ),
            Costume("item/costume_mask_plural", sprites.ItemCostumeMaskIcon, SlotContent.CostumeMask),
            Costume("item/costume_torso_plural", sprites.ItemCostumeTorsoIcon, SlotContent.CostumeTorso),
            Costume("item/costume_legs_plural", sprites.ItemCostumeLegsIcon, SlotContent.CostumeLegs),
            Costume("item/costume_feet_plural", sprites.ItemCostumeFeetIcon, SlotContent.CostumeFeet),
            Costume("item/costume_hair_plural", sprites.ItemCostumeHairIcon, SlotContent.CostumeHair),
            Costume("item/costume_hands_plural", sprites.ItemCostumeHandsIcon, SlotContent.CostumeHands),
        ];
        // Sorting comes after the lookup because it goes by the translated title, so the order of
        // the rows above matters only between equal titles. Ordinal comparison goes by character
        // code, which puts "Zeta" before "apple".
        var choices = kinds
            .Select(kind => new PopUpChoice(
                kind.Icon.Val.SomeNotNull(),
                _locRepo.GetAsEngineKey(kind.Key, []),
                kind.Open
            ))
            .OrderBy(choice => choice.Message, StringComparer.Ordinal);
        // Going back from here is the end of the action and answers r. Going back from a list of
        // items calls DoGetItemType again instead, which reads the character afresh and leaves r
        // open.
        _choiceUi.DoDevList(Title.Some(), choices, () => r.Respond());

        (string, AppSprite, Action) Consumable(string key, AppSprite icon, ConsumableItemType type) =>
            Kind<ConsumableHexItem>(key, icon, c => c.ConsumableItemType == type, ConsumableQuantity);

        (string, AppSprite, Action) Costume(string key, AppSprite icon, SlotContent slot) =>
            Kind<CostumeItem>(key, icon, c => c.AllowedSlot == slot, DefaultItemQuantity);

        (string, AppSprite, Action) Kind<T>(string key, AppSprite icon, Func<T, bool> filter, int quantity)
            where T : InventoryItem, IHasId<T> =>
            (
                key,
                icon,
                () =>
                    DoGetItem(
                        inventory,
                        filter,
                        quantity,
                        () => DoGetItemType(r),
                        item =>
                            _characterInventoryApi.DevDeltaItems(
                                item,
                                inventory,
                                new FailableRequest(r.Respond, failure => _alertUi.Do(failure, r.Respond))
                            )
                    )
            );
    }

    /// <summary>Lists the items of one kind, each with what is held and what would be added: "Salve 3+10".</summary>
    public void DoGetItem<T>(
        ICharacterInventory inventory,
        Func<T, bool> filter,
        int quantity,
        Action onBack,
        Action<ItemInInventory<T>> onSelected
    )
        where T : InventoryItem, IHasId<T>
    {
        // The text of each choice combines the name, the count held and the quantity that would be
        // added, so the quantity shown is the one passed to onSelected. The order is that of
        // KestrumName by character code, not of a translated name. If the filter matches nothing,
        // the list has no choices and onBack is the way out.
        var choices = _contentRepo
            .GetAll<T>()
            .Where(filter)
            .OrderBy(item => item.KestrumName, StringComparer.Ordinal)
            .Select(item => new PopUpChoice(
                default,
                $"{item.KestrumName} {inventory.Count(item.IdAsInventoryItem)}+{quantity}",
                () => onSelected(new ItemInInventory<T>(item.Id, quantity))
            ));
        // This method answers no request itself: the caller decides through onBack and onSelected
        // what happens next.
        _choiceUi.DoDevList(Title.Some(), choices, onBack);
    }
}
