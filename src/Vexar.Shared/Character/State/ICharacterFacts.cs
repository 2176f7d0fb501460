namespace Vexar.Core.Character;

/// <summary>
/// What a prerequisite may ask of a character: its level, whether it is a developer's, what it holds, wears and
/// carries in its wallet, its records and the state of its quests. The game's character answers all of it.
/// </summary>
public interface ICharacterFacts
{
    bool IsDev { get; }
    int Level { get; }

    int CountInInventory(Id<InventoryItem> id);
    bool HasInInventory(Id<InventoryItem> id);
    IEnumerable<IItemAndQuantity> InventoryItems { get; }

    bool IsEquipped(Id<InventoryItem> id);
    bool IsEquipped(Id<ContentKeyword> keyword);

    /// <summary>Whether the character's level is enough for the item and for the first slot that takes it.</summary>
    bool CanEquip(IMannequinSlottable item);

    long GetCurrencyQuantity(Id<CurrencyModel> id, long fallbackAmount);
    Option<CharacterRecord> GetRecord(RecordKey key);
    QuestState GetQuestState(Id<QuestModel> id);
}
