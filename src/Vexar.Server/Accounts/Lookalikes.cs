using System.Globalization;
using System.Text;

namespace Vexar.Server;

/// <summary>
/// What a word looks like, as a check of refused words sees it: a word spelt with letters of another script that draw
/// as Latin ones, with full-width or styled letters, or with marks over its letters, looks like the plain Latin word.
/// </summary>
/// <remarks>
/// The letters that look alike are Unicode's own table of confusables, shipped beside this file. A capital and its
/// small letter need not look alike (the Greek capital eta is an H, its small letter an n; a capital I is an l, which
/// a capital L is not), so a word is seen in several ways of writing it, and the looks are compared case for case.
/// </remarks>
internal sealed class Lookalikes
{
    private static readonly Lazy<Dictionary<int, string>> Prototypes = new(ReadPrototypes);

    private readonly string[] _looks;

    private Lookalikes(string[] looks) => _looks = looks;

    /// <summary>How a word that is looked for looks, written in capitals and in small letters.</summary>
    public static Lookalikes OfRefused(string word) =>
        new([Skeleton(word.ToUpperInvariant()), Skeleton(word.ToLowerInvariant())]);

    /// <summary>
    /// How a word of a name looks as it is written, in capitals and in small letters; and, since the letters of another
    /// script look like Latin ones of either case, its look written again in small letters or capitals.
    /// </summary>
    public static Lookalikes OfName(string word)
    {
        var seen = Skeleton(word);
        return new([
            seen,
            Skeleton(word.ToUpperInvariant()),
            Skeleton(word.ToLowerInvariant()),
            Skeleton(seen.ToLowerInvariant()),
            Skeleton(seen.ToUpperInvariant()),
        ]);
    }

    /// <summary>
    /// What a whole name looks like, for telling one player's from another's: each letter taken to the letters it is
    /// mistaken for, and circled, full-width and styled letters to their plain forms, as a word's look takes them, with
    /// its marks, spaces and signs kept, since "Zoë" is not "Zoe", nor "Ann Lee" "Annlee".
    /// </summary>
    public static string OfWholeName(string name) =>
        Prototyped(
                Prototyped(WithoutSelectors(name).Normalize(NormalizationForm.FormD))
                    .Normalize(NormalizationForm.FormKD)
            )
            .Normalize(NormalizationForm.FormD);

    // A variation selector asks for another form of the character before it, and after a letter that has none, as the
    // Latin ones have none, it draws nothing: a name with one looks just as the name without it. It is kept in the name
    // as it is shown, where it picks an emoji's colours, and left out of its look.
    private static string WithoutSelectors(string name)
    {
        var kept = new StringBuilder(name.Length);
        foreach (var rune in name.EnumerateRunes())
            if (
                rune.Value
                is not (>= 0x180B and <= 0x180D or 0x180F or >= 0xFE00 and <= 0xFE0F or >= 0xE0100 and <= 0xE01EF)
            )
                kept.Append(rune.ToString());
        return kept.ToString();
    }

    /// <summary>Whether any look of this word holds a look of the refused one.</summary>
    public bool Shows(Lookalikes refused) =>
        _looks.Any(seen => refused._looks.Any(look => seen.Contains(look, StringComparison.Ordinal)));

    /// <summary>
    /// The word's letters and digits as they look: each is taken to the letters it is mistaken for, and marks and all
    /// that is not a letter or digit are dropped.
    /// </summary>
    private static string Skeleton(string text)
    {
        // Unicode's table is of decomposed letters. The compatibility decomposition after it takes the circled,
        // styled and superscript letters that the table leaves out to their plain forms; it comes second, since it
        // takes some letters to others that look less alike, as the lunate sigma, a c, to the final sigma.
        var looks = Prototyped(Prototyped(text.Normalize(NormalizationForm.FormD)).Normalize(NormalizationForm.FormKD));
        // A prototype may itself carry a mark, as the s with a hook is an s with one.
        var seen = new StringBuilder(looks.Length);
        foreach (var rune in looks.Normalize(NormalizationForm.FormD).EnumerateRunes())
            if (Rune.IsLetterOrDigit(rune))
                seen.Append(rune.ToString());
        return seen.ToString();
    }

    private static string Prototyped(string text)
    {
        var prototypes = Prototypes.Value;
        var looks = new StringBuilder(text.Length);
        foreach (var rune in text.EnumerateRunes())
            if (prototypes.TryGetValue(rune.Value, out var prototype))
                looks.Append(prototype);
            else
                looks.Append(rune.ToString());
        return looks.ToString();
    }

    private static readonly (int SmallCapital, string Capital)[] SmallCapitals =
    [
        (0x1D00, "A"),
        (0x0299, "B"),
        (0x1D04, "C"),
        (0x1D05, "D"),
        (0x1D07, "E"),
        (0xA730, "F"),
        (0x0262, "G"),
        (0x029C, "H"),
        (0x026A, "I"),
        (0x1D0A, "J"),
        (0x1D0B, "K"),
        (0x029F, "L"),
        (0x1D0D, "M"),
        (0x0274, "N"),
        (0x1D0F, "O"),
        (0x1D18, "P"),
        (0xA7AF, "Q"),
        (0x0280, "R"),
        (0xA731, "S"),
        (0x1D1B, "T"),
        (0x1D1C, "U"),
        (0x1D20, "V"),
        (0x1D21, "W"),
        (0x028F, "Y"),
        (0x1D22, "Z"),
        // What a name in capitals makes of the small capitals I and R.
        (0xA7AE, "I"),
        (0x01A6, "R"),
    ];

    private static Dictionary<int, string> ReadPrototypes()
    {
        using var stream =
            typeof(Lookalikes).Assembly.GetManifestResourceStream("Confusables.txt")
            ?? throw new InvalidOperationException("The server was built without its table of confusable letters.");
        using var reader = new StreamReader(stream);
        var prototypes = new Dictionary<int, string>();
        while (reader.ReadLine() is { } line)
        {
            if (line.StartsWith('#') || line.Length == 0)
                continue;
            var (letter, prototype) = line.Split(';') switch
            {
                [var from, var to] => (from, to),
                _ => throw new InvalidDataException(
                    $"The table of confusable letters has a line it cannot read: {line}"
                ),
            };
            prototypes.Add(
                Hex(letter),
                string.Concat(prototype.Split(' ').Select(value => char.ConvertFromUtf32(Hex(value))))
            );
        }
        // A small capital draws as its capital at the height of a small letter. Unicode's table leaves most of them
        // out, and takes some to letters they look less like (a small capital K to a kra), so that a word spelt in
        // them passed for another.
        foreach (var (smallCapital, capital) in SmallCapitals)
            prototypes[smallCapital] = capital;
        return prototypes;

        static int Hex(string value) => int.Parse(value, NumberStyles.HexNumber, CultureInfo.InvariantCulture);
    }
}
