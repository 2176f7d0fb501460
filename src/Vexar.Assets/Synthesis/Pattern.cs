namespace Vexar.Assets;

/// <summary>
/// Reads a row of steps: "." rests, "-" holds the step before, "E5" is a note and "C4+G4" two at once, "x" strikes the
/// instrument's own note and "o" does so softly. Over a chord, "1" is its root, "2" its next tone and so on into the
/// octaves above, and "*" is all of it.
/// </summary>
internal static class Pattern
{
    public const string Rest = ".";
    public const string Hold = "-";

    public static string[] Words(string text) => text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The steps that sound, each lengthened by the holds that follow it.</summary>
    public static IEnumerable<Step> Sounding(IEnumerable<Step> steps)
    {
        var current = new Step(Rest, 0f, 0f);
        foreach (var step in steps.Append(current))
        {
            if (step.Word == Hold)
            {
                current = current with { Seconds = current.Seconds + step.Seconds };
                continue;
            }
            if (current.Word != Rest)
                yield return current;
            current = step;
        }
    }

    /// <summary>One word of a pattern, placed in time, with the notes of the chord that lies under it.</summary>
    public readonly record struct Step(string Word, float Start, float Seconds, int[]? Chord = null)
    {
        public float Strength => Word == "o" ? 0.45f : 1f;

        public IEnumerable<int> NotesOn(Instrument instrument)
        {
            var chord = Chord;
            return Word.Split('+').SelectMany(name => Read(name, instrument, chord));
        }

        private static int[] Read(string name, Instrument instrument, int[]? chord) =>
            (name, chord) switch
            {
                ("x" or "o", _) => [Pitch.Note(instrument.OwnNote)],
                ("*", not null) => chord,
                ([>= '1' and <= '9' and var tone], not null) =>
                [
                    chord[(tone - '1') % chord.Length] + 12 * ((tone - '1') / chord.Length),
                ],
                _ => [Pitch.Note(name)],
            };
    }
}
