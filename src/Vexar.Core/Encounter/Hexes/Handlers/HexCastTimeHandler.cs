namespace Vexar.Core.Encounter;

/// <summary>Times a cast, and works out from the pawn's animation how long the prime has to be held.</summary>
public sealed class HexCastTimeHandler : IHexCastTimeHandler
{
    private readonly IHex _hex;
    private readonly IPawnAnim _anim;
    private readonly CancelBundle _cancels = new();
    private bool _isPriming;
    private bool _isMaintaining;
    private float _minCastTime;

    public HexCastTimeHandler(IHex hex, IPawnAnim anim, bool canPerfectCast)
    {
        (_hex, _anim) = (hex, anim);
        BaseCanPerfectCast = canPerfectCast;
        CanPerfectCast = canPerfectCast && BaseTime > 0;
        Recalculate();
        IsCastTimeReqMet = IsInstantCast;
        _cancels += hex.Stats.GetChangeEvent(HexStat.CastPrimeTime).Subscribe(Recalculate);
    }

    public float HexCastTimeRequirementMulti { get; private set; } = 1;
    public float TimeSincePrimeStart { get; private set; }
    public float TimeSinceMaintainStart { get; private set; }
    public float CastProgress { get; private set; }
    public bool BaseCanPerfectCast { get; }
    public bool CanPerfectCast { get; }

    /// <summary>From the start of the release's animation to its payload.</summary>
    public float PrimeOutroTimeTilPayload { get; private set; }

    public bool IsInstantCast { get; private set; }

    /// <summary>Judged at each tick of a prime, and kept from the last prime until the next one first ticks.</summary>
    public bool IsCastTimeReqMet { get; private set; }

    /// <summary>
    /// Ends where the release has to begin for its payload to land on time, but never before the animation allows.
    /// It is worked out as a prime starts and ticks and when the cast time changes, so it outlasts the prime that set
    /// it: a maintain that follows is timed against the hold that its prime needed.
    /// </summary>
    public float HexCastTimeRequirement { get; private set; }

    public float PerfectCastHexTime { get; private set; }

    private float BaseTime => _hex.Stats.Get(HexStat.CastPrimeTime, FloatStatValue.Zero).Total;

    public void StartPrime(float castTimeMulti)
    {
        HexCastTimeRequirementMulti = castTimeMulti;
        _isPriming = true;
        CastProgress = _minCastTime = PrimeOutroTimeTilPayload = TimeSincePrimeStart = TimeSinceMaintainStart = 0;
        Recalculate();
    }

    public void TickPrime(float tickScale)
    {
        if (_anim.CurrentHexSmb.HasValOut(out var state))
        {
            PrimeOutroTimeTilPayload = state.TryGetPrimePayloadDelayTime() | PrimeOutroTimeTilPayload;
            _minCastTime = IsInstantCast
                ? 0
                : state.GetMinCastTime(BaseTime * HexCastTimeRequirementMulti)
                    / (_anim.TryGet(AnimParam.CastSpeed) | 1f);
            Recalculate();
        }
        TimeSincePrimeStart += tickScale;
        RefreshProgress();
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
            TimeSincePrimeStart -= interrupt;
            RefreshProgress();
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

    private void Recalculate()
    {
        var scaled = BaseTime * HexCastTimeRequirementMulti;
        HexCastTimeRequirement = PerfectCastHexTime = MathF.Max(_minCastTime, scaled - PrimeOutroTimeTilPayload);
        IsInstantCast = scaled <= 0;
    }

    private void RefreshProgress()
    {
        if (HexCastTimeRequirement <= 0)
        {
            CastProgress = 1;
            return;
        }
        var progress = TimeSincePrimeStart / (HexCastTimeRequirement + PrimeOutroTimeTilPayload);
        CastProgress = float.IsNaN(progress) ? 0 : Math.Clamp(progress, 0, 1);
    }
}
