/*
 * Pairs a StatName, which gives the label and the id, with the value type that the generic calls
 * of HexStatBlock use to open the stat. Equality and the hash both rest on the id.
 */
namespace Vexar.Core.Encounter;

/// <summary>Names a hex stat and fixes the type of its value. Its identity comes from the label alone.</summary>
[HasClientDefinition([typeof(HexStat)])]
public readonly record struct HexStatKey<TVal> : IHexStatKey
    where TVal : struct
{
    /// <summary>
    /// Static, so keys with the same TVal share these two event keys; HexStatBlock passes the
    /// stat's own id along with the event's to tell stats apart.
    /// </summary>
    private static readonly HexStatEventKey<TVal> CreatedKey = new(StatNaming.CreatedBaseStr);
    private static readonly HexStatChangeKey<TVal> ChangedKey = new(StatNaming.ChangedBaseStr);

    public HexStatKey(string label)
        : this(StatName.FromLabel(label)) { }

    public HexStatKey(int rawId)
        : this(StatName.FromRawId(rawId)) { }

    internal HexStatKey(StatName name) => Name = name;

    public string Label => Name.Label;
    public int Id => Name.Id;
    public HexStatEventKey<TVal> Created => CreatedKey;
    public HexStatChangeKey<TVal> Changed => ChangedKey;
    public int CreatedEventId => CreatedKey.Id;
    public int ChangedEventId => ChangedKey.Id;

    internal StatName Name { get; }

    public bool Equals(HexStatKey<TVal> other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => Name.Describe<TVal>();
}
