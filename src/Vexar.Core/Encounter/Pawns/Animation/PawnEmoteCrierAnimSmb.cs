namespace Vexar.Core.Encounter;

/// <summary>One state of an emote, which knows the other states of that emote.</summary>
public sealed class PawnEmoteCrierAnimSmb : StateCrierAnimSmb
{
    public EmoteAnimationType Type { get; set; } = EmoteAnimationType.Laugh;
    public CommonPawnAnimState EmoteAnimState { get; set; }
    public int Index { get; set; }
    public PawnEmoteCrierAnimSmb? IntroSmb { get; set; }
    public PawnEmoteCrierAnimSmb? LoopSmb { get; set; }
    public PawnEmoteCrierAnimSmb? OutroSmb { get; set; }
}
