/*
 * Lists a character's contacts by identifier, not as whole records; the JSON must give both the
 * document's id and the array, neither null.
 */
namespace Vexar.Core.Content;

/// <summary>The contacts of the character document.</summary>
public class CharacterZedozContactsModel
{
    public CharacterZedozContactsModel() { }

    public CharacterZedozContactsModel(Id<ZedozContact>[] contacts) => Contacts = contacts;

    [JsonProperty("_id", Required = Required.Always)]
    public OId<CharacterZedozContactsModel> Id { get; set; }

    [JsonRequired]
    public Id<ZedozContact>[] Contacts { get; set; } = [];
}
