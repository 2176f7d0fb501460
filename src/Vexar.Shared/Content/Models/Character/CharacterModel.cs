namespace Vexar.Core.Content;

/// <summary>The character document, as the game server sends it at login.</summary>
public sealed class CharacterModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterModel> Id { get; set; }

    [JsonRequired]
    public string Name { get; set; } = "";

    [JsonRequired]
    public int Level { get; set; }

    [JsonRequired]
    public long Xp { get; set; }

    [JsonRequired]
    public WalletElement[] Wallet { get; set; } = [];

    [JsonRequired]
    public CharacterInventoryModel Inventory { get; set; } = new();

    [JsonRequired]
    public CharacterMannequinModel Mannequin { get; set; } = new();

    [JsonRequired]
    public CharacterRecordArchiveModel Records { get; set; } = new();

    [JsonRequired]
    public CharacterQuestLogModel QuestLog { get; set; } = new();

    [JsonRequired]
    public CharacterBuffSessionLogModel BuffSessions { get; set; } = new();

    [JsonRequired]
    public CharacterVexarEventMailboxModel Mailbox { get; set; } = new();

    [JsonRequired]
    public CharacterZedozContactsModel ZedozContacts { get; set; } = new();

    [JsonRequired]
    public ZedozMessageLogsModel ZedozMessageLogs { get; set; } = new();
    public CharacterCustomizationModel Customization { get; set; } = new();
    public CharacterAscensionBlockModel Ascension { get; set; } = new();

    public override string ToString() => $"{Name} ({Id})";
}
