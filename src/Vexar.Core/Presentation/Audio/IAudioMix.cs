namespace Vexar.Core.Presentation;

/// <summary>The mixer: a group for each kind of sound, and a balance between them for each mode of the game.</summary>
[ResolvableAsStatic]
public interface IAudioMix
{
    Mixer Mixer { get; }
    MixGroup UiMg { get; }
    MixGroup UiTransitionMg { get; }
    MixGroup UiFxMg { get; }
    MixGroup UiRewardMg { get; }
    MixGroup MusicMg { get; }
    MixGroup AmbMg { get; }
    MixGroup AmbToneMg { get; }
    MixGroup AmbOneShotMg { get; }
    MixGroup GameplayMg { get; }
    MixGroup PlayerPawnMg { get; }
    MixGroup PlayerFxMg { get; }
    MixGroup PlayerTeamPawnMg { get; }
    MixGroup PlayerTeamFxMg { get; }
    MixGroup BaddyTeamPawnMg { get; }
    MixGroup BaddyTeamFxMg { get; }
    MixGroup NeutralTeamPawnMg { get; }
    MixGroup NeutralTeamFxMg { get; }
    MixGroup TargetPawnMg { get; }
    MixGroup TargetFxMg { get; }
    MixGroup LevelFxMg { get; }
    MixSnapshot IntroSnapshot { get; }
    MixSnapshot ZedozSnapshot { get; }
    MixSnapshot LoadingStargateSnapshot { get; }
    MixSnapshot MapSnapshot { get; }
    MixSnapshot MapPinSelectedSnapshot { get; }
    MixSnapshot MapUiSnapshot { get; }
    MixSnapshot MapEyeHubSnapshot { get; }
    MixSnapshot CombatSnapshot { get; }
    MixSnapshot CombatCutsceneSnapshot { get; }
    MixSnapshot CombatPausedSnapshot { get; }
    MixGroup GetMixerGroup(VolumeChannel channel);

    /// <summary>The channel for what a pawn casts or fires.</summary>
    VolumeChannel GetFxChannel(Option<PawnInstanceRef> sender);
    VolumeChannel GetFxChannel(PawnInstanceRef sender);
    VolumeChannel GetFxChannel(Option<IPawnChassis> sender);
    VolumeChannel GetFxChannel(IPawnChassis sender);

    /// <summary>The channel for a pawn's own steps, hurts and voice.</summary>
    VolumeChannel GetPawnChannel(Option<PawnInstanceRef> sender);
    VolumeChannel GetPawnChannel(PawnInstanceRef sender);
    VolumeChannel GetPawnChannel(Option<IPawnChassis> sender);
    VolumeChannel GetPawnChannel(IPawnChassis sender);
    void GoToSnapshot(MixSnapshot? snapshot);
}
