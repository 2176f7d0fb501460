namespace Vexar.Core.Encounter;

/// <summary>Names a pawn stat and fixes the type of its value. Its identity comes from the label alone.</summary>
[HasClientDefinition([typeof(CommonStat), typeof(PlayerStat), typeof(StagedStat), typeof(AiStat)])]
public readonly record struct StatKey<TVal> : IStatKey
    where TVal : struct
{
    private const string CreatedBaseStr = "created";
    private const string ChangedBaseStr = "changed";

    // Every key of one value type shares its two event keys: the block tells stats apart by the key's own id.
    private static readonly StatEventKey<TVal> CreatedKey = new(CreatedBaseStr);
    private static readonly StatChangeKey<TVal> ChangedKey = new(ChangedBaseStr);

    public StatKey(string label)
        : this(StatName.FromLabel(label)) { }

    public StatKey(int rawId)
        : this(StatName.FromRawId(rawId)) { }

    internal StatKey(StatName name) => Name = name;

    public string Label => Name.Label;
    public int Id => Name.Id;
    public StatEventKey<TVal> Created => CreatedKey;
    public StatChangeKey<TVal> Changed => ChangedKey;
    public int CreatedEventId => CreatedKey.Id;
    public int ChangedEventId => ChangedKey.Id;

    internal StatName Name { get; }

    public bool Equals(StatKey<TVal> other) => Id == other.Id;

    public override int GetHashCode() => Id;

    public override string ToString() => Name.Describe<TVal>();
}
