/*
 * Keeps the character's contacts in a set loaded from the model, and raises no event when one is
 * added.
 */
namespace Vexar.Core.Character;

/// <inheritdoc cref="ICharacterZedozContacts"/>
public sealed class CharacterZedozContactsBlock(OId<CharacterModel> characterId, CharacterZedozContactsModel m)
    : ICharacterZedozContacts
{
    /// <summary>
    /// A set of its own, so repeated contacts collapse and additions leave the model's list alone.
    /// </summary>
    private readonly HashSet<Id<ZedozContact>> _contacts = [.. m.Contacts];

    public OId<CharacterZedozContactsModel> Id { get; } = m.Id;
    public OId<CharacterModel> CharacterId => characterId;
    public IReadOnlySet<Id<ZedozContact>> Contacts => _contacts;

    public void AddContact(Id<ZedozContact> newContact) => _contacts.Add(newContact);

    public bool HasContact(Id<ZedozContact> contact) => _contacts.Contains(contact);
}
