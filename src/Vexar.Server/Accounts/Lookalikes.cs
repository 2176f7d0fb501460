using System.Globalization;
using System.Text;

namespace Vexar.Server;

/// <summary>
/// What a word looks like, as a check of refused words sees it: a word spelt with letters of another script that draw
/// as Latin ones, with full-width or styled letters, or with marks over its letters, looks like the plain Latin word.
/// </summary>
internal static class Lookalikes
{
    // Letters that draw as a Latin letter in the typefaces that names are shown in. Each form is listed for itself,
    // since a capital and its small letter need not look alike: the Greek capital eta is an H, its small letter an n.
    private static readonly Dictionary<char, char> Latin = Table(
        // Cyrillic capitals, then small letters.
        ("АВЕЅІЈКМНОРСТУХԀԚԜҮӀ", "ABESIJKMHOPCTYXDQWYI"),
        ("аеѕіјкмнорстухԁԛԝһүӏ", "aesijkmhopctyxdqwhyl"),
        // Greek capitals, then small letters.
        ("ΑΒΕΖΗΙΚΜΝΟΡΤΥΧ", "ABEZHIKMNOPTYX"),
        ("αικνορτυχωη", "aikvoptuxwn"),
        // Armenian, and Latin letters that stand apart from their plain forms.
        ("օսցհոքՕՍ", "oughnpOU"),
        ("ıɑɡɩʟ", "iagil"),
        // A zero among letters reads as an O.
        ("0", "O")
    );

    /// <summary>The word's letters and digits as they look, in Latin capitals where they look Latin.</summary>
    public static string Skeleton(string text)
    {
        // The compatibility decomposition takes full-width, circled, styled and superscript letters to their plain
        // forms, and marks off the letters they sit on, so that dropping what is not a letter drops the marks.
        var plain = text.Normalize(NormalizationForm.FormKD);
        var seen = new StringBuilder(plain.Length);
        foreach (var letter in plain)
        {
            var looks = Latin.GetValueOrDefault(letter, letter);
            if (char.IsLetterOrDigit(looks))
                seen.Append(looks);
        }
        return seen.ToString().ToUpperInvariant();
    }

    private static Dictionary<char, char> Table(params (string From, string To)[] rows)
    {
        var table = new Dictionary<char, char>();
        foreach (var (from, to) in rows)
        {
            if (from.Length != to.Length)
                throw new ArgumentException($"\"{from}\" and \"{to}\" are not of one length.");
            foreach (var (index, letter) in from.Index())
                table.Add(letter, to[index]);
        }
        return table;
    }
}
