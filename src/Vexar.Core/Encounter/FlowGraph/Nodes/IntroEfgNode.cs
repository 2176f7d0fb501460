/*
 * Plays the level's timeline, fitted to SequenceTime, while a card names both sides and one pawn
 * of each team taunts. StartEncounterNode starts sound first, then the timeline, and stops there
 * if TryPlay fails, so the card and the taunts appear only beside a running timeline.
 * EndWhatTheNodeShows is the counterpart that closes the card and ends the looping emotes.
 */
namespace Vexar.Core.Encounter;

/// <summary>Opens an encounter: the level's intro squeezed into a few seconds, both teams' names, and a taunt from each side.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgIntro, false)]
public sealed class IntroEfgNode : TimelineEfgNode
{
    public const float SequenceTime = 3.2f;
    public const string DefaultBaddyTeamName = "Goons";

    // The node closes the card itself when its timeline is done, so the card's own end asks nothing of it.
    private static readonly Action NoFinish = () => { };

    public bool UseBaddyTeamNameOverride;
    /// <summary>
    /// Serves twice: as the name when the override is switched on, and as the last resort in
    /// GetBaddyTeamName when it is off.
    /// </summary>
    public string BaddyTeamNameOverride = DefaultBaddyTeamName;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    private readonly UiTokenBundle _introUi = new();

    /// <summary>Played in place of the director's own timeline.</summary>
    internal Timeline? _playableOverride = null;

    /// <summary>
    /// A timeline of 16 plays at 16 / 3.2 = 5 times its speed, and one of 1.6 is slowed to 0.5. A
    /// duration of 0 would give a speed of 0, so it falls back to 1.
    /// </summary>
    protected override float Speed => _director.Duration > 0 ? _director.Duration / SequenceTime : 1;

    // A tap anywhere hurries the intro along as Space does.
    protected override bool IsFastForwardPressed => Input.WentDown(Key.Space) || Input.WentDown(PointerButton.Primary);

    public override void StartEncounterNode()
    {
        base.StartEncounterNode();
        if (!IsNodeActive)
            return;

        _audioMix.GoToSnapshot(_audioMix.CombatCutsceneSnapshot);
        _music.PlayCombatMusic(_appResourceRepo.Audio);
        if (!TryPlay(_playableOverride, nameof(_playableOverride)))
            return;

        var interaction = LContext.InteractContext;
        _introUi.Add(
            _ui.Do(
                _appResourceRepo.Views.EncounterIntro,
                new EncounterIntroViewController.Model(
                    LContext.LocalPlayerCharacter.Stats.ShownName,
                    GetBaddyTeamName(),
                    interaction.Challenge,
                    interaction.SubjectAffixes,
                    SequenceTime,
                    NoFinish
                )
            )
        );
        Taunt(_encounterWorld.Teams.PlayerTeam);
        Taunt(_encounterWorld.Teams.BaddyTeam);
    }

    protected override void EndWhatTheNodeShows()
    {
        _introUi.End();
        // The node keeps no note of who taunted, so the emote is ended on each living pawn of both
        // teams.
        foreach (var pawn in LivingPawns(_encounterWorld.Teams.PlayerTeam))
            pawn.Anatomy.PawnAnim.DoEmoteEnd();
        foreach (var pawn in LivingPawns(_encounterWorld.Teams.BaddyTeam))
            pawn.Anatomy.PawnAnim.DoEmoteEnd();
    }

    private string GetBaddyTeamName()
    {
        if (UseBaddyTeamNameOverride)
            return BaddyTeamNameOverride;

        var encounter = LContext.PlayableSession.PlayableT;
        // The first name that exists is used: the localized team name, then the name of the
        // subject's pin, then the override text.
        return (_locRepo.TryGet(encounter.BaddyTeamName, []) | LContext.InteractContext.SubjectPinName)
            .Or(BaddyTeamNameOverride.Some())
            .Val;
    }

    private static void Taunt(Team team)
    {
        // Only the first living pawn taunts, and a team without one stays still. The emote loops
        // until EndWhatTheNodeShows ends it.
        if (LivingPawns(team).FirstOrDefault() is { } pawn)
            pawn.Anatomy.PawnAnim.DoEmote(EmoteAnimationType.Taunt, loop: true, AnimLogProtocol.Ignore);
    }

    /// <summary>
    /// Validity is tested before the stats are read. The query is lazy, so each loop over it sees
    /// the pawns as they are at that moment.
    /// </summary>
    private static IEnumerable<IPawnChassis> LivingPawns(Team team) =>
        team.Pawns.Where(pawn => pawn.IsValid && pawn.Stats.Is(CommonStat.IsAlive, Bool.True));
}
