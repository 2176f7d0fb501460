namespace Vexar.Core.Encounter;

/// <summary>Passes unless a hex is being primed or maintained.</summary>
public readonly record struct CanPrimeNewHex : IStatTest<HexCastStatValue>
{
    public static readonly CanPrimeNewHex Default = new();

    public bool DoesPass(HexCastStatValue v) =>
        v.Subject.IsNone
        || v.CurrentState is not (HexCastStatValue.State.Priming or HexCastStatValue.State.Maintaining);

    /// <summary>A comparator shows as its type's name.</summary>
    public override string ToString() => GetType().Name;
}
