/*
 * Plays the short scene at the Elder Zedoz's defeat, where the elemental takes his place during
 * his last line. The set-up step finds four pawns and points a camera target at each; the talk
 * step then runs one line, whose start callback does the transformation and cuts to the elemental.
 * The callback uses the pawns stored by the set-up, so the steps cannot change places.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>The Elder Zedoz falls with a threat on his lips, and the stone's elemental takes his cell.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpacePhilosophersStoneElderZedozDeadEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    internal WccSpacePhilosophersStoneLevelRig _rig = null!;

    private ConversationSpeaker _elderZedozSpeaker = new();
    private IPawnChassis _elderZedozPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _damnedElementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>
    /// Adds the damned elemental's shot, which the shared list leaves out, to the shots released at
    /// the end.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([.. PhilosophersStoneArena.Shots(_rig), _rig.DamnedElementalVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(PhilosophersStoneArena.Shots(_rig));
        _elderZedozSpeaker = Speaker("Elder Zedoz", "cultist");
        // The labels come from the intro scene's constants and from SpaceBoss, so a rename there
        // reaches these lookups too.
        var elderZedoz = WccSpacePhilosophersStoneIntroEfgNode.ElderZedozLabel;
        // A failed lookup leaves the step before Respond. The four lookups run one after another,
        // so a failure also skips the ones below it and the camera targets.
        if (!TryResolve(this, _encounterWorld, elderZedoz, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _elderZedozPawn = boss;
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        var damnedLabel = WccSpacePhilosophersStoneIntroEfgNode.DamnedElementalLabel;
        if (!TryResolve(this, _encounterWorld, damnedLabel, null, Step, r, out var damned))
            return;
        _damnedElementalPawn = damned;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        _rig.ElderZedozLookAt.SetTargetPawn(_elderZedozPawn);
        _rig.PlayerLookAt.SetTargetPawn(_playerPawn);
        _rig.ElementalLookAt.SetTargetPawn(_elementalPawn);
        _rig.DamnedElementalLookAt.SetTargetPawn(_damnedElementalPawn);
        r.Respond();
    }

    // The fight's own shot stays until his one line.
    private void DoSeq_CultistTalks(IFailableRequest r) =>
        DoConversation(
            Talk(
                _elderZedozSpeaker,
                Line(
                    "No... NO! The Others will hear of this! You will ALL pay, hat and all!",
                    start: TransformationThenElementalShot
                )
            ),
            r.Respond
        );

    /// <summary>
    /// Runs as the line starts, not after it, so the threat is heard over the change. The
    /// transformation is called before the cut, and the camera therefore turns to the elemental
    /// once the change is under way.
    /// </summary>
    private void TransformationThenElementalShot()
    {
        SpaceBoss.Transformation(
            _camImpulses,
            _rig.PawnDirector,
            _elderZedozPawn,
            _elementalPawn,
            _rig.ElementalAppearFx
        );
        CutTo(this, _rig.ElementalVcam);
    }
}
