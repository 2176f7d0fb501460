/*
 * Maps the stored records, where Json.NET refuses a document whose id or records are missing or
 * null.
 */
namespace Vexar.Core.Content;

/// <summary>The records of the character document.</summary>
public class CharacterRecordArchiveModel
{
    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterRecordArchiveModel> Id { get; set; }

    [JsonRequired]
    public CharacterRecordModel[] Records { get; set; } = [];
}
