/*
 * Stands in as a cast timer for which the requirement is already met. The start, tick, clean-up
 * and set methods do nothing, so their order does not matter here and the readings stay fixed.
 */
namespace Vexar.Core.Encounter;

/// <summary>Casts at once and cannot be interrupted.</summary>
public sealed class DummyHexCastTimeHandler : IHexCastTimeHandler
{
    public static readonly DummyHexCastTimeHandler Default = new();

    public bool IsCastTimeReqMet => true;
    public float HexCastTimeRequirement => 0;
    public float HexCastTimeRequirementMulti => 1;
    /// <summary>
    /// Not a perfect moment at time 0, since CanPerfectCast is false.
    /// </summary>
    public float PerfectCastHexTime => 0;
    public bool IsInstantCast => true;
    public bool CanPerfectCast => false;
    public float TimeSincePrimeStart => 0;
    public float TimeSinceMaintainStart => 0;
    public float CastProgress => 1;

    /// <summary>
    /// Gives the same answer for an interrupt of any size, so neither phase is ever reported as
    /// interrupted.
    /// </summary>
    public InterruptResult ApplyInterrupt(float interrupt) => InterruptResult.StillCasting;

    public void SetPrimeOutroTimeTilPayload(float time) { }

    public void SetHexCastTimeRequirement(float time) { }

    public void StartPrime(float castTimeMulti) { }

    public void TickPrime(float tickScale) { }

    public void CleanUpPrime() { }

    public void StartMaintain() { }

    public void TickMaintain(float tickScale) { }

    public void CleanUpMaintain() { }
}
