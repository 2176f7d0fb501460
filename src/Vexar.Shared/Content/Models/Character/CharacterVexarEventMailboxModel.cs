namespace Vexar.Core.Content;

/// <summary>The mailbox of the character document.</summary>
public sealed class CharacterVexarEventMailboxModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterVexarEventMailboxModel> Id { get; set; }

    [JsonRequired]
    public MailSchema[] Mail { get; set; } = [];

    [JsonRequired]
    public ServerContentId<MailSchema>[] Deleted { get; set; } = [];
}
