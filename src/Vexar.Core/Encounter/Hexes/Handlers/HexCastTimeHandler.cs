namespace Vexar.Core.Encounter;

/// <summary>Times a cast, and works out from the pawn's animation how long the prime has to be held.</summary>
public sealed class HexCastTimeHandler(IHex hex, IPawnAnim anim, bool canPerfectCast) : IHexCastTimeHandler
{
    private bool _isPriming;
    private bool _isMaintaining;
    private float _minCastTime;

    public float HexCastTimeRequirementMulti { get; private set; } = 1;
    public float TimeSincePrimeStart { get; private set; }
    public float TimeSinceMaintainStart { get; private set; }
    public float CastProgress { get; private set; }
    public bool BaseCanPerfectCast { get; } = canPerfectCast;
    public bool CanPerfectCast { get; } = canPerfectCast && BaseTime(hex) > 0;

    /// <summary>From the start of the release's animation to its payload.</summary>
    public float PrimeOutroTimeTilPayload { get; private set; }
    public bool IsInstantCast => ScaledTime <= 0;

    /// <summary>Judged at each tick of a prime, and kept from the last prime until the next one first ticks.</summary>
    public bool IsCastTimeReqMet { get; private set; } =
        hex.Stats.Get(HexStat.CastPrimeTime, FloatStatValue.Zero).Total <= 0;

    /// <summary>Ends where the release has to begin for its payload to land on time, but never before the animation allows.</summary>
    public float HexCastTimeRequirement => MathF.Max(_minCastTime, ScaledTime - PrimeOutroTimeTilPayload);

    public float PerfectCastHexTime => HexCastTimeRequirement;

    private float ScaledTime => BaseTime(hex) * HexCastTimeRequirementMulti;

    public void StartPrime(float castTimeMulti)
    {
        CleanUpPrime();
        HexCastTimeRequirementMulti = castTimeMulti;
        TimeSinceMaintainStart = 0;
        _isPriming = true;
    }

    public void TickPrime(float tickScale)
    {
        if (anim.CurrentHexSmb.HasValOut(out var state))
        {
            PrimeOutroTimeTilPayload = state.TryGetPrimePayloadDelayTime() | PrimeOutroTimeTilPayload;
            _minCastTime = IsInstantCast
                ? 0
                : state.GetMinCastTime(ScaledTime) / (anim.TryGet(AnimParam.CastSpeed) | 1f);
        }
        AdvancePrime(tickScale);
        IsCastTimeReqMet = IsInstantCast || HexCastTimeRequirement <= TimeSincePrimeStart;
    }

    public void CleanUpPrime()
    {
        CastProgress = TimeSincePrimeStart = _minCastTime = PrimeOutroTimeTilPayload = 0;
        _isPriming = false;
    }

    public void StartMaintain() => (_isMaintaining, TimeSinceMaintainStart) = (true, 0);

    public void TickMaintain(float tickScale) => TimeSinceMaintainStart += tickScale;

    public void CleanUpMaintain() => (_isMaintaining, TimeSinceMaintainStart) = (false, 0);

    public InterruptResult ApplyInterrupt(float interrupt)
    {
        if (_isPriming)
        {
            AdvancePrime(-interrupt);
            if (TimeSincePrimeStart <= 0)
                return InterruptResult.PrimeFullyInterrupted;
        }
        if (_isMaintaining)
        {
            TimeSinceMaintainStart -= interrupt;
            if (TimeSinceMaintainStart <= 0)
                return InterruptResult.MaintainFullyInterrupted;
        }
        return InterruptResult.StillCasting;
    }

    private static float BaseTime(IHex hex) => hex.Stats.Get(HexStat.CastPrimeTime, FloatStatValue.Zero).Total;

    private void AdvancePrime(float seconds)
    {
        TimeSincePrimeStart += seconds;
        var required = HexCastTimeRequirement;
        CastProgress = required > 0 ? Math.Clamp(TimeSincePrimeStart / (required + PrimeOutroTimeTilPayload), 0, 1) : 1;
    }
}
