namespace Vexar.Core.Content;

/// <summary>
/// A prerequisite that needs nothing but the character, so that it answers in the same way wherever a character is at
/// hand: on the map and in a battle as much as in a conversation.
/// </summary>
public interface ICharacterTestPrereq
{
    bool IsPrereqMet(ICharacterFacts character);
}
