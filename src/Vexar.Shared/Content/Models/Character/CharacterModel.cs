namespace Vexar.Core.Content;

/// <summary>The character document, as the game server sends it at login.</summary>
/// <remarks>What the server must send starts as nothing, and is there only once it has been read or set.</remarks>
public class CharacterModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterModel> Id { get; set; }

    [JsonRequired]
    public string Name { get; set; } = null!;

    [JsonRequired]
    public int Level { get; set; }

    [JsonRequired]
    public long Xp { get; set; }

    [JsonRequired]
    public WalletElement[] Wallet { get; set; } = null!;

    [JsonRequired]
    public CharacterInventoryModel Inventory { get; set; } = null!;

    [JsonRequired]
    public CharacterMannequinModel Mannequin { get; set; } = null!;

    [JsonRequired]
    public CharacterRecordArchiveModel Records { get; set; } = null!;

    [JsonRequired]
    public CharacterQuestLogModel QuestLog { get; set; } = null!;

    [JsonRequired]
    public CharacterBuffSessionLogModel BuffSessions { get; set; } = null!;

    [JsonRequired]
    public CharacterVexarEventMailboxModel Mailbox { get; set; } = null!;

    [JsonRequired]
    public CharacterZedozContactsModel ZedozContacts { get; set; } = null!;

    [JsonRequired]
    public ZedozMessageLogsModel ZedozMessageLogs { get; set; } = null!;
    public CharacterCustomizationModel Customization { get; set; } = new();
    public CharacterAscensionBlockModel Ascension { get; set; } = new();

    public override string ToString() => $"{Name} ({Id})";
}
