/*
 * Lets callers read and change the counters and track which keys await sending. Set replaces a
 * record's progress and DeltaProgress adds to it, while ApplyChange takes either kind as data. The
 * Handle_ methods accept game happenings, such as a purchase or a won encounter, with no record
 * key in their signatures.
 */
namespace Vexar.Core.Character;

/// <summary>The character's lifetime counters, each named by a phrase of keywords: a verb, then its subjects.</summary>
public interface ICharacterRecords
{
    OId<CharacterRecordArchiveModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    IEnumerable<CharacterRecord> AllRecords { get; }
    /// <summary>
    /// CharacterRecordsBlock hands out its live set here, so copy it before doing anything that may
    /// mark another key while you enumerate.
    /// </summary>
    IEnumerable<RecordKey> DirtyRecords { get; }
    bool HasDirtyRecords { get; }
    SubEvent<RecordKeyChange> OnRecordChanged { get; }

    void ApplyChange(RecordKeyChange change);
    void Set(CharacterRecord record);
    void Set(RecordKey record, int value);
    void Remove(RecordKey key);
    Option<CharacterRecord> Get(RecordKey key);
    Option<CharacterRecord> GetOrCreateEmpty(RecordKey key);
    /// <summary>
    /// Empty when there is no record, which is not the same as a record whose progress is zero.
    /// </summary>
    Option<int> GetProgress(RecordKey key);
    int GetProgress(RecordKey key, int missingKeyDefault);
    void DeltaProgress(RecordKey key);
    void DeltaProgress(RecordKey key, int delta);
    /// <summary>
    /// The shorter overloads pass true for createIfMissing.
    /// </summary>
    void DeltaProgress(RecordKey key, int delta, bool createIfMissing);
    void ClearDirtyRecords();
    void AddDirtyRecords(IEnumerable<RecordKey> keys);
    /// <summary>
    /// Unmarks only the keys given, so marks on other keys survive.
    /// </summary>
    void ClearDirtyRecords(IEnumerable<RecordKey> keys);

    void Handle_ClaimQuest(QuestInstanceAndModel q);
    void Handle_PurchaseBundle(StoreBundle bundle);
    void Handle_EquipItem(Option<Id<InventoryItem>> item, IMannequinSlot slot);
    void Handle_EquipItem(Option<InventoryItem> item, IMannequinSlot slot);
    void Handle_ReceiveBuff(BuffSession buff);
    void Handle_InteractHarvestable(HarvestPlayableModel model);
    void Handle_InteractConversation(ConversationPlayableModel model);
    void Handle_InteractNpc(NpcPlayableModel model);
    void Handle_EncounterWin(EncounterPlayableModel model);
    void Handle_EncounterLose(EncounterPlayableModel model);
    void Handle_EncounterFlee(EncounterPlayableModel model);
    void Handle_EncounterWinWithBuff(ICharacterBuffs buffs);
    void Handle_EncounterWinNoHitsTaken(EncounterPlayableModel model);
    void Handle_GetFromUnknownSource(IEnumerable<ItemAndQuantity> items);
    void Handle_GetStore(IEnumerable<ItemAndQuantity> items, CurrencyValueModel currencyPaid);
    void Handle_GetCraft(CraftingRecipe recipe, IEnumerable<ItemAndQuantity> items);
    void Handle_GetHarvest(IEnumerable<ItemAndQuantity> items);
    void Handle_GetLootFromBaddy(IEnumerable<ItemAndQuantity> items);
    void Handle_GetQuest(IEnumerable<ItemAndQuantity> items);
}
