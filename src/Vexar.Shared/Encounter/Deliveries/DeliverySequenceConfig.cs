namespace Vexar.Core.Encounter;

/// <summary>A delivery's place among those fired together.</summary>
public readonly record struct DeliverySequenceConfig(int IndexInSequence, int SequenceSize, float PositionInSequence)
{
    /// <summary>A lone delivery sits in the middle.</summary>
    public static readonly DeliverySequenceConfig OnlyOne = new(0, 1, 0.5f);

    public DeliverySequenceConfig(int index, int size)
        : this(index, size, index / (float)size) { }

    public override string ToString() => $"{IndexInSequence}/{SequenceSize} ({PositionInSequence})";
}
