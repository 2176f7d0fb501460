namespace Vexar.Utilities;

// The in-between states of a text that animates into another.
public static partial class StringMore
{
    private const int ScrambleSteps = 20;

    public static readonly char[] RandomCaretChars = [.. "!@#$%^&*()-+="];

    /// <summary>Types b over a, from the left.</summary>
    public static string Lerp(string a, string b, float p)
    {
        var caret = Caret(a, b, p);
        return Morph(a, b, i => CharAt(i <= caret ? b : a, i));
    }

    /// <summary>Types b over a behind a flickering symbol.</summary>
    public static string LerpWithRandomCaret(string? a, string? b, float p)
    {
        var caret = Caret(a, b, p);
        return Morph(a, b, i => i == caret ? RandomCaretChars.Random() : CharAt(i < caret ? b : a, i));
    }

    /// <summary>Mixes symbols into the text; a given progress always scrambles the same way.</summary>
    public static string LerpWithRandomTransition(string? a, string? b, float p)
    {
        // Whole steps of progress; a progress that is not a number counts as none.
        var t = (int)Math.Round((double)(p * ScrambleSteps)) / (float)ScrambleSteps;
        var level = 1 - 2 * MathF.Abs(t - 0.5f);
        return Morph(
            a,
            b,
            i =>
            {
                var rand = new Random(i);
                return rand.Next(100) / 100f > level ? RandomCaretChars.Random(rand) : CharAt(t > 0.5f ? b : a, i);
            }
        );
    }

    /// <summary>Makes the tail transparent, so that it keeps its place in the layout while the text is revealed.</summary>
    public static string RevealTextThroughColorTag(this string to, float p)
    {
        if (to.Length == 0)
            return to;
        var shown = Math.Clamp((int)MathF.Ceiling((to.Length - 1) * p), 0, to.Length - 1);
        return $"{to.AsSpan(0, shown)}<color=#00000000>{to.AsSpan(shown)}</color>";
    }

    /// <summary>The reveal with the signature of the other morphs.</summary>
    public static string RevealTextThroughColorTag(string? from, string to, float p) =>
        RevealTextThroughColorTag(to, p);

    private static int LongerLength(string? a, string? b) => Math.Max(a?.Length ?? 0, b?.Length ?? 0);

    private static int Caret(string? a, string? b, float p) => (int)MathF.Floor(LongerLength(a, b) * p);

    private static char? CharAt(string? text, int i) => i < text?.Length ? text[i] : null;

    // Positions without a character become blanks inside the text and are cut off at its ends.
    private static string Morph(string? a, string? b, Func<int, char?> pick)
    {
        var buffer = new char[LongerLength(a, b)];
        int first = -1,
            last = -1;
        for (var i = 0; i < buffer.Length; i++)
        {
            var picked = pick(i);
            buffer[i] = picked ?? ' ';
            if (picked is null)
                continue;
            if (first < 0)
                first = i;
            last = i;
        }
        return first < 0 ? "" : new string(buffer, first, last - first + 1);
    }
}
