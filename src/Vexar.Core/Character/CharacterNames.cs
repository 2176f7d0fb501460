namespace Vexar.Core.Character;

/// <summary>The one tidying of a name the player typed, shared by everything that sends it to the server.</summary>
public static class CharacterNames
{
    private static readonly char[] Blanks = [' ', '\t', '\n', '\r'];

    /// <summary>The name without the blanks around it: the server and the character both get this string.</summary>
    public static string Tidy(string typed) => typed.Trim(Blanks);
}
