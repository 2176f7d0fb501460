namespace Vexar.Core.Encounter;

/// <summary>Times a cast, in seconds.</summary>
public interface IHexCastTimeHandler
{
    bool IsCastTimeReqMet { get; }
    float HexCastTimeRequirement { get; }
    float HexCastTimeRequirementMulti { get; }

    /// <summary>How long after the start of the prime a release is perfect.</summary>
    float PerfectCastHexTime { get; }
    bool IsInstantCast { get; }
    bool CanPerfectCast { get; }
    float TimeSincePrimeStart { get; }
    float TimeSinceMaintainStart { get; }
    float CastProgress { get; }

    InterruptResult ApplyInterrupt(float interrupt);
    void StartPrime(float castTimeMulti);
    void TickPrime(float tickScale);
    void CleanUpPrime();
    void StartMaintain();
    void TickMaintain(float tickScale);
    void CleanUpMaintain();
}
