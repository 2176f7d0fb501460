namespace Vexar.Core.Encounter;

/// <summary>One state of a casting animation, which knows the other states of that animation.</summary>
public class PawnHexCrierAnimSmb : StateCrierAnimSmb
{
    public HexAnimationType Type { get; set; }
    public CommonPawnAnimState HexAnimState { get; set; }
    public int Index { get; set; }
    public PawnHexCrierAnimSmb? PrimeIntroSmb { get; set; }
    public PawnHexCrierAnimSmb? PrimeLoopSmb { get; set; }
    public PawnHexCrierAnimSmb? PrimeOutroSmb { get; set; }
    public PawnHexCrierAnimSmb? MaintainLoopSmb { get; set; }
    public PawnHexCrierAnimSmb? MaintainOutroSmb { get; set; }

    /// <summary>The intro and as many whole loops, at least one, as it takes to cover the cast time.</summary>
    public float GetMinCastTime(float baseCastTime)
    {
        var intro = PrimeIntroSmb?.GetClipLength() ?? 0;
        var loop = PrimeLoopSmb?.GetClipLength() ?? 0;
        return loop > 0 ? intro + MathF.Max(1, MathF.Ceiling((baseCastTime - intro) / loop)) * loop : intro;
    }

    public Option<float> TryGetPrimePayloadDelayTime() =>
        PrimeOutroSmb?.TryGetEventTime(AnimEvent.PrimePayload) ?? default;

    public override string ToString() => $"{Type} #{Index} {HexAnimState}";
}
