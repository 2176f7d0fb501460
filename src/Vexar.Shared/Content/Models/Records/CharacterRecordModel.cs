namespace Vexar.Core.Content;

/// <summary>A record in the form that the server keeps.</summary>
public class CharacterRecordModel
{
    public CharacterRecordModel() { }

    public CharacterRecordModel(Id<ContentKeyword>[] phrase, int progress) => (Phrase, Progress) = (phrase, progress);

    [JsonProperty("phrases")]
    public Id<ContentKeyword>[] Phrase { get; set; } = [];
    public int Progress { get; set; }
}
