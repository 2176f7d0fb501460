/*
 * Gives access to the mixer's groups and snapshots, and chooses the channel on which a pawn's
 * sounds play. A caller asks GetFxChannel or GetPawnChannel for a channel, by pawn or by
 * reference, and passes it to GetMixerGroup for the group to play through. All the overloads end
 * in ChannelsOf, which judges the pawn afresh on each call and stores nothing. GoToSnapshot stands
 * apart from this and blends the whole mixer towards another snapshot. OnWake has to run before
 * pawns are looked up, as that needs the encounter world.
 */
namespace Vexar.Core.Presentation;

/// <summary>Holds the mixer, and sorts the sounds of pawns by what each pawn is to the player.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class AudioMixSystem : Behaviour, IAudioMix
{
    /// <summary>
    /// The length of every blend that GoToSnapshot starts.
    /// </summary>
    private const float TransitionSeconds = 0.666f;

    /// <summary>
    /// Used to find a pawn from its reference and to learn the local player's target. The class has
    /// no other source for either.
    /// </summary>
    [ResolveStatic]
    private IEncounterWorld _encounterWorld = null!;

    /// <summary>
    /// Nothing in this class assigns the mixer, groups or snapshots below, and null! only quiets
    /// the compiler. One left unset is handed out as null by its property, despite the non-nullable
    /// type.
    /// </summary>
    internal Mixer _mixer = null!;
    internal MixGroup _uiMg = null!;
    internal MixGroup _uiTransitionMg = null!;
    internal MixGroup _uiFxMg = null!;
    internal MixGroup _uiRewardMg = null!;
    internal MixGroup _musicMg = null!;
    internal MixGroup _ambMg = null!;
    internal MixGroup _ambToneMg = null!;
    internal MixGroup _ambOneShotMg = null!;
    internal MixGroup _gameplayMg = null!;
    internal MixGroup _playerPawnMg = null!;
    internal MixGroup _playerFxMg = null!;
    internal MixGroup _playerTeamPawnMg = null!;
    internal MixGroup _playerTeamFxMg = null!;
    internal MixGroup _baddyTeamPawnMg = null!;
    internal MixGroup _baddyTeamFxMg = null!;
    internal MixGroup _neutralTeamPawnMg = null!;
    internal MixGroup _neutralTeamFxMg = null!;
    internal MixGroup _targetPawnMg = null!;
    internal MixGroup _targetFxMg = null!;
    internal MixGroup _levelFxMg = null!;
    internal MixSnapshot _introSnapshot = null!;
    internal MixSnapshot _zedozSnapshot = null!;
    internal MixSnapshot _loadingStargateSnapshot = null!;
    internal MixSnapshot _mapSnapshot = null!;
    internal MixSnapshot _mapPinSelectedSnapshot = null!;
    internal MixSnapshot _mapUiSnapshot = null!;
    internal MixSnapshot _mapEyeHubSnapshot = null!;
    internal MixSnapshot _combatSnapshot = null!;
    internal MixSnapshot _combatCutsceneSnapshot = null!;
    internal MixSnapshot _combatPausedSnapshot = null!;

    public Mixer Mixer => _mixer;
    public MixGroup UiMg => _uiMg;
    public MixGroup UiTransitionMg => _uiTransitionMg;
    public MixGroup UiFxMg => _uiFxMg;
    public MixGroup UiRewardMg => _uiRewardMg;
    public MixGroup MusicMg => _musicMg;
    public MixGroup AmbMg => _ambMg;
    public MixGroup AmbToneMg => _ambToneMg;
    public MixGroup AmbOneShotMg => _ambOneShotMg;
    public MixGroup GameplayMg => _gameplayMg;
    public MixGroup PlayerPawnMg => _playerPawnMg;
    public MixGroup PlayerFxMg => _playerFxMg;
    public MixGroup PlayerTeamPawnMg => _playerTeamPawnMg;
    public MixGroup PlayerTeamFxMg => _playerTeamFxMg;
    public MixGroup BaddyTeamPawnMg => _baddyTeamPawnMg;
    public MixGroup BaddyTeamFxMg => _baddyTeamFxMg;
    public MixGroup NeutralTeamPawnMg => _neutralTeamPawnMg;
    public MixGroup NeutralTeamFxMg => _neutralTeamFxMg;
    public MixGroup TargetPawnMg => _targetPawnMg;
    public MixGroup TargetFxMg => _targetFxMg;
    public MixGroup LevelFxMg => _levelFxMg;
    public MixSnapshot IntroSnapshot => _introSnapshot;
    public MixSnapshot ZedozSnapshot => _zedozSnapshot;
    public MixSnapshot LoadingStargateSnapshot => _loadingStargateSnapshot;
    public MixSnapshot MapSnapshot => _mapSnapshot;
    public MixSnapshot MapPinSelectedSnapshot => _mapPinSelectedSnapshot;
    public MixSnapshot MapUiSnapshot => _mapUiSnapshot;
    public MixSnapshot MapEyeHubSnapshot => _mapEyeHubSnapshot;
    public MixSnapshot CombatSnapshot => _combatSnapshot;
    public MixSnapshot CombatCutsceneSnapshot => _combatCutsceneSnapshot;
    public MixSnapshot CombatPausedSnapshot => _combatPausedSnapshot;

    /// <summary>
    /// Governs only the info line in GoToSnapshot; the error for a null snapshot is logged either
    /// way.
    /// </summary>
    internal bool _showLog;

    // The snapshot gone to last; nothing reads it back, it is there to look at.
    private MixSnapshot? _currentSnapshot;

    /// <summary>
    /// Null until the first successful GoToSnapshot. It changes as a blend starts, so it names the
    /// snapshot being approached, not one already reached.
    /// </summary>
    public MixSnapshot? CurrentSnapshot => _currentSnapshot;

    /// <summary>
    /// Every channel that ChannelsOf can return has an arm here, and a new one needs its own, or it
    /// falls to Unhandled.Case together with UiMg. AmbMg and GameplayMg belong to no channel and
    /// are reached only through their properties.
    /// </summary>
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

    /// <summary>
    /// A reference is first looked up in the encounter world. The overloads for a bare value wrap
    /// it with Some, so a PawnInstanceRef passes through this one, then Find, then the pawn
    /// overload.
    /// </summary>
    public VolumeChannel GetFxChannel(Option<PawnInstanceRef> sender) => GetFxChannel(Find(sender));

    public VolumeChannel GetFxChannel(PawnInstanceRef sender) => GetFxChannel(sender.Some());

    /// <summary>
    /// The effect and pawn channels are picked as a pair in ChannelsOf, so the two families of
    /// overloads cannot disagree about what a pawn is to the player.
    /// </summary>
    public VolumeChannel GetFxChannel(Option<IPawnChassis> sender) => ChannelsOf(sender).Fx;

    public VolumeChannel GetFxChannel(IPawnChassis sender) => GetFxChannel(sender.Some());

    public VolumeChannel GetPawnChannel(Option<PawnInstanceRef> sender) => GetPawnChannel(Find(sender));

    public VolumeChannel GetPawnChannel(PawnInstanceRef sender) => GetPawnChannel(sender.Some());

    public VolumeChannel GetPawnChannel(Option<IPawnChassis> sender) => ChannelsOf(sender).Pawn;

    public VolumeChannel GetPawnChannel(IPawnChassis sender) => GetPawnChannel(sender.Some());

    /// <summary>
    /// A null snapshot is logged as an error and changes nothing: the mixer and CurrentSnapshot
    /// stay as they were.
    /// </summary>
    public void GoToSnapshot(MixSnapshot? snapshot)
    {
        if (snapshot is null)
        {
            Log.Error($"{nameof(AudioMixSystem)}::GoToSnapshot cannot go to null snapshot");
            return;
        }
        if (_showLog)
            Log.Info($"{nameof(AudioMixSystem)}::GoToSnapshot '{snapshot.Name}'");
        _currentSnapshot = snapshot;
        Mixer.BlendTo(snapshot, TransitionSeconds);
    }

    /// <summary>
    /// Runs the resolver on this object, whose _encounterWorld is marked for it. Lookups by
    /// reference and the target test both depend on that field.
    /// </summary>
    protected override void OnWake() => Resolve.Auto(this);

    /// <summary>
    /// An empty sender skips the lookup and gives an empty option, which ChannelsOf sorts as
    /// neutral.
    /// </summary>
    private Option<IPawnChassis> Find(Option<PawnInstanceRef> sender) =>
        sender.HasValOut(out var pawnRef) ? _encounterWorld.Pawns.TryGet(pawnRef) : default;

    /// <summary>
    /// The order of the arms is the priority, as one pawn can fit several. A baddy whom the player
    /// targets gets the target channels, not the baddy ones, and so does a targeted teammate. The
    /// local player comes first and keeps the player channels even as its own target. No pawn at
    /// all, or a team that is neither Baddy nor Player, ends as neutral.
    /// </summary>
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

    /// <summary>
    /// Each step needs the one before: a local player pawn, its awareness, then a target in it. If
    /// any is missing the answer is false, and the pawn is sorted by team. The target is read at
    /// the time of the call, so the same pawn can change channel between two sounds.
    /// </summary>
    private bool IsPlayersTarget(IPawnChassis pawn) =>
        _encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player)
        && player.Stats.Get(RuntimeStat.TargetAwareness).HasValOut(out var awareness)
        && awareness.Target.HasValOut(out var target)
        && target.Matches(pawn);
}
