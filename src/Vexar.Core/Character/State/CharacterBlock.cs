/*
 * Gathers blocks that were built elsewhere into one object that the rest of the game reads through
 * ICharacter. It does no work on them: each property hands out the block given to the constructor,
 * and changes are made on the blocks themselves. Construction is finished only when VirtualPawn
 * has been set, and a character from AssembleMinimal has null for Buffs and LocalShoppe.
 */
using Newtonsoft.Json.Linq;

namespace Vexar.Core.Character;

/// <summary>The character for the length of one login. It keeps the document it was built from; the blocks hold the live state.</summary>
public sealed class CharacterBlock(
    CharacterModel m,
    OId<UserModel> userId,
    bool isDev,
    bool isTester,
    bool isAdmin,
    ICharacterZedozContacts zedozContacts,
    ICharacterZedozDial zedozDial,
    ICharacterZedozMessages zedozMessageLogs,
    IBodyCustomization body,
    ICharacterInventory inventory,
    ICharacterWallet wallet,
    ICharacterMannequin mannequin,
    ICharacterBuffs buffs,
    ICharacterRecords recordArchive,
    ICharacterStats stats,
    ICharacterQuests questLog,
    ICharacterMailbox mailbox,
    ICharacterAscension ascension,
    ICharacterNpcRolodex npcRolodex,
    ICharacterLocalShoppe localShoppe
) : ICharacter, ICanCopyToUserClipboard
{
    public OId<UserModel> UserId => userId;
    public bool IsTester => isTester;
    public bool IsDev => isDev;
    public bool IsAdmin => isAdmin;
    public OId<CharacterModel> Id { get; } = m.Id;
    /// <summary>
    /// Changes made through the blocks are not written back here, so read current values from the
    /// blocks.
    /// </summary>
    public CharacterModel M { get; } = m;
    /// <summary>
    /// Hashes the id's text, so the seed depends on the id alone. The built-in string hash would
    /// not do, as .NET varies it from one process to the next.
    /// </summary>
    public int RandSeed { get; } = $"{m.Id}".GetStableHash();
    /// <summary>
    /// Tolerates missing stats and an empty name: both give "unknown_" followed by the id.
    /// </summary>
    public string DebugName => $"{(Stats?.Name is { Length: > 0 } name ? name : "unknown")}_{Id}";

    public ICharacterZedozContacts ZedozContacts => zedozContacts;
    public ICharacterZedozDial ZedozDial => zedozDial;
    public ICharacterZedozMessages ZedozMessageLogs => zedozMessageLogs;
    public IBodyCustomization Body => body;
    public ICharacterInventory Inventory => inventory;
    public ICharacterWallet Wallet => wallet;
    public ICharacterMannequin Mannequin => mannequin;
    public ICharacterBuffs Buffs => buffs;
    public ICharacterRecords Records => recordArchive;
    public ICharacterStats Stats => stats;
    public ICharacterQuests Quests => questLog;
    public ICharacterMailbox Mailbox => mailbox;
    public ICharacterAscension Ascension => ascension;
    public ICharacterNpcRolodex NpcRolodex => npcRolodex;
    public ICharacterLocalShoppe LocalShoppe => localShoppe;

    /// <summary>Attached after construction, since it is built from the finished character.</summary>
    public ICharacterVirtualPawn VirtualPawn { get; set; } = null!;

    /// <summary>
    /// Needs VirtualPawn attached and Buffs present, because the description reads both.
    /// </summary>
    public JObject GetUserClipboardStr(IContentRepo contentRepo, ILocRepo locRepo) =>
        CharacterClipboard.Describe(this, contentRepo, locRepo);

    public override string ToString() => Stats?.Name ?? "";
}
