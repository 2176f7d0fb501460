using System.Globalization;
using System.Text;

namespace Vexar.Server;

/// <summary>
/// Names and addresses as the server keeps and compares them, and the rules that a character's name must keep. Two that
/// look the same are the same: letters are composed, and what draws nothing or turns the text's direction is dropped.
/// </summary>
internal static class Names
{
    public const int MaxLength = 29;

    // A letter takes a few marks at most in any script that names are written in; dozens make a smear over the lines
    // around the name.
    public const int MostMarksOnALetter = 4;

    /// <summary>
    /// Composed, without invisible characters, every space or separator a plain space and no two together, trimmed.
    /// </summary>
    /// <exception cref="Refusal">The text holds half of a character, which no keyboard makes.</exception>
    public static string Normalize(string text)
    {
        // What was stored before halves were refused holds none: they had become replacement signs.
        if (HasHalf(text))
            throw Refusal.Invalid("That text holds half of a character.");
        var kept = new StringBuilder(text.Length);
        foreach (var rune in text.Normalize(NormalizationForm.FormC).EnumerateRunes())
        {
            if (IsInvisible(rune))
                continue;
            // A line or paragraph separator parts two words, as a space does on the one line that a name is shown on.
            if (
                Rune.GetUnicodeCategory(rune)
                is UnicodeCategory.SpaceSeparator
                    or UnicodeCategory.LineSeparator
                    or UnicodeCategory.ParagraphSeparator
            )
            {
                if (kept.Length > 0 && kept[^1] != ' ')
                    kept.Append(' ');
                continue;
            }
            kept.Append(rune.ToString());
        }
        return kept.ToString().Trim();
    }

    /// <summary>Refuses to go on in a process that cannot compose letters, where two names that look the same differ.</summary>
    public static void MustCompose()
    {
        if ("e\u0301".Normalize(NormalizationForm.FormC) != "\u00E9")
            throw new InvalidOperationException(
                "The server needs the runtime's globalisation data to compare names: build the program that runs it with InvariantGlobalization off."
            );
    }

    /// <summary>The name as it will be kept. Refuses one that cannot be a name, or is not fit to be shown.</summary>
    public static string CheckCharacterName(string wanted, ServerContent content)
    {
        if (!IsWhole(wanted))
            throw new Refusal(422, VexarError, "That cannot be a name.");
        var name = Normalize(wanted);

        // Angle brackets would be read as markup wherever the name is shown.
        if (
            name.Length is 0 or > MaxLength
            || name.Any(letter => char.IsControl(letter) || letter is '<' or '>')
            || name.EnumerateRunes().Any(IsUnshowable)
            || MostMarksInARow(name) > MostMarksOnALetter
            || name.Split(' ').Any(word => word.Length > 0 && IsMark(Rune.GetRuneAt(word, 0)))
        )
            throw new Refusal(422, VexarError, "That cannot be a name.");
        // Word by word, so that two innocent words never make a refused one between them.
        var words = name.Split(' ', StringSplitOptions.RemoveEmptyEntries).Select(Lookalikes.OfName).ToArray();
        if (content.RefusedNameWords.Any(refused => words.Any(word => word.Shows(refused))))
            throw new Refusal(422, VexarError, "That name is not fit to be shown.");
        return name;
    }

    /// <summary>
    /// What two names that are the same share, as the table of taken names holds it: their look in capitals, so that
    /// a name in another case, or spelt with letters of another script or digits that draw as its own, is the same.
    /// </summary>
    public static string KeyOf(string name) => Lookalikes.OfWholeName(Normalize(name).ToUpperInvariant());

    /// <summary>
    /// What two names that look the same as they are written share, as the table of written names holds it: a capital
    /// I and a 1 draw as a small l, which their capitals would part (an l becomes an L, while an I stays an I and a 1
    /// a 1), so "Lo1a" and "LoIa" are "Lola". Looks are compared case for case, in capitals and as written, so that an
    /// I is not an L: "Ian" is not "Lan".
    /// </summary>
    public static string WrittenKeyOf(string name) => Lookalikes.OfWholeName(Normalize(name));

    /// <summary>
    /// The name, or if it is taken the first of it with 2, 3 and so on after it that is not. Only inside the write that
    /// claims it is the answer sure to be free still.
    /// </summary>
    public static string Untaken(Database database, string name)
    {
        var candidate = name;
        for (var number = 2; IsTaken(candidate) && number < 1000; number++)
        {
            var suffix = $" {number}";
            candidate = $"{name[..Math.Min(name.Length, MaxLength - suffix.Length)].TrimEnd()}{suffix}";
        }
        return candidate;

        bool IsTaken(string candidate) => HolderOf(database, candidate) is not null;
    }

    /// <summary>Claims the name for the account, giving up the one it had, in the caller's transaction.</summary>
    public static void Claim(Database database, Account account, string name)
    {
        var owner = $"{account.Id}";
        if (HolderOf(database, name) is { } holder && holder != owner)
            throw Refusal.Conflict("That name is taken.");
        database.Execute("DELETE FROM names WHERE account_id = $1", owner);
        database.Execute("DELETE FROM written_names WHERE account_id = $1", owner);
        if (
            database.Execute("INSERT OR IGNORE INTO names VALUES ($1, $2)", owner, KeyOf(name)) == 0
            || database.Execute("INSERT OR IGNORE INTO written_names VALUES ($1, $2)", owner, WrittenKeyOf(name)) == 0
        )
            throw Refusal.Conflict("That name is taken.");
    }

    /// <summary>The account that holds the name, by its look in capitals or as written, if one does.</summary>
    /// <exception cref="Refusal">The name is held by a row that is not kept as text, which only damage makes.</exception>
    private static string? HolderOf(Database database, string name)
    {
        // A text never equals bytes, and the tables' uniqueness lets one of each be kept: the bytes are looked for too,
        // so that a damaged row does not leave its name free for another.
        var holders = database.All(
            row => (Account: row.GetString(0), IsText: row.GetFieldType(1) == typeof(string), Id: row.GetValue(0)),
            """
            SELECT account_id, name FROM names WHERE name IN ($1, CAST($1 AS BLOB))
            UNION ALL SELECT account_id, name FROM written_names WHERE name IN ($2, CAST($2 AS BLOB))
            """,
            KeyOf(name),
            WrittenKeyOf(name)
        );
        if (holders.Find(holder => !holder.IsText) is { Account: not null } damaged)
            throw new Refusal(
                500,
                VexarError,
                "That name cannot be given now, as the server's record of who holds it is damaged."
            )
            {
                // The caller is told no more of another's account than that the name is not free.
                ForTheLog =
                    $"The name of the account {damaged.Id} cannot be read, as its row on the server is "
                    + "damaged: it is not kept as text. It is kept as it is, and the name is given to nobody "
                    + "else. Whoever runs the server can mend it, or bring it back from a copy.",
            };
        return holders.Count > 0 ? holders[0].Account : null;
    }

    /// <summary>
    /// False if the text holds half of a character. The JSON reader turns an escaped half, like bytes that are not
    /// UTF-8, into the replacement sign, which no one types either.
    /// </summary>
    public static bool IsWhole(string text) => !text.Contains('\uFFFD') && !HasHalf(text);

    private static bool HasHalf(string text)
    {
        for (var index = 0; index < text.Length; index++)
        {
            if (!char.IsSurrogate(text[index]))
                continue;
            if (!char.IsSurrogatePair(text, index))
                return true;
            index++;
        }
        return false;
    }

    private static int MostMarksInARow(string name)
    {
        var (most, row) = (0, 0);
        foreach (var rune in name.EnumerateRunes())
        {
            row = IsMark(rune) ? row + 1 : 0;
            most = Math.Max(most, row);
        }
        return most;
    }

    // A mark that begins a word sits on no letter, and draws alone or on a dotted circle.
    private static bool IsMark(Rune rune) =>
        Rune.GetUnicodeCategory(rune)
            is UnicodeCategory.NonSpacingMark
                or UnicodeCategory.SpacingCombiningMark
                or UnicodeCategory.EnclosingMark;

    // A character of a private use means whatever a font makes of it, an unassigned one draws as a box, and the blank
    // Braille pattern draws nothing, which makes a name that cannot be seen.
    private static bool IsUnshowable(Rune rune) =>
        Rune.GetUnicodeCategory(rune) is UnicodeCategory.PrivateUse or UnicodeCategory.OtherNotAssigned
        || rune.Value == 0x2800;

    // Format characters are the zero-width spaces and joiners, the marks, embeddings, overrides and isolates of
    // direction, the byte-order mark and the soft hyphen; the fillers are letters that draw nothing.
    private static bool IsInvisible(Rune rune) =>
        Rune.GetUnicodeCategory(rune) == UnicodeCategory.Format
        || rune.Value is 0x034F or 0x115F or 0x1160 or 0x17B4 or 0x17B5 or 0x3164 or 0xFFA0;
}
