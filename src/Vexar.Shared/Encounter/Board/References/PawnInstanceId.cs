namespace Vexar.Core.Encounter;

/// <summary>The number of a pawn in its world.</summary>
public readonly record struct PawnInstanceId(int Value)
{
    public static readonly PawnInstanceId DummyInvalid = new(-1);

    public override int GetHashCode() => Value;

    public override string ToString() => $"pawn_{Value}";
}
