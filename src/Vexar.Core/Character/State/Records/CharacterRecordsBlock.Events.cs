/*
 * Turns events of the game into counts on the character's records. A handler picks one or more
 * verbs and takes the keywords of the thing involved as subjects; Count expands them into record
 * keys and passes each to DeltaProgress. Handlers for received items go through CountItems, which
 * counts by quantity, while the others mostly count one per event. Content that cannot be resolved
 * counts nothing.
 */
namespace Vexar.Core.Character;

// What each event of the game counts towards: every verb alone, then every verb with every subject.
public sealed partial class CharacterRecordsBlock
{
    private ContentKeywordManifest Words => _contentRepo.GetTheOnly<ContentKeywordManifest>();

    public void Handle_ClaimQuest(QuestInstanceAndModel q) => Count([Words.VerbCompleteQuest], q.M.Keywords);

    public void Handle_PurchaseBundle(StoreBundle bundle) => Count([Words.VerbPurchaseBundle], bundle.Keywords);

    /// <summary>
    /// An empty option and an id that does not resolve both reach the other overload as empty, and
    /// so count nothing.
    /// </summary>
    public void Handle_EquipItem(Option<Id<InventoryItem>> item, IMannequinSlot slot) =>
        Handle_EquipItem(item.HasVal ? _contentRepo.TryGet(item.Val) : default, slot);

    public void Handle_EquipItem(Option<InventoryItem> item, IMannequinSlot slot)
    {
        if (item.HasVal)
            Count([Words.VerbEquip], item.Val.Keywords);
    }

    public void Handle_ReceiveBuff(BuffSession buff)
    {
        if (_contentRepo.TryGetOut(buff.BuffId, out var item))
            Count([Words.VerbReceiveBuff], item.Keywords);
        else
            // The line is worded as the game has always logged it.
            Log.Error($"{Name}::Handle_ReceiveBuff could resolve buff id '{buff.BuffId}'");
    }

    /// <summary>
    /// Both verbs are counted, so a harvest also advances whatever counts interactions in general.
    /// </summary>
    public void Handle_InteractHarvestable(HarvestPlayableModel model) =>
        Count([Words.VerbInteract, Words.VerbInteractHarvest], model.Keywords);

    public void Handle_InteractConversation(ConversationPlayableModel model) =>
        Count([Words.VerbInteract, Words.VerbInteractTalk], model.Keywords);

    public void Handle_InteractNpc(NpcPlayableModel model) =>
        Count([Words.VerbInteract, Words.VerbInteractNpc], model.Keywords);

    public void Handle_EncounterWin(EncounterPlayableModel model) => Count([Words.VerbEncounterWin], model.Keywords);

    /// <summary>
    /// With no subjects, only the verb alone is counted, and the encounter's own keywords are left
    /// out.
    /// </summary>
    public void Handle_EncounterLose(EncounterPlayableModel model) => Count([Words.VerbEncounterLose], []);

    public void Handle_EncounterFlee(EncounterPlayableModel model) => Count([Words.VerbEncounterFlee], []);

    /// <summary>
    /// The keywords of the buffs are pooled into one Count call, so a win under three buffs is not
    /// handled as three wins. A buff that does not resolve adds no keywords.
    /// </summary>
    public void Handle_EncounterWinWithBuff(ICharacterBuffs buffs) =>
        Count(
            [Words.VerbEncounterWinWithBuff],
            [
                .. buffs
                    .AllBuffs.SelectMany(session => _contentRepo.TryGet(session.BuffId).ToEnumerable())
                    .SelectMany(buff => buff.Keywords),
            ]
        );

    public void Handle_EncounterWinNoHitsTaken(EncounterPlayableModel model) =>
        Count([Words.VerbEncounterWinNoHitsTaken], model.Keywords);

    public void Handle_GetFromUnknownSource(IEnumerable<ItemAndQuantity> items) => CountItems(items, Words.VerbGet);

    public void Handle_GetHarvest(IEnumerable<ItemAndQuantity> items) =>
        CountItems(items, Words.VerbGet, Words.VerbGetHarvest);

    public void Handle_GetLootFromBaddy(IEnumerable<ItemAndQuantity> items) =>
        CountItems(items, Words.VerbGet, Words.VerbGetBaddyLoot);

    public void Handle_GetQuest(IEnumerable<ItemAndQuantity> items) =>
        CountItems(items, Words.VerbGet, Words.VerbGetQuestReward);

    public void Handle_GetStore(IEnumerable<ItemAndQuantity> items, CurrencyValueModel currencyPaid)
    {
        CountItems(items, Words.VerbGet, Words.VerbGetPurchase);
        // The sign is dropped, so a payment of -150 counts as 150 spent; the cast cuts off any
        // fraction.
        if (_contentRepo.TryGetOut(currencyPaid.CurrencyId, out var currency))
            Count([Words.VerbSpendCurrency], currency.Keywords, (int)MathF.Abs(currencyPaid.Value));
    }

    public void Handle_GetCraft(CraftingRecipe recipe, IEnumerable<ItemAndQuantity> items)
    {
        // Checked before anything is counted, so an undefined type adds neither items nor recipe.
        if (!Enum.IsDefined(recipe.RecipeType))
        {
            // The line is worded as the game has always logged it.
            Log.Error(
                $"{Name}::Handle_GetCraft "
                    + string.Format("could not hande {0} {1}", nameof(CraftingRecipeType), recipe.RecipeType)
            );
            return;
        }

        // Each defined type other than Upgrade counts as a craft, including any added to the enum
        // later.
        CountItems(
            items,
            Words.VerbGet,
            recipe.RecipeType == CraftingRecipeType.Upgrade ? Words.VerbGetUpgrade : Words.VerbGetCraft
        );
        // The recipe counts once, whatever it yields: a craft of 5 potions adds 5 to the potion's
        // keys and 1 to the recipe's.
        Count([Words.VerbCraftRecipe], recipe.Keywords);
    }

    private void CountItems(IEnumerable<ItemAndQuantity> items, params Id<ContentKeyword>[] verbs)
    {
        // An item that does not resolve is skipped without a log, and the rest still count.
        foreach (var (id, quantity) in items)
            if (_contentRepo.TryGetOut(id, out var item))
                Count(verbs, item.Keywords, quantity);
    }

    private void Count(Id<ContentKeyword>[] verbs, Id<ContentKeyword>[] subjects, int amount = 1)
    {
        // Each key gets the full amount, not a share of it. Two verbs with two subjects make six
        // keys, the two verbs alone and four pairs, so a quantity of 3 adds 3 to each of the six.
        foreach (var key in RecordKey.GetMany(verbs, subjects, includeBaseWords: true))
            DeltaProgress(key, amount, true);
    }
}
