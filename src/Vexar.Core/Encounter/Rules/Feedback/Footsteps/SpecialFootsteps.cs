namespace Vexar.Core.Encounter;

/// <summary>What both kinds of special step share: finding the foot, and playing a clip or an effect there.</summary>
internal static class SpecialFootsteps
{
    /// <summary>Silences the default step sound, if the model asks and the pawn has one, and loads the model's own.</summary>
    public static AssetSetRef<AudioClip> TakeOverSounds(
        ISpecialFootstepModel m,
        PawnRuleWiring wiring,
        IAssetRepo assetRepo,
        ref PreventToken prevention
    )
    {
        if (m.OverrideDefaultSounds)
            wiring.PreventIf(true, CommonStat.UseDefaultStepAudio, ref prevention);
        return assetRepo.Get(m.Sounds, isExpectingToFind: false);
    }

    public static void TakeOverFx(PawnRuleWiring wiring, ref PreventToken prevention) =>
        wiring.PreventIf(true, CommonStat.UseDefaultStepFx, ref prevention);

    public static CancelToken Subscribe(IPawnChassis chassis, PawnRuleWiring wiring, Action<AnimFootstep> onStep) =>
        chassis.Animator.AnimEventCrier.OnFootstep.Subscribe(step =>
        {
            if (wiring.IsInPlay)
                onStep(step);
        });

    /// <summary>A still copy of the foot's place, or of the one foot that some bodies have.</summary>
    public static bool TryGetFoot(IPawnChassis chassis, AnimFootstep step, out ITref foot)
    {
        var nodes = chassis.Anatomy.PropNodes;
        var node = nodes.GetOne(step.Foot == FootstepFoot.Right ? "foot_right" : "foot_left");
        if (node.IsNone)
            node = nodes.GetOne("foot");
        foot = node.HasValOut(out var found) ? found.AsTref.GetStaticSnapshot() : StaticTref.Default;
        return node.HasVal;
    }

    public static void PlayClip(IAudio audio, IAudioMix audioMix, IPawnChassis chassis, AudioClip clip, ITref foot) =>
        audio.Do(new AudioClipRequest(clip, audioMix.GetPawnChannel(chassis), foot.Some()));

    public static void PlayFx(IFxFactory fxFactory, ISpecialFootstepModel m, AssetId<ImpulseFx> effect, ITref foot) =>
        fxFactory.Do(effect, new ImpulseFx.Model(foot, m.FxStyle, ScalingMode.Multiply, m.Scale));
}
