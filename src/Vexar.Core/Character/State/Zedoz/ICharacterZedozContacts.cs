/*
 * Offers the contacts as a read-only set that grows through AddContact, with no method to remove
 * one.
 */
namespace Vexar.Core.Character;

/// <summary>The contacts on the character's Zedoz.</summary>
public interface ICharacterZedozContacts
{
    OId<CharacterZedozContactsModel> Id { get; }
    OId<CharacterModel> CharacterId { get; }
    IReadOnlySet<Id<ZedozContact>> Contacts { get; }

    void AddContact(Id<ZedozContact> newContact);
    bool HasContact(Id<ZedozContact> contact);
}
