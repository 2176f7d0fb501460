namespace Vexar.Core.Content;

/// <summary>
/// The phrase that a counter of the character is kept under: a verb, then its subjects. Keys with the same phrase are
/// equal, so that a key built afresh finds the record kept under it.
/// </summary>
public sealed class RecordKey : IEquatable<RecordKey>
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

    public bool Equals(RecordKey? other) => other is not null && Phrase.AsSpan().SequenceEqual(other.Phrase);

    public override bool Equals(object? obj) => Equals(obj as RecordKey);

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
