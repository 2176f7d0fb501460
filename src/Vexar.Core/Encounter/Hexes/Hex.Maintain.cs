using Stage = Vexar.Core.Content.HexCastFxEvent.Stage;

namespace Vexar.Core.Encounter;

// The second phase of a cast, for kinds that go on after their release: a beam that stays on, a shield held up.
public abstract partial class Hex<THexModel>
{
    public bool IsMaintaining { get; private set; }
    public virtual bool CanMaintain => false;
    public SubEvent OnMaintainFinished { get; } = new();
    public SubEvent<HexEndProtocol> OnMaintainCancelled { get; } = new();

    /// <summary>Subscriptions that end with the current maintain.</summary>
    protected CancelBundle MaintainCancels { get; set; } = new();

    public virtual void StartMaintain()
    {
        IsMaintaining = true;
        CastTime.StartMaintain();
        MaintainCancels += RequestAimRaycast();
        MaintainCancels += Chassis.Animator.AnimEventCrier.OnMaintainPunctuation.Subscribe(OnMaintainPunctuation);

        PlayFxEvents(Stage.MaintainIntro);
        PlayFx(StageAssets.Maintain.Intro, CastFxTref, scaling: ScalingMode.Multiply);
        RestartLoop(ref _loopAtPawn, StageAssets.Maintain.Loop, CastFxTref);
        RestartLoop(ref _loopAtAim, StageAssets.MaintainLoopAtAimFxs, Aim.RaycastT);
        RestartLoop(ref _loopAtOrigin, StageAssets.MaintainLoopAtOriginFxs, Aim.OriginT);
        RestartLoopAudio(StageAssets.MaintainAudio);
    }

    public virtual bool TickMaintain(float tickScale)
    {
        CastTime.TickMaintain(tickScale);
        Aim.Tick(tickScale);
        return true;
    }

    public virtual void FinishMaintain()
    {
        EndMaintain(Stage.MaintainOutroSuccess, StageAssets.Maintain.Outro, StageAssets.MaintainAudio.Outro);
        OnMaintainFinished.Invoke();
    }

    public virtual void CancelMaintain(HexEndProtocol c)
    {
        EndMaintain(Stage.MaintainOutroFailure, StageAssets.Maintain.Cancel, StageAssets.MaintainAudio.Cancel);
        OnMaintainCancelled.Invoke(c);
    }

    protected virtual void OnMaintainPunctuation(AnimMaintainPunctuation punctuation) =>
        PlayFxEvents(Stage.MaintainPunctuation, punctuation.TargetPropLabel);

    protected virtual void CleanUpMaintain()
    {
        CastTime.CleanUpMaintain();
        Aim.Clear();
        MaintainCancels.Clear();
        IsMaintaining = false;
        StopLoops();
    }

    private void EndMaintain(Stage stage, AssetId<ImpulseFx> fx, AssetSetRef<AudioClip> audio)
    {
        PlayFxEvents(stage);
        PlayFxEvents(Stage.MaintainOutroAny);
        PlayFx(fx, CastFxTref, PawnFxScale);
        PlayAudio(audio);
        CleanUpMaintain();
    }
}
