/*
 * Passes a cast whose state is exactly the target, so a cast that is Maintaining no longer passes
 * Priming.
 */
namespace Vexar.Core.Encounter;

/// <summary>Tests how far a cast has come.</summary>
public readonly record struct CastStateIs(HexCastStatValue.State Target) : IStatTest<HexCastStatValue>
{
    public static readonly CastStateIs None = new(HexCastStatValue.State.None);
    public static readonly CastStateIs Priming = new(HexCastStatValue.State.Priming);
    public static readonly CastStateIs Maintaining = new(HexCastStatValue.State.Maintaining);

    /// <summary>
    /// Subject is not looked at, unlike in CanPrimeNewHex.
    /// </summary>
    public bool DoesPass(HexCastStatValue v) => v.CurrentState == Target;

    public override string ToString() => $"{nameof(CastStateIs)} '{Target}'";
}
