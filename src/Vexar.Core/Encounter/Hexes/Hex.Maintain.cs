/*
 * Runs the phase that follows a release, from StartMaintain through repeated TickMaintain calls to
 * either FinishMaintain or CancelMaintain. Both endings go through EndMaintain, which plays the
 * outro and then cleans up. CleanUpMaintain can also be reached directly from AbandonCast, and
 * then no outro plays and no event is raised.
 */
using Stage = Vexar.Core.Content.HexCastFxEvent.Stage;

namespace Vexar.Core.Encounter;

// The second phase of a cast, for kinds that go on after their release: a beam that stays on, a shield held up.
public abstract partial class Hex<THexModel>
{
    public virtual bool IsMaintaining { get; private set; }

    /// <summary>A maintain was started and has not been cleaned up yet.</summary>
    public bool HasUncleanedMaintain { get; private set; }
    public virtual bool CanMaintain => false;
    public virtual SubEvent OnMaintainFinished { get; } = new();
    public virtual SubEvent<HexEndProtocol> OnMaintainCancelled { get; } = new();

    /// <summary>Subscriptions that end with the current maintain.</summary>
    private CancelBundle _maintainCancels = new();

    public virtual void StartMaintain()
    {
        // AbandonCast relies on this flag and not on IsMaintaining, which a kind may override. An
        // override of CleanUpMaintain has to call the base, or the flag stays set.
        HasUncleanedMaintain = true;
        IsMaintaining = true;
        CastTime.StartMaintain();
        _maintainCancels += RequestAimRaycast();
        _maintainCancels += Chassis.Animator.AnimEventCrier.OnMaintainPunctuation.Subscribe(OnMaintainPunctuation);

        PlayFxEvents(Stage.MaintainIntro);
        PlayFx(MaintainIntroFxi, CastFxTref, scaling: ScalingMode.Multiply);
        RestartLoop(ref LoopFxsAtPawnToken, MaintainLoopAtPawnFxs, CastFxTref);
        RestartLoop(ref LoopFxsAtAimToken, MaintainLoopAtAimFxs, Aim.RaycastT);
        RestartLoop(ref LoopFxsAtOriginToken, MaintainLoopAtOriginFxs, Aim.OriginT);
        RestartLoopAudio(MaintainIntroAudio, MaintainLoopAudio);
    }

    public virtual bool TickMaintain(float tickScale)
    {
        CastTime.TickMaintain(tickScale);
        Aim.Tick(tickScale);
        return true;
    }

    /// <summary>
    /// Listeners are told last, so they already see the maintain as over, with its loops consumed
    /// and its aim cleared.
    /// </summary>
    public virtual void FinishMaintain()
    {
        EndMaintain(Stage.MaintainOutroSuccess, MaintainOutroFxi, MaintainOutroAudio);
        OnMaintainFinished.Invoke();
    }

    /// <summary>
    /// The end protocol is just passed on to listeners; unlike CancelPrime, nothing is spent here.
    /// </summary>
    public virtual void CancelMaintain(HexEndProtocol c)
    {
        EndMaintain(Stage.MaintainOutroFailure, MaintainCancelFxi, MaintainCancelAudio);
        OnMaintainCancelled.Invoke(c);
    }

    protected virtual void OnMaintainPunctuation(AnimMaintainPunctuation punctuation) =>
        PlayFxEvents(Stage.MaintainPunctuation, punctuation.TargetPropLabel);

    protected virtual void CleanUpMaintain()
    {
        CastTime.CleanUpMaintain();
        Aim.Clear();
        // Drops the punctuation subscription and gives back the aiming ray request made in
        // StartMaintain.
        _maintainCancels.Clear();
        HasUncleanedMaintain = false;
        IsMaintaining = false;
        LoopAudioToken = LoopAudioToken.Consume();
        LoopFxsAtPawnToken = LoopFxsAtPawnToken.Consume();
        LoopFxsAtAimToken = LoopFxsAtAimToken.Consume();
        LoopFxsAtOriginToken = LoopFxsAtOriginToken.Consume();
        PutAwayCastItem();
    }

    private void EndMaintain(Stage stage, AssetId<ImpulseFx> fx, AssetSetRef<AudioClip> audio)
    {
        PlayFxEvents(stage, Stage.MaintainOutroAny);
        PlayFx(fx, CastFxTref, PawnFxScale);
        PlayAudio(audio);
        CleanUpMaintain();
    }
}
