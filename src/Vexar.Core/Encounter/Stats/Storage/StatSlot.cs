namespace Vexar.Core.Encounter;

/// <summary>The place of one stat in a block, whatever the type of its value.</summary>
internal abstract class StatSlot
{
    public abstract IStatKeyAndVal UntypedEntry { get; }
    public abstract IHexStatKeyAndVal UntypedHexEntry { get; }
}

/// <summary>Holds a stat's value unboxed and changes it in place, so that setting it allocates nothing.</summary>
internal sealed class StatSlot<T>(StatName name, T value, Func<SubEventDelta<T>> findChanged) : StatSlot
    where T : struct
{
    private SubEventDelta<T>? _changed;

    public T Value { get; private set; } = value;

    /// <summary>Found on first use and kept, so that a set looks nothing up.</summary>
    public SubEventDelta<T> Changed => _changed ??= findChanged();

    public StatKeyAndVal<T> Entry => new(new StatKey<T>(name), Value);
    public HexStatKeyAndVal<T> HexEntry => new(new HexStatKey<T>(name), Value);
    public override IStatKeyAndVal UntypedEntry => Entry;
    public override IHexStatKeyAndVal UntypedHexEntry => HexEntry;

    public void Set(T newValue)
    {
        var old = Value;
        if (PayloadEquality.AreEqual(old, newValue))
            return;

        // The event comes last: a subscriber may set this stat again, and its value must stand.
        Value = newValue;
        Changed.Invoke(old, newValue);
    }
}
