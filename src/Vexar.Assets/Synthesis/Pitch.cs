namespace Vexar.Assets;

/// <summary>Reads note and chord names into semitone numbers, where 69 is A4 at 440 Hz.</summary>
internal static class Pitch
{
    private const string Letters = "C D EF G A B";

    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["5"] = [0, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["dim"] = [0, 3, 6],
        ["dim7"] = [0, 3, 6, 9],
        ["aug"] = [0, 4, 8],
        ["sus2"] = [0, 2, 7],
        ["sus4"] = [0, 5, 7],
    };

    public static float Ratio(float semitones) => semitones == 0f ? 1f : float.Exp2(semitones / 12f);

    public static float Hertz(int note) => 440f * Ratio(note - 69);

    /// <summary>The number of an octave's C.</summary>
    public static int Octave(int octave) => 12 * (octave + 1);

    /// <summary>Reads "C4", "F#3" or "Bb5".</summary>
    public static int Note(string name) =>
        Root(name) is (var root, [>= '0' and <= '9' and var octave])
            ? Octave(octave - '0') + root
            : throw new FormatException($"The note '{name}' needs an octave from 0 to 9.");

    /// <summary>Reads "Am" or "Bbmaj7" into semitones above a C. Roots from G up lie below it, so chords stay close.</summary>
    public static int[] Chord(string name)
    {
        var (root, quality) = Root(name);
        return Qualities.TryGetValue(quality, out var steps)
            ? [.. steps.Select(step => step + (root >= 7 ? root - 12 : root))]
            : throw new FormatException($"'{name}' is no known chord.");
    }

    private static (int Root, string Suffix) Root(string name) =>
        name switch
        {
            [>= 'A' and <= 'G', '#', ..] => (Letters.IndexOf(name[0]) + 1, name[2..]),
            [>= 'A' and <= 'G', 'b', ..] => (Letters.IndexOf(name[0]) - 1, name[2..]),
            [>= 'A' and <= 'G', ..] => (Letters.IndexOf(name[0]), name[1..]),
            _ => throw new FormatException($"'{name}' does not start with a note's letter."),
        };
}
