using Newtonsoft.Json.Serialization;

namespace Vexar.Server;

/// <summary>
/// The parts of one player's document that a call may have changed, so that only those are written and compared. A
/// part is named as it is stored: a member of the document, or <c>character.</c> and a member of its character.
/// </summary>
internal sealed class PartFilter
{
    /// <summary>The filter of the document being written on this thread, if any.</summary>
    [ThreadStatic]
    internal static PartFilter? Current;

    private static readonly string InnerPrefix = $"{PlayerParts.Inner}.";

    private readonly PlayerSave _document;
    private readonly HashSet<string> _outer = [];
    private readonly HashSet<string> _inner = [];

    // Each part by its whole name, so that asking after one cuts no name apart.
    private readonly HashSet<string> _parts = new(StringComparer.Ordinal);

    // Of a part whose list is kept entry by entry and that is not written whole, the places of the entries to write.
    private readonly Dictionary<string, HashSet<int>> _entries = new(StringComparer.Ordinal);

    public PartFilter(PlayerSave document, IEnumerable<string> parts)
    {
        _document = document;
        foreach (var part in parts)
        {
            if (PlayerParts.TryEntry(part, out var list, out var index))
            {
                if (!_entries.TryGetValue(list, out var places))
                    _entries[list] = places = [];
                places.Add(index);
                if (list.StartsWith(InnerPrefix, StringComparison.Ordinal))
                    _inner.Add(list[InnerPrefix.Length..]);
                else
                    _outer.Add(list);
                continue;
            }
            _parts.Add(part);
            if (part.StartsWith(InnerPrefix, StringComparison.Ordinal))
                _inner.Add(part[InnerPrefix.Length..]);
            else
                _outer.Add(part);
        }
    }

    /// <summary>The parts to write whole.</summary>
    public IReadOnlySet<string> WholeParts => _parts;

    /// <summary>
    /// The places of the entries to write of the character's records, if this is that very list and the filter writes
    /// some of its entries rather than all of them.
    /// </summary>
    public IReadOnlySet<int>? RecordsToWrite(CharacterRecordModel[] records) =>
        ReferenceEquals(records, _document.Character.Records?.Records)
        && !_parts.Contains(PlayerParts.Records)
        && _entries.TryGetValue(PlayerParts.Records, out var places)
            ? places
            : null;

    /// <summary>
    /// The numbers of the sessions to write, if this is the document's very list and the filter writes some of them
    /// rather than all; a session not numbered yet is written as well.
    /// </summary>
    public IReadOnlySet<int>? SessionsToWrite(List<SavedSession> sessions) =>
        ReferenceEquals(sessions, _document.Sessions) ? EntriesOf(PlayerParts.Sessions) : null;

    /// <summary>The places or numbers of the entries of the part that the filter writes, if it writes only some.</summary>
    public IReadOnlySet<int>? EntriesOf(string part) =>
        !_parts.Contains(part) && _entries.TryGetValue(part, out var entries) ? entries : null;

    /// <summary>The parts whose list the filter writes only some entries of.</summary>
    public IEnumerable<string> PartlyWritten => _entries.Keys.Where(part => !_parts.Contains(part));

    /// <summary>Writes the part whole after all.</summary>
    public void Whole(string part) => _parts.Add(part);

    /// <summary>Every part that a document may have, by the names that the resolver gives its members.</summary>
    public static IReadOnlySet<string> AllParts { get; private set; } = new HashSet<string>();

    /// <summary>
    /// Makes the resolver's contracts for the document and its character leave out, while a filter is current, the
    /// members of that very document that the filter does not hold. Without one they write as before.
    /// </summary>
    public static IContractResolver Install(IContractResolver resolver)
    {
        var all = new HashSet<string>(StringComparer.Ordinal);
        foreach (var property in Properties(resolver, typeof(PlayerSave)))
        {
            var name = property.PropertyName!;
            if (name != PlayerParts.Inner)
                all.Add(name);
            Wrap(property, owner => Current is not { } only || only.WritesOuter(owner, name));
        }
        foreach (var property in Properties(resolver, typeof(CharacterModel)))
        {
            var name = property.PropertyName!;
            all.Add(InnerPrefix + name);
            Wrap(property, owner => Current is not { } only || only.WritesInner(owner, name));
        }
        AllParts = all;
        return resolver;
    }

    private bool WritesOuter(object owner, string name) =>
        !ReferenceEquals(owner, _document) || _outer.Contains(name) || name == PlayerParts.Inner && _inner.Count > 0;

    private bool WritesInner(object owner, string name) =>
        !ReferenceEquals(owner, _document.Character) || _inner.Contains(name);

    private static JsonPropertyCollection Properties(IContractResolver resolver, Type type) =>
        ((JsonObjectContract)resolver.ResolveContract(type)).Properties;

    private static void Wrap(JsonProperty property, Predicate<object> writes)
    {
        var was = property.ShouldSerialize;
        property.ShouldSerialize = was is null ? writes : owner => writes(owner) && was(owner);
    }
}
