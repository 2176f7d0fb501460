using static System.FormattableString;

namespace Vexar.Core.Content;

/// <summary>One change of one record.</summary>
public readonly record struct RecordKeyChange(RecordKey Key, int Value, RecordKeyChangeProtocol Protocol)
{
    public static readonly RecordKeyChange Empty = new(new RecordKey(), 0, RecordKeyChangeProtocol.Delta);

    /// <summary>The one change that does what <paramref name="a"/> and then <paramref name="b"/> would.</summary>
    public static RecordKeyChange operator +(RecordKeyChange a, RecordKeyChange b) =>
        b.Protocol == RecordKeyChangeProtocol.Set ? b : a with { Value = a.Value + b.Value };

    public override string ToString() =>
        (Protocol, Value) switch
        {
            (RecordKeyChangeProtocol.Set, _) => Invariant($"{Key} = {Value}"),
            (_, > 0) => Invariant($"{Key} +{Value}"),
            (_, 0) => $"{Key} no change",
            // The magnitude is taken wide, so that the smallest value does not overflow.
            _ => Invariant($"{Key} -{-(long)Value}"),
        };
}

/// <summary>Whether a change adds to a record's progress or replaces it.</summary>
public enum RecordKeyChangeProtocol
{
    Delta,
    Set,
}
