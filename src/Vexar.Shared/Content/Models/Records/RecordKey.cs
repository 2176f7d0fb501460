namespace Vexar.Core.Content;

/// <summary>
/// The phrase that a counter of the character is kept under: a verb, then its subjects. A key is only ever itself: what
/// finds a record by a key built afresh compares phrases, see <see cref="SameRecordPhrase"/>.
/// </summary>
public class RecordKey
{
    public RecordKey() { }

    public RecordKey(params Id<ContentKeyword>[] phrase)
    {
        if (phrase.Length == 0)
            Log.Error("invalid empty phrase");
        Phrase = phrase;
    }

    public Id<ContentKeyword>[] Phrase { get; set; } = [];

    [JsonIgnore]
    public bool IsValid => Phrase.Length > 0 && Phrase.All(word => word.IsValid);

    public static IEnumerable<RecordKey> GetMany(
        Id<ContentKeyword> baseWord,
        IEnumerable<Id<ContentKeyword>> manyWords,
        bool includeBaseWords
    ) => GetMany([baseWord], manyWords, includeBaseWords);

    /// <summary>Every base word alone, if asked for, and then each paired with every other word.</summary>
    public static IEnumerable<RecordKey> GetMany(
        IEnumerable<Id<ContentKeyword>> baseWords,
        IEnumerable<Id<ContentKeyword>> manyWords,
        bool includeBaseWords
    )
    {
        var pairs = baseWords.SelectMany(_ => manyWords, (verb, subject) => new RecordKey(verb, subject));
        return includeBaseWords ? baseWords.Select(verb => new RecordKey(verb)).Concat(pairs) : pairs;
    }

    public override int GetHashCode()
    {
        if (Phrase is not { Length: > 0 })
            return -1;
        var hash = Phrase[0].Value;
        for (var i = 1; i < Phrase.Length; i++)
            hash = MathMore.HashTwo(hash, Phrase[i].Value);
        return hash;
    }

    public override string ToString() => string.Join('_', Phrase.Select(word => word.Value));
}

/// <summary>
/// Keys of one phrase, word by word. Records are found by it rather than by the phrase's hash alone, which two phrases
/// can share: [3, 36] and [4, 5] hash alike.
/// </summary>
internal sealed class SameRecordPhrase : IEqualityComparer<RecordKey>
{
    public static readonly SameRecordPhrase Instance = new();

    public bool Equals(RecordKey? x, RecordKey? y) =>
        ReferenceEquals(x, y) || (x is not null && y is not null && x.Phrase.AsSpan().SequenceEqual(y.Phrase));

    public int GetHashCode(RecordKey key) => key.GetHashCode();
}
