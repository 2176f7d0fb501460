namespace Vexar.Core.Character;

/// <summary>The name that the screens give a character before and after the player has given one.</summary>
public static class ShownNames
{
    /// <summary>What the Dozur call a newcomer until the immigration card is signed.</summary>
    public const string Traveller = "Traveller";

    /// <summary>
    /// The character's name, or a traveller's while the first scene has not been played to its end. A new account is
    /// named after its address until the player signs the immigration card in that scene, and the fight before the
    /// card should not greet the player by a name they never gave.
    /// </summary>
    public static string ShownName(this ICharacter character, IContentRepo content)
    {
        var intro = new RecordKey(content.GetTheOnly<ContentKeywordManifest>().TutorialProgressId);
        return character.Records.GetProgress(intro, 0) > 0 ? character.Stats.ShownName : Traveller;
    }
}
