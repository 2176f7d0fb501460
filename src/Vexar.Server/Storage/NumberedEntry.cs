using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// An entry of one of the player's numbered lists, which is stored as a part of its own: it keeps the number of that
/// part, and the part's name made from it. Neither is written in the entry itself.
/// </summary>
internal abstract class NumberedEntry(string list)
{
    /// <summary>
    /// The number of its part in the stored document, or 0 until it is first written there; the numbers rise in the
    /// order of the list.
    /// </summary>
    [JsonIgnore]
    public int Number
    {
        get;
        set
        {
            if (field != value)
                (field, _partName) = (value, null);
        }
    }

    /// <summary>The name of its part, made once for each number, as the list is written whenever an entry comes or goes.</summary>
    [JsonIgnore]
    public string PartName => _partName ??= PlayerParts.EntryName(list, Number);

    private string? _partName;

    /// <summary>
    /// Names its part to a document being written in parts, after the entry numbered <paramref name="last"/>: an entry
    /// whose number would not rise, such as a new one, takes the next. Returns its number, for the entry after it.
    /// </summary>
    public int NextEntryIn(PartedJsonWriter parted, int last)
    {
        if (Number <= last)
            Number = last + 1;
        parted.NextEntry(PartName);
        return Number;
    }
}
