/*
 * Plays Mother Verse's last words in two steps. The first resolves her, the elemental and the
 * player again into this node's own fields and aims the look-at targets. The second runs three
 * fixed lines with no replies, and the scene's changes hang on the start of the second and third:
 * Awaken shakes the camera and starts the snow, then Transformation hands both pawns to SpaceBoss.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>Mother Verse grows cold, rejoices at her rebirth, and the elemental takes her place as the snow begins.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpaceMoonMotherVerseDeadEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    internal WccSpaceMoonLevelRig _rig = null!;

    private ConversationSpeaker _motherVerseSpeaker = new();
    private IPawnChassis _motherVersePawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release(_rig.MotherVerseVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(_rig.MotherVerseVcam, _rig.PlayerVcam, _rig.ElementalVcam, _rig.DeepSpaceVcam);
        _motherVerseSpeaker = Speaker("Mother Verse", "cultist");
        // The label is shared with the intro node, so both look for the same pawn.
        var motherVerse = WccSpaceMoonIntroEfgNode.MotherVerseLabel;
        if (!TryResolve(this, _encounterWorld, motherVerse, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _motherVersePawn = boss;
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        _rig.MotherVerseLookAt.SetTargetPawn(_motherVersePawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.ElementalLookAt.SetTargetPawn(_elementalPawn);
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        CutTo(this, _rig.MotherVerseVcam);
        // The order of the lines is the order of the effects, so moving a line moves its hook with
        // it. The step is answered through the callback.
        DoConversation(
            Talk(
                _motherVerseSpeaker,
                Line("Oh. Oh my. It's suddenly very cold up here."),
                Line("No matter! It's time to be reborn. I'll be back, with better knees.", start: Awaken),
                Line("See you in the next universe, dear!", start: Transformation)
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Starts the particles that the intro node stopped. The shake is given the elemental, not the
    /// speaker, so DoSeq0_Init must have found it.
    /// </summary>
    private void Awaken()
    {
        SpaceBoss.Shake(_camImpulses, _elementalPawn);
        foreach (var snow in _rig.SnowParticles)
            snow.Play();
    }

    /// <summary>
    /// Reads both pawn fields when the line starts, not when the talk is built.
    /// </summary>
    private void Transformation() =>
        SpaceBoss.Transformation(
            _camImpulses,
            Graph.PawnDirector,
            _motherVersePawn,
            _elementalPawn,
            _rig.ElementalAppearFx
        );
}
