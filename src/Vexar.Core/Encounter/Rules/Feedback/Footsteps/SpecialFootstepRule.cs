namespace Vexar.Core.Encounter;

/// <summary>What both kinds of special step share: finding the foot, and playing a clip or an effect there.</summary>
public abstract class SpecialFootstepRule<TModel>(IPawnChassis chassis, TModel m) : BattleRule<TModel>(chassis, m)
    where TModel : PawnRuleModel, ISpecialFootstepModel
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IAssetRepo _assetRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private PreventToken _stepAudioPrevention;
    private PreventToken _stepFxPrevention;

    protected AssetSetRef<AudioClip> StepSounds { get; private set; } = AssetSetRef<AudioClip>.Empty;

    public override void Dispose()
    {
        base.Dispose();
        StepSounds.Dispose();
    }

    /// <summary>Silences the default step sound, if the pawn has one, and loads the model's own.</summary>
    protected void TakeOverSounds()
    {
        if (M.OverrideDefaultSounds)
            PreventIf(true, CommonStat.UseDefaultStepAudio, ref _stepAudioPrevention);
        StepSounds = _assetRepo.Get(M.Sounds, isExpectingToFind: false);
    }

    protected void TakeOverFx() => PreventIf(true, CommonStat.UseDefaultStepFx, ref _stepFxPrevention);

    protected void Subscribe(Action<AnimFootstep> onStep) =>
        _cancels += Chassis.Animator.AnimEventCrier.OnFootstep.Subscribe(step =>
        {
            if (IsInPlay)
                onStep(step);
        });

    /// <summary>A still copy of the foot's place, or of the one foot that some bodies have.</summary>
    protected bool TryGetFoot(AnimFootstep step, out ITref foot)
    {
        var nodes = Chassis.Anatomy.PropNodes;
        var node = nodes.GetOne(step.Foot == FootstepFoot.Right ? "foot_right" : "foot_left");
        if (node.IsNone)
            node = nodes.GetOne("foot");
        foot = node.HasValOut(out var found) ? found.AsTref.GetStaticSnapshot() : StaticTref.Default;
        return node.HasVal;
    }

    protected void PlayClip(AudioClip clip, ITref foot) =>
        _audio.Do(new AudioClipRequest(clip, _audioMix.GetPawnChannel(Chassis), foot.Some()));

    protected void PlayFx(AssetId<ImpulseFx> effect, ITref foot) =>
        _fxFactory.Do(effect, new ImpulseFx.Model(foot, M.FxStyle, ScalingMode.Multiply, M.Scale));
}
