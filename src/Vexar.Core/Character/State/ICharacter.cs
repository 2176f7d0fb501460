/*
 * Lets code work with a character without knowing how its blocks are built. An implementer
 * supplies the blocks and the identity; the document ids and the ICharacterFacts answers are
 * default members that forward to those blocks, so they follow the live state and nothing is
 * stored twice. Default members are reached through the interface, not through a variable of the
 * implementing class.
 */
namespace Vexar.Core.Character;

/// <summary>The player's character: who it belongs to, and one block for each thing it has.</summary>
public interface ICharacter : ICharacterFacts
{
    OId<UserModel> UserId { get; }
    bool IsTester { get; }
    bool IsAdmin { get; }
    OId<CharacterModel> Id { get; }
    int RandSeed { get; }
    string DebugName { get; }

    ICharacterZedozContacts ZedozContacts { get; }
    ICharacterZedozDial ZedozDial { get; }
    ICharacterZedozMessages ZedozMessageLogs { get; }
    IBodyCustomization Body { get; }
    ICharacterInventory Inventory { get; }
    ICharacterWallet Wallet { get; }
    ICharacterMannequin Mannequin { get; }
    ICharacterBuffs Buffs { get; }
    ICharacterRecords Records { get; }
    ICharacterStats Stats { get; }
    ICharacterQuests Quests { get; }
    ICharacterAscension Ascension { get; }
    ICharacterMailbox Mailbox { get; }
    ICharacterNpcRolodex NpcRolodex { get; }
    ICharacterLocalShoppe LocalShoppe { get; }
    /// <summary>
    /// Null until it is attached after construction.
    /// </summary>
    ICharacterVirtualPawn VirtualPawn { get; }

    OId<CharacterZedozContactsModel> ZedozContactsId => ZedozContacts.Id;
    OId<ZedozMessageLogsModel> ZedozMessageLogsId => ZedozMessageLogs.Id;
    OId<CharacterInventoryModel> InventoryId => Inventory.Id;
    OId<CharacterMannequinModel> MannequinId => Mannequin.Id;
    OId<CharacterRecordArchiveModel> RecordArchiveId => Records.Id;
    OId<CharacterQuestLogModel> QuestLogId => Quests.Id;
    /// <summary>
    /// Needs Buffs, so it fails on a character assembled without them.
    /// </summary>
    OId<CharacterBuffSessionLogModel> BuffsLogId => Buffs.Id;
    OId<CharacterAscensionBlockModel> AscensionId => Ascension.Id;
    OId<CharacterVexarEventMailboxModel> VexarEventMailboxId => Mailbox.Id;

    /// <summary>
    /// From here on, each fact is passed to the block that owns it. A change in what a block
    /// answers therefore reaches whatever asks through ICharacterFacts.
    /// </summary>
    int ICharacterFacts.Level => Stats.Level;
    IEnumerable<IItemAndQuantity> ICharacterFacts.InventoryItems => Inventory.GetAllItems();

    int ICharacterFacts.CountInInventory(Id<InventoryItem> id) => Inventory.Count(id);

    bool ICharacterFacts.HasInInventory(Id<InventoryItem> id) => Inventory.Has(id);

    bool ICharacterFacts.IsEquipped(Id<InventoryItem> id) => Mannequin.IsEquipped(id);

    /// <summary>
    /// Asks about a keyword, where the overload above asks about one particular item.
    /// </summary>
    bool ICharacterFacts.IsEquipped(Id<ContentKeyword> keyword) => Mannequin.IsEquipped(keyword);

    bool ICharacterFacts.CanEquip(IMannequinSlottable item) => Mannequin.CanEquip(item);

    /// <summary>
    /// The caller chooses the fallback, which is handed to the wallet as it is.
    /// </summary>
    long ICharacterFacts.GetCurrencyQuantity(Id<CurrencyModel> id, long fallbackAmount) =>
        Wallet.GetQuantity(id, fallbackAmount);

    Option<CharacterRecord> ICharacterFacts.GetRecord(RecordKey key) => Records.Get(key);

    QuestState ICharacterFacts.GetQuestState(Id<QuestModel> id) => Quests.GetQuestState(id);
}
