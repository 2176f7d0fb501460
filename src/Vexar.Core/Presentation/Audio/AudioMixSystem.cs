namespace Vexar.Core.Presentation;

/// <summary>Holds the mixer, and sorts the sounds of pawns by what each pawn is to the player.</summary>
public sealed class AudioMixSystem : Behaviour, IAudioMix
{
    private const float TransitionSeconds = 0.666f;

    [ResolveStatic]
    private IEncounterWorld _encounterWorld = null!;

    public Mixer Mixer { get; internal set; } = null!;
    public MixGroup UiMg { get; internal set; } = null!;
    public MixGroup UiTransitionMg { get; internal set; } = null!;
    public MixGroup UiFxMg { get; internal set; } = null!;
    public MixGroup UiRewardMg { get; internal set; } = null!;
    public MixGroup MusicMg { get; internal set; } = null!;
    public MixGroup AmbMg { get; internal set; } = null!;
    public MixGroup AmbToneMg { get; internal set; } = null!;
    public MixGroup AmbOneShotMg { get; internal set; } = null!;
    public MixGroup GameplayMg { get; internal set; } = null!;
    public MixGroup PlayerPawnMg { get; internal set; } = null!;
    public MixGroup PlayerFxMg { get; internal set; } = null!;
    public MixGroup PlayerTeamPawnMg { get; internal set; } = null!;
    public MixGroup PlayerTeamFxMg { get; internal set; } = null!;
    public MixGroup BaddyTeamPawnMg { get; internal set; } = null!;
    public MixGroup BaddyTeamFxMg { get; internal set; } = null!;
    public MixGroup NeutralTeamPawnMg { get; internal set; } = null!;
    public MixGroup NeutralTeamFxMg { get; internal set; } = null!;
    public MixGroup TargetPawnMg { get; internal set; } = null!;
    public MixGroup TargetFxMg { get; internal set; } = null!;
    public MixGroup LevelFxMg { get; internal set; } = null!;
    public MixSnapshot IntroSnapshot { get; internal set; } = null!;
    public MixSnapshot ZedozSnapshot { get; internal set; } = null!;
    public MixSnapshot LoadingStargateSnapshot { get; internal set; } = null!;
    public MixSnapshot MapSnapshot { get; internal set; } = null!;
    public MixSnapshot MapPinSelectedSnapshot { get; internal set; } = null!;
    public MixSnapshot MapUiSnapshot { get; internal set; } = null!;
    public MixSnapshot MapEyeHubSnapshot { get; internal set; } = null!;
    public MixSnapshot CombatSnapshot { get; internal set; } = null!;
    public MixSnapshot CombatCutsceneSnapshot { get; internal set; } = null!;
    public MixSnapshot CombatPausedSnapshot { get; internal set; } = null!;

    public bool ShowLog { get; set; }

    /// <summary>The snapshot gone to last.</summary>
    public MixSnapshot? CurrentSnapshot { get; private set; }

    public MixGroup GetMixerGroup(VolumeChannel channel) =>
        channel switch
        {
            VolumeChannel.UiTransition => UiTransitionMg,
            VolumeChannel.UiFx => UiFxMg,
            VolumeChannel.UiReward => UiRewardMg,
            VolumeChannel.Music => MusicMg,
            VolumeChannel.ToneAmb => AmbToneMg,
            VolumeChannel.OneShotAmb => AmbOneShotMg,
            VolumeChannel.PlayerPawn => PlayerPawnMg,
            VolumeChannel.PlayerHexFx => PlayerFxMg,
            VolumeChannel.PlayerTeamPawn => PlayerTeamPawnMg,
            VolumeChannel.PlayerTeamHexFx => PlayerTeamFxMg,
            VolumeChannel.BaddyTeamPawn => BaddyTeamPawnMg,
            VolumeChannel.BaddyTeamHexFx => BaddyTeamFxMg,
            VolumeChannel.NeutralTeamPawn => NeutralTeamPawnMg,
            VolumeChannel.NeutralTeamHexFx => NeutralTeamFxMg,
            VolumeChannel.TargetPawn => TargetPawnMg,
            VolumeChannel.TargetHexFx => TargetFxMg,
            VolumeChannel.LevelFx => LevelFxMg,
            _ => Unhandled.Case(nameof(AudioMixSystem), channel, UiMg),
        };

    public VolumeChannel GetFxChannel(Option<PawnInstanceRef> sender) => GetFxChannel(Find(sender));

    public VolumeChannel GetFxChannel(PawnInstanceRef sender) => GetFxChannel(sender.Some());

    public VolumeChannel GetFxChannel(Option<IPawnChassis> sender) => ChannelsOf(sender).Fx;

    public VolumeChannel GetFxChannel(IPawnChassis sender) => GetFxChannel(sender.Some());

    public VolumeChannel GetPawnChannel(Option<PawnInstanceRef> sender) => GetPawnChannel(Find(sender));

    public VolumeChannel GetPawnChannel(PawnInstanceRef sender) => GetPawnChannel(sender.Some());

    public VolumeChannel GetPawnChannel(Option<IPawnChassis> sender) => ChannelsOf(sender).Pawn;

    public VolumeChannel GetPawnChannel(IPawnChassis sender) => GetPawnChannel(sender.Some());

    public void GoToSnapshot(MixSnapshot? snapshot)
    {
        if (snapshot is null)
        {
            Log.Error($"{nameof(AudioMixSystem)}::GoToSnapshot cannot go to null snapshot");
            return;
        }
        if (ShowLog)
            Log.Info($"{nameof(AudioMixSystem)}::GoToSnapshot '{snapshot.Name}'");
        CurrentSnapshot = snapshot;
        Mixer.BlendTo(snapshot, TransitionSeconds);
    }

    protected override void OnWake() => Resolve.Auto(this);

    private Option<IPawnChassis> Find(Option<PawnInstanceRef> sender) =>
        sender.HasValOut(out var pawnRef) ? _encounterWorld.Pawns.TryGet(pawnRef) : default;

    private (VolumeChannel Fx, VolumeChannel Pawn) ChannelsOf(Option<IPawnChassis> sender) =>
        sender.ValOr(null) switch
        {
            { } pawn when pawn.Stats.Get(PlayerStat.IsLocalPlayer, false) => (
                VolumeChannel.PlayerHexFx,
                VolumeChannel.PlayerPawn
            ),
            { } pawn when IsPlayersTarget(pawn) => (VolumeChannel.TargetHexFx, VolumeChannel.TargetPawn),
            { } pawn when pawn.Stats.Get(CommonStat.Team) == EncounterTeam.Baddy => (
                VolumeChannel.BaddyTeamHexFx,
                VolumeChannel.BaddyTeamPawn
            ),
            { } pawn when pawn.Stats.Get(CommonStat.Team) == EncounterTeam.Player => (
                VolumeChannel.PlayerTeamHexFx,
                VolumeChannel.PlayerTeamPawn
            ),
            _ => (VolumeChannel.NeutralTeamHexFx, VolumeChannel.NeutralTeamPawn),
        };

    private bool IsPlayersTarget(IPawnChassis pawn) =>
        _encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player)
        && player.Stats.Get(RuntimeStat.TargetAwareness).HasValOut(out var awareness)
        && awareness.Target.HasValOut(out var target)
        && target.Matches(pawn);
}
