namespace Vexar.Server;

/// <summary>
/// Records of one phrase: a character keeps one record for each. A phrase is known by its words' numbers, as a played
/// character keeps hundreds, so no text is made for each.
/// </summary>
internal sealed class SamePhrase : IEqualityComparer<CharacterRecordModel>
{
    public static readonly SamePhrase Instance = new();

    public bool Equals(CharacterRecordModel? x, CharacterRecordModel? y)
    {
        if (x!.Phrase.Length != y!.Phrase.Length)
            return false;
        for (var index = 0; index < x.Phrase.Length; index++)
            if (x.Phrase[index].Value != y.Phrase[index].Value)
                return false;
        return true;
    }

    public int GetHashCode(CharacterRecordModel record)
    {
        var hash = new HashCode();
        foreach (var word in record.Phrase)
            hash.Add(word.Value);
        return hash.ToHashCode();
    }

    /// <summary>
    /// The server never keeps two records of one phrase, and the game would read only the first of them, so two found
    /// in a stored document are a sign of damage.
    /// </summary>
    /// <exception cref="FormatException">Two records keep one phrase.</exception>
    public static void MustBeOneEach(CharacterRecordModel[] records)
    {
        var seen = new Dictionary<CharacterRecordModel, int>(records.Length, Instance);
        for (var index = 0; index < records.Length; index++)
            if (!seen.TryAdd(records[index], index))
                throw new FormatException(
                    $"The records '{PlayerParts.EntryName(PlayerParts.Records, seen[records[index]])}' and "
                        + $"'{PlayerParts.EntryName(PlayerParts.Records, index)}' are of one and the same phrase."
                );
    }
}
