/*
 * Lists the steps of the scene in playing order and holds what they share: the level rig, the
 * services, the tokens of running effects, sound and views, and the permissions withheld from the
 * pawns. A step gets a request and answers it when its wait, conversation or pop-up is over.
 * Seq_Init has to come first, since it finds the two pawns, puts them into their starting state
 * and fills the rig that later steps read. Small helpers at the end wrap the camera, timing,
 * permission and conversation calls the steps have in common.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The new player's first scene: a portal drops them before a knight who attacks on sight, Jack hypnotises him away,
/// and then gives the player a mask, a name and the starting gear before he vanishes and the encounter is won.
/// </summary>
public sealed partial class EnterTheDozurIntroEfgNode : SequenceEfgNode
{
    private const string Owner = nameof(EnterTheDozurIntroEfgNode);
    /// <summary>
    /// Must equal the label carried by the knight's pawn in the encounter, or Seq_Init finds no
    /// knight and fails the sequence.
    /// </summary>
    private const string NutKnightLabel = "nut_knight";
    /// <summary>
    /// Used for Jack's speaker only; Jack himself comes from the rig and is not looked up by label.
    /// </summary>
    private const string JackLabel = "jack";

    // The framework's own is kept to itself; this node prevents tutorials through its own.
    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAnalyticsReporter _analyticsReporter = null!;

    [ResolveStatic]
    private readonly ICharacterApi _characterApi = null!;

    [ResolveStatic]
    private readonly ICharacterMannequinApi _characterMannequinApi = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly ILootsplosionFactory _lootsplosionFactory = null!;

    /// <summary>
    /// Drives the timed steps through Wait.
    /// </summary>
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    /// <summary>
    /// Takes both the move and face commands for pawns and the scripted hit on the knight.
    /// </summary>
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    /// <summary>
    /// Carries the cameras, goals, music and Jack from the level, and also state written at run
    /// time: Seq_Init stores the speakers and both pawns in it.
    /// </summary>
    internal EnterTheDozurLevelRig _etdRig = null!;

    private Option<FxsToken> _portalToken;
    /// <summary>
    /// This token and the two after it are filled in DoShot6 and consumed in DoShot6dot2. They are
    /// fields because the loops must outlive the step that starts them.
    /// </summary>
    private Option<FxsToken> _jackHypnoCastFxToken;
    private Option<FxsToken> _nutKnightHypnoCastFxToken;
    private Option<AudioToken> _jackHypnoCastAudioToken;
    /// <summary>
    /// Gathers the views opened in DoShot4 so that they can be ended together with one transition.
    /// </summary>
    private readonly UiTokenBundle _upperUiT = new();
    /// <summary>
    /// One token for each permission withheld from the knight. Withhold and GiveBack must be passed
    /// the same field for the same permission, since the token records the stake.
    /// </summary>
    private PreventToken _nkCanAiT,
        _nkCanRepoT,
        _nkCanFaceT,
        _nkCanSpeakT;
    private PreventToken _pCanFaceT;

    /// <summary>
    /// These three read the rig on each use. Knight and Player are null until Seq_Init has found
    /// them, so no step may run before it.
    /// </summary>
    private JackRig Jack => _etdRig.JackRig;
    private PawnChassis Player => _etdRig.PlayerPawn;
    private PawnChassis Knight => _etdRig.NutKnightPawn;

    /// <summary>
    /// The order of this array is the order of the scene, and steps lean on earlier ones:
    /// DoShot6dot2 consumes what DoShot6 started, and DoShot7 shows the player whom DoShot6dot2
    /// faded out.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            Seq_Init,
            Seq1,
            Seq2,
            Seq3,
            Seq4,
            Seq5,
            Seq6,
            DoShot4,
            DoShot5,
            DoShot6,
            DoShot6dot1,
            DoShot6dot2,
            DoShot6dot5,
            DoShot6dot6,
            DoShot6dot7,
            DoShot7,
            DoShot8,
            DoShot8dot5,
            DoShot8dot6,
            DoShot8dot7,
            DoShot8dot8,
            DoShot9,
            DoShot10,
            DoShot10dot1,
        ];

    // The last shot stays up through the victory screen.
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        _tutorials.AreTutorialsPrevented = false;

    private void Seq_Init(IFailableRequest r)
    {
        _isCombatActive.Set(true);
        // Stays set for the whole scene; DisposeSequence clears it.
        _tutorials.AreTutorialsPrevented = true;
        // Added before any outcome is pulled, so that it is in place when DoShot8dot5 grants the
        // mask.
        Graph.OutcomeHandler.AddApplicator(
            new CharacterEquipRewardsOutcomeApplicator(_contentRepo, LContext.LocalPlayerCharacter)
        );
        // Both speakers are made here because later steps read them from the rig when they build
        // their conversations.
        _etdRig.NutKnightSpeaker = new(
            "Sir Zodedod Hazel".ToPreResolvedLocId(),
            new("portrait_nut_knight", "Textures".Some()),
            AppConsts.BaddyLocalLabel
        );
        _etdRig.JackSpeaker = new("Jack".ToPreResolvedLocId(), new("portrait_jack", "Textures".Some()), JackLabel);

        // Set without an ease, so Jack is unlit from the start; DoShot5 eases the emission up to 1
        // when he wakes.
        foreach (var zaz in Jack.ZazInstances)
        {
            zaz.AnimEmissionLerp.Set(0);
            zaz.AnimAlphaLerp.Set(1);
        }
        Jack.Animator.Set(AnimParam.IsAlive, true, AnimLogProtocol.Log);
        Jack.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.Log);
        Jack.Animator.Set(AnimParam.IsInMap, false, AnimLogProtocol.Log);
        Jack.Animator.Set(AnimParam.IsAsleep, true, AnimLogProtocol.Log);
        Jack.Animator.Set(AnimParam.CastSpeed, 1, AnimLogProtocol.Log);

        // A second run must not act on the pawns of the first.
        (_etdRig.NutKnightPawn, _etdRig.PlayerPawn) = (null!, null!);
        var chunk = _encounterWorld.BoardSpace.DefaultChunkId;
        // Takes the first pawn with the label if there are several. The rig gets the pawn only
        // after it has been set up, and stays null if none is found.
        if (_encounterWorld.Pawns.GetAllWithLabel(NutKnightLabel).OfType<PawnChassis>().FirstOrDefault() is { } knight)
        {
            SetUpKnight(knight, chunk);
            _etdRig.NutKnightPawn = knight;
        }
        else
            Log.Error(Owner + "::StartEncounterNode failed to resolve nutKnightLabel '" + NutKnightLabel + "'");

        // Having no local player and having a pawn of another type both end in the error branch.
        if (_encounterWorld.LocalPlayerPawnO.Now.ValOr(null) is PawnChassis player)
        {
            SetUpPlayer(player, chunk);
            _etdRig.PlayerPawn = player;
        }
        else
            Log.Error(Owner + "::StartEncounterNode failed to resolve player pawn");

        // The rest of the scene needs both of them.
        if (Knight is null || Player is null)
        {
            // If both are missing, this message names only the knight, but each failure has
            // already been logged above.
            var missing = Knight is null ? $" could not resolve pawn @ '{NutKnightLabel}'" : " no local player";
            // Answers with an exception and returns, so the music, the camera cut and the wait
            // never start.
            r.Respond(new VexarException($"{Owner}::Seq_Init{missing}"));
            return;
        }

        Graph.PawnDirector.MakePawnsEssential(Player, Knight);
        _music.ReplaceAndPlay(
            new PlaylistMusicHandler("onboard_combat", [_etdRig.CombatMusic], 0.5f),
            Timing.NormalEase,
            AnimProtocol.Do
        );
        _encounterRerariri.Command(Knight, new FaceToGoalImpulse(_etdRig.LookAtButterfly.GetTref()));
        CutTo(_etdRig.LookAtButterflyCam);
        Wait(3, r);
    }

    /// <summary>
    /// Puts the knight in a calm, passive state: AI, moving about, facing and speaking are each
    /// withheld through a token, so that a later step can give back one without the others.
    /// </summary>
    private void SetUpKnight(PawnChassis knight, BoardChunkId chunk)
    {
        var stats = knight.Stats;
        SetRotation(knight, Quaternion.Identity);
        Withhold(stats, AiStat.AiEnabled, ref _nkCanAiT);
        Withhold(stats, AiStat.AiCanReposition, ref _nkCanRepoT);
        Withhold(stats, CommonStat.CanFace, ref _nkCanFaceT);
        Withhold(stats, AiStat.AiCanSpeakThoughts, ref _nkCanSpeakT);
        // Written only where the stat already exists, so a knight without it does not gain one.
        if (stats.Has(CommonStat.CanDie))
            stats.Set(CommonStat.CanDie, PreventionSetStatValue.Prevented);
        stats.Set(CommonStat.AnatomyScale, new FloatStatValue(1.3f));
        // The same chunk and offset as the player gets in SetUpPlayer; only the row face differs.
        stats.Set(
            CommonStat.BoardTransform,
            BoardTransformStatValue.GetRelative(chunk, new(0, -1), BoardRowFace.Negative)
        );
        stats.Set(CommonStat.GlobalSpeedMulti, new MultiplierStatValue(10000, 1));
        knight.Animator.Set(AnimParam.IsInEncounter, false, AnimLogProtocol.Log);
        knight.Animator.Set(AnimParam.IsInMap, true, AnimLogProtocol.Log);
        knight.Animator.DoEmoteEnd();
        // Repeats the reset from the top, so that the pawn is left unrotated whatever the writes
        // in between did to it.
        SetRotation(knight, Quaternion.Identity);
    }

    /// <summary>
    /// Leaves the pawn inactive, so it has to be activated before it can appear. Facing is withheld
    /// through a token, while CanDie and CanMove are simply overwritten, so GiveBack has no token
    /// here to release those two.
    /// </summary>
    private void SetUpPlayer(PawnChassis player, BoardChunkId chunk)
    {
        var stats = player.Stats;
        player.SetActive(false);
        SetRotation(player, Quaternion.Identity);
        stats.Set(
            CommonStat.BoardTransform,
            BoardTransformStatValue.GetRelative(chunk, new(0, -1), BoardRowFace.Positive)
        );
        stats.Set(CommonStat.Poise, new IntWithMaxStatValue(1));
        Withhold(stats, CommonStat.CanFace, ref _pCanFaceT);
        stats.Set(CommonStat.IsAlive, true);
        stats.Set(CommonStat.CanDie, PreventionSetStatValue.Prevented);
        stats.Set(CommonStat.CanMove, PreventionSetStatValue.Prevented);
        // An empty item clears the head node. The masks go on a different node, MaskNode.
        player.Anatomy.PawnEquip.EquipItemToNode(default, PropLabel.Head, 1, isTemp: false);
        // Starts the player fully shown, at once, as no ease is passed.
        player.Anatomy.ForeachZaz(zaz => zaz.AnimInvisibilityLerp.Set(0));
    }

    /// <summary>
    /// Falls back on the centre of mass when the pawn has no transform. That point may lie at
    /// another height, which does not matter to TurnJackTo because it flattens the direction.
    /// </summary>
    private static Vector3 PositionOf(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var t) ? t.Position : pawn.Anatomy.CenterOfMass.Position;

    /// <summary>
    /// Does nothing for a pawn without a transform.
    /// </summary>
    private static void SetRotation(IPawnChassis pawn, Quaternion rotation)
    {
        if (pawn.Transform.HasValOut(out var t))
            t.Rotation = rotation;
    }

    /// <summary>Takes this scene's one stake in a permission, where the pawn has it at all.</summary>
    private static void Withhold(StatBlock stats, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        // Prevent updates the token and returns the value to store, so the result must be written
        // back. If the stat is missing, the token stays untouched.
        if (stats.Get(key, out var now))
            stats.Set(key, now.Prevent(ref token));
    }

    /// <summary>
    /// The counterpart of Withhold: it hands in the stake held in the token and stores the
    /// resulting value. A pawn without the stat is skipped.
    /// </summary>
    private static void GiveBack(StatBlock stats, StatKey<PreventionSetStatValue> key, ref PreventToken token)
    {
        if (stats.Get(key, out var now))
            stats.Set(key, now.Allow(ref token));
    }

    private void CutTo(VirtualCamera cam) => Graph.CamRef.SetShotCam(cam);

    /// <summary>
    /// Returns at once and answers the request when the time is up, so anything a step does after
    /// calling it happens at the start of the wait and not at its end.
    /// </summary>
    private void Wait(float seconds, IFailableRequest r) => _coroutineMount.Wait(seconds, r.Respond);

    /// <summary>
    /// Adds no separator, so callers begin their text with a space, as in " jack wakes up".
    /// </summary>
    private static void Note(string text) => Log.Info($"{Owner}{text}");

    private StaticTref Portal => _etdRig.PortalRoot.GetStaticTref();

    /// <summary>A conversation of one node, which ends after its last line.</summary>
    private static CompiledConversationGraph Talk(ConversationSpeaker speaker, params ConversationLine[] lines) =>
        new(
            speaker,
            [new ConversationNodeLinesAndResponse(AppConsts.ConvoIntroNodeLabel, lines, AppConsts.ConvoEndNodeLabel)]
        );

    /// <summary>
    /// The text is used as it stands, with no lookup of a translation. A null speaker becomes an
    /// empty option, which leaves the line with no speaker of its own.
    /// </summary>
    private static ConversationLine Line(
        string text,
        ConversationSpeaker? by = null,
        Action? start = null,
        Action? end = null
    ) => new(text.ToPreResolvedLocId(), default, by.SomeNotNull(), start, end, null);

    private void Emote(IPropAnim anim, EmoteAnimationType emote, bool loop) =>
        anim.DoEmote(emote, loop, AnimLogProtocol.LogIfMissing);
}
