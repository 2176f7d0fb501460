namespace Vexar.Core.Encounter;

/// <summary>Sits beside an animator, and turns its clip events and states into the game's events.</summary>
public sealed class AnimEventCrier : Component, IAnimEventCrier, IClipEventListener
{
    private const double MinStepInterval = 0.02;

    private double _lastStepTime;

    public SubEvent OnPrimePayload { get; } = new();
    public SubEvent OnPrimeIntroInit { get; } = new();
    public SubEvent OnPrimeOutroExit { get; } = new();
    public SubEvent<AnimPrimePunctuation> OnPrimePunctuation { get; } = new();
    public SubEvent<AnimMaintainPunctuation> OnMaintainPunctuation { get; } = new();
    public SubEvent<AnimFootstep> OnFootstep { get; } = new();
    public SubEvent<UniqueAnimEvent> OnUniqueAnimEvent { get; } = new();
    public SubEvent<StateCrierAnimSmb> OnAnimStateEnter { get; } = new();
    public SubEvent<StateCrierAnimSmb> OnAnimStateExit { get; } = new();
    public SubEvent<PawnHexCrierAnimSmb> OnHexStateEnter { get; } = new();
    public SubEvent<PawnHexCrierAnimSmb> OnHexStateExit { get; } = new();
    public SubEvent<PawnEmoteCrierAnimSmb> OnEmoteStateEnter { get; } = new();
    public SubEvent<PawnEmoteCrierAnimSmb> OnEmoteStateExit { get; } = new();

    public void AnimStateEnter(StateCrierAnimSmb smb) =>
        Announce(smb, OnAnimStateEnter, OnHexStateEnter, OnEmoteStateEnter);

    public void AnimStateExit(StateCrierAnimSmb smb) =>
        Announce(smb, OnAnimStateExit, OnHexStateExit, OnEmoteStateExit);

    public void PrimePayload() => OnPrimePayload.Invoke();

    public void PrimeIntroInit() => OnPrimeIntroInit.Invoke();

    public void PrimeOutroExit() => OnPrimeOutroExit.Invoke();

    public void PrimePunctuation(string? targetPropLabel) => OnPrimePunctuation.Invoke(new(LabelOf(targetPropLabel)));

    public void MaintainPunctuation(string? targetPropLabel) =>
        OnMaintainPunctuation.Invoke(new(LabelOf(targetPropLabel)));

    public void UniqueEvent(string label) => OnUniqueAnimEvent.Invoke(new(label));

    /// <summary>Steps that come almost together, as blended clips give them, count as one.</summary>
    public void FootStep(FootstepFoot foot, float scale)
    {
        if (Math.Abs(FrameTime.Now - _lastStepTime) < MinStepInterval)
            return;
        _lastStepTime = FrameTime.Now;
        OnFootstep.Invoke(new(foot, scale > 0 ? scale : 1));
    }

    public void OnClipEvent(ClipEvent clipEvent)
    {
        switch (clipEvent.Name)
        {
            case nameof(PrimePayload):
                PrimePayload();
                break;
            case nameof(PrimeIntroInit):
                PrimeIntroInit();
                break;
            case nameof(PrimePunctuation):
                PrimePunctuation(clipEvent.Text);
                break;
            case nameof(MaintainPunctuation):
                MaintainPunctuation(clipEvent.Text);
                break;
            case nameof(UniqueEvent):
                UniqueEvent(clipEvent.Text ?? "");
                break;
            case nameof(FootStep) or nameof(AnimEvent.FootStepRight):
                FootStep(FootstepFoot.Right, clipEvent.Number);
                break;
            case nameof(AnimEvent.FootStepLeft):
                FootStep(FootstepFoot.Left, clipEvent.Number);
                break;
        }
    }

    private static Option<string> LabelOf(string? text) => string.IsNullOrWhiteSpace(text) ? default : text.Some();

    private static void Announce(
        StateCrierAnimSmb smb,
        SubEvent<StateCrierAnimSmb> any,
        SubEvent<PawnHexCrierAnimSmb> hex,
        SubEvent<PawnEmoteCrierAnimSmb> emote
    )
    {
        any.Invoke(smb);
        if (smb is PawnHexCrierAnimSmb hexState)
            hex.Invoke(hexState);
        else if (smb is PawnEmoteCrierAnimSmb emoteState)
            emote.Invoke(emoteState);
    }
}
