/*
 * Plays the scene in which the freed elemental is replaced by its damned self and the arena
 * changes its look. The set-up step finds the three pawns and aims the cameras; the second step is
 * a single conversation whose lines carry start callbacks, and those do the visible work. The
 * callbacks share the stored pawns and depend on the order of the lines: the swap comes with the
 * second line, the arena's new look with the fourth. The step's request is answered when the
 * conversation ends.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// A voice that was the Elder Zedoz speaks over the freed elemental, and line by line the level is damned: the
/// elemental gives way to its damned self on the same cell, the camera shakes, and the arena takes the damned look.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpacePhilosophersStoneDamnationEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICamImpulses _camImpulses = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal WccSpacePhilosophersStoneLevelRig _rig = null!;

    /// <summary>
    /// Replaced in the set-up by a speaker whose name carries a question mark, unlike the one in
    /// the level's other two scenes.
    /// </summary>
    private ConversationSpeaker _elderZedozSpeaker = new();
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _damnedElementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>
    /// The shared list leaves out the damned elemental's shot, so it is added here; without that,
    /// the shot this scene cuts to would stay unreleased.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([.. PhilosophersStoneArena.Shots(_rig), _rig.DamnedElementalVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        foreach (var shot in PhilosophersStoneArena.Shots(_rig))
            shot.Priority = VirtualCameraPriority.Unused;
        _elderZedozSpeaker = Speaker("Elder Zedoz?", "cultist");
        // Each of the three lookups ends the step early on failure, without Respond, so the camera
        // targets below are set only when all the pawns are known.
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        if (
            !TryResolve(
                this,
                _encounterWorld,
                WccSpacePhilosophersStoneIntroEfgNode.DamnedElementalLabel,
                null,
                Step,
                r,
                out var damned
            )
        )
            return;
        _damnedElementalPawn = damned;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        _rig.PlayerLookAt.SetTargetPawn(player);
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        _rig.DamnedElementalLookAt.SetTargetPawn(damned);
        r.Respond();
    }

    /// <summary>
    /// The shots follow the lines: the elemental, its damned self, deep space, then the distant
    /// arena. The camera shakes with each line but the first.
    /// </summary>
    private void DoSeq_CultistTalks(IFailableRequest r) =>
        DoConversation(
            Talk(
                _elderZedozSpeaker,
                Line(
                    "Oh. Oh, I see it now. The jar was never big enough.",
                    start: () => CutTo(this, _rig.ElementalVcam)
                ),
                Line(
                    "I am damned. Properly, this time.",
                    start: () =>
                    {
                        // The swap goes before the cut, so the new shot opens with the damned
                        // elemental already on the board.
                        ChangeOfElementals();
                        Shake();
                        CutTo(this, _rig.DamnedElementalVcam);
                    }
                ),
                Line(
                    "You are damned. Yes, you. The one with the hat.",
                    start: () =>
                    {
                        Shake();
                        CutTo(this, _rig.DeepSpaceVcam);
                    }
                ),
                Line(
                    "EVERYTHING is damned! The moon, the sun, the little ducks!",
                    start: () =>
                    {
                        Shake();
                        // The look changes just before the cut to the distant arena, the shot that
                        // ends the scene.
                        DamnedLook();
                        CutTo(this, _rig.DistantArenaVcam);
                    }
                )
            ),
            r.Respond
        );

    // Every shake starts from where the elemental was, even once it has gone.
    private void Shake() =>
        _camImpulses.Do(
            new CamImpulseRequest(CommonCameraImpulse.Stagger, _elementalPawn.Anatomy.CenterOfMass, Vector3.UnitY)
        );

    /// <summary>
    /// Puts the damned elemental on the cell of the old one. The order matters: the cell is read
    /// first, then the old pawn is hidden, then the new one appears.
    /// </summary>
    private void ChangeOfElementals()
    {
        // Read while the elemental is still on the board. If the stat is missing, the position is
        // that of BoardTransformStatValue.Invalid.
        var place = _elementalPawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
        _rig.PawnDirector.PawnDisappear(_elementalPawn);

        // Gone for good: a hidden elemental still counted among the foes would keep the fight from ever being won.
        _elementalPawn.Stats.Set(CommonStat.IsCoreTeamMember, false);
        _rig.PawnDirector.PawnAppearAt(_damnedElementalPawn, place);
        // The effect is moved only after the damned elemental has appeared, because it takes its
        // position from that pawn's centre of mass.
        _rig.ElementalDamnedAppearFx.Transform.Position = _damnedElementalPawn.Anatomy.CenterOfMass.Position;
        _rig.ElementalDamnedAppearFx.Play();
    }

    /// <summary>
    /// The mirror image of the end of the intro's set-up, which hides the damned objects and shows
    /// the philosopher ones. An object or effect list added to one look has to be switched in both
    /// places, or a new run would start with leftovers.
    /// </summary>
    private void DamnedLook()
    {
        PhilosophersStoneArena.Show(_rig.DamnedGos, true);
        PhilosophersStoneArena.Play(_rig.DamnedParticles, true);
        PhilosophersStoneArena.Show(_rig.PhilosopherGos, false);
        PhilosophersStoneArena.Play(_rig.PhilosopherParticles, false);
        Atmosphere.Sky = _rig.DamnationSkyMat;
        // The sky material above is swapped outright, while the environment map is given an easing
        // time.
        _superOstrelShader.SetEnv(_rig.DamnedEnvMap, Timing.ShortEase, AnimProtocol.Do);
    }
}
