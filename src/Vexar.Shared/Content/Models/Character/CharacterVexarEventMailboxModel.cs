/*
 * Holds the character's mail beside the identifiers of deleted mail; reading fails when the id or
 * either list is missing or null.
 */
namespace Vexar.Core.Content;

/// <summary>The mailbox of the character document.</summary>
public class CharacterVexarEventMailboxModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterVexarEventMailboxModel> Id { get; set; }

    [JsonProperty("mail", Required = Required.Always)]
    public MailSchema[] Mail { get; set; } = [];

    /// <summary>
    /// These are ServerContentId values, whereas a message carries an OId as its InstanceId, so the
    /// two cannot be compared directly.
    /// </summary>
    [JsonProperty("deleted", Required = Required.Always)]
    public ServerContentId<MailSchema>[] Deleted { get; set; } = [];
}
