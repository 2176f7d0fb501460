/*
 * Opens the level: one step prepares the board and the arena, the next plays the long talk with
 * the Elder Zedoz. The set-up finds the four pawns, hides the two elementals and puts props,
 * effects, sky and environment map into their starting state. It sets both sides of each look,
 * showing the philosopher objects and hiding the damned ones, so the result does not depend on
 * what a previous run left behind. The talk needs the speaker and the camera target made there,
 * and answers its request when the conversation ends.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The Elder Zedoz waits on the philosopher's stone. The set-up puts the level into its first look and takes both
/// elementals off the board; then he explains the return of the Others to the player, who is not impressed.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpacePhilosophersStoneIntroEfgNode : SequenceEfgNode
{
    /// <summary>
    /// These labels are shared with the level's later scenes, which look up the same pawns by them.
    /// The values have to match the labels the pawns carry in the encounter, or the lookups fail
    /// and the set-up steps stop early.
    /// </summary>
    public const string ElderZedozLabel = "elder_zedoz";
    public const string DamnedElementalLabel = "elemental_damned";

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    internal WccSpacePhilosophersStoneLevelRig _rig = null!;

    /// <summary>
    /// The speaker and the pawns are filled in by the set-up; until then the pawn fields are null
    /// despite their types.
    /// </summary>
    private ConversationSpeaker _elderZedozSpeaker = new();
    private IPawnChassis _elderZedozPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _damnedElementalPawn = null!;
    private IPawnChassis _playerPawn = null!;

    /// <summary>
    /// The order is fixed: the talk uses the speaker from the set-up and cuts to a shot whose
    /// target is set there.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_CultistTalks];

    /// <summary>
    /// The damned elemental's shot is released along with the shared ones, though this scene never
    /// cuts to it.
    /// </summary>
    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([.. PhilosophersStoneArena.Shots(_rig), _rig.DamnedElementalVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        // Lowers the shared shots by writing their priority directly, so that none is still raised
        // when the talk makes its first cut.
        foreach (var shot in PhilosophersStoneArena.Shots(_rig))
            shot.Priority = VirtualCameraPriority.Unused;
        _elderZedozSpeaker = Speaker("Elder Zedoz", "cultist");
        // The boss is looked up with the baddy label, while both elementals are looked up with
        // null in that place.
        if (!TryResolve(this, _encounterWorld, ElderZedozLabel, AppConsts.BaddyLocalLabel, Step, r, out var boss))
            return;
        _elderZedozPawn = boss;
        if (!TryResolve(this, _encounterWorld, SpaceBoss.ElementalLabel, null, Step, r, out var elemental))
            return;
        _elementalPawn = elemental;
        // The damned elemental must already exist in the encounter at this point, although it is
        // not seen until the damnation scene. If it is missing, the intro does not get past its
        // set-up.
        if (!TryResolve(this, _encounterWorld, DamnedElementalLabel, null, Step, r, out var damned))
            return;
        _damnedElementalPawn = damned;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Comes after the last lookup because it takes all four pawns at once; an early return
        // above leaves none of them marked by this step.
        Graph.PawnDirector.MakePawnsEssential(player, elemental, boss, damned);
        _rig.ElderZedozLookAt.SetTargetPawn(boss);
        _rig.PlayerLookAt.SetTargetPawn(player);
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        // The target is set although the pawn is hidden two statements later; the look-at refers
        // to the pawn, not to a place on the board.
        _rig.DamnedElementalLookAt.SetTargetPawn(damned);

        // Both elementals leave the board but stay resolved in their fields. The later scenes
        // bring them in: the first when the Elder Zedoz falls, the damned one when it takes the
        // first one's cell.
        _rig.PawnDirector.PawnDisappear(elemental);
        _rig.PawnDirector.PawnDisappear(damned);
        PhilosophersStoneArena.Show(_rig.PhilosophersStoneStaticsGos, true);
        // The pocket's three objects are switched off one by one, so each has its own inactive
        // state and does not rely on a parent being hidden.
        var pocket = _rig.AzmodeusPocket;
        pocket.AzmodeusPocketGo.SetActive(false);
        pocket.AzmodeusGo.SetActive(false);
        pocket.Jack.SceneObject.SetActive(false);
        // From here to the end of the step the arena gets its first look, the reverse of what the
        // damnation scene does. Here the environment map is set without an easing time, since
        // there is no earlier look to blend from.
        Atmosphere.Sky = _rig.BaseSkyMat;
        _superOstrelShader.SetEnv(_rig.BaseEnvMap);
        // The damned set is turned off before the philosopher set is turned on; objects and
        // effects are separate lists, so each look needs two calls.
        PhilosophersStoneArena.Show(_rig.DamnedGos, false);
        PhilosophersStoneArena.Play(_rig.DamnedParticles, false);
        PhilosophersStoneArena.Show(_rig.PhilosopherGos, true);
        PhilosophersStoneArena.Play(_rig.PhilosopherParticles, true);
        // Answered last, so the talk cannot start on a half-prepared arena.
        r.Respond();
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        // The distant shot holds through the whole opening node. The one cut inside the talk comes
        // with "The apocalypse? Please.", and the camera then stays on the Elder Zedoz to the end.
        CutTo(this, _rig.DistantArenaVcam);
        // The talk is a straight chain: each question offers a single reply, and that reply names
        // the next node, from "0_the_apocalypse" to "6_gladly", which leads to the end label. The
        // names are plain strings written twice, once in the reply and once on the node, so a
        // rename has to change both. For example, the reply "Who are the Others?" reaches its
        // answer only because both say "1_they_are_the_ancient_ones".
        DoConversation(
            new(
                _elderZedozSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("So. The little hat. I have been expecting you since breakfast."),
                            Line(
                                "You slew my sister on the moon and my brother on the sun, and now you come to stop my holy work."
                            ),
                        ],
                        Reply("Your holy work is the end of the world.", "0_the_apocalypse")
                    ),
                    Ask(
                        "0_the_apocalypse",
                        [
                            Line("The apocalypse? Please.", start: () => CutTo(this, _rig.ElderZedozVcam)),
                            Line("I am no doom-monger with a sandwich board."),
                            Line("I seek the return of the Others."),
                        ],
                        Reply("Who are the Others?", "1_they_are_the_ancient_ones")
                    ),
                    Ask(
                        "1_they_are_the_ancient_ones",
                        [
                            Line("They are the ancient ones. Eternal. Patient. Very tall."),
                            Line("Men have called them many names. Gods. Spirits. The neighbours."),
                            Line("In the end, the name that stuck was demons."),
                            Line("When the Alignment comes, the barrier to The Void falls, and they walk back in."),
                            Line("And I shall ascend among them, in a much better hat than yours."),
                            Line("Help me, and they will grant your greatest desire."),
                        ],
                        Reply("Wishes from demons? That never ends well.", "2_will_not_be_judged")
                    ),
                    Ask(
                        "2_will_not_be_judged",
                        [
                            Line("I will not be judged by someone who talks to ducks."),
                            Line("The Others are simply misunderstood."),
                        ],
                        Reply("They'll eat you first, you know.", "3_is_that_what_you_believe")
                    ),
                    Ask(
                        "3_is_that_what_you_believe",
                        [
                            Line("Is that what you believe? Little hat, little mind."),
                            Line("I have studied them for nine hundred years."),
                            Line("Nine hundred and four, counting the naps."),
                        ],
                        Reply("A demon can't be kept on a leash.", "4_they_can_be_compelled")
                    ),
                    Ask(
                        "4_they_can_be_compelled",
                        [Line("They can be compelled. Controlled. Contained. I have a very good jar.")],
                        Reply("You'd have more luck reasoning with an amoeba.", "5_reason_with_an_amoeba")
                    ),
                    Ask(
                        "5_reason_with_an_amoeba",
                        [
                            Line("An amoeba? You compare the Others to an AMOEBA?"),
                            Line("You mock what you cannot understand. Then you must perish."),
                        ],
                        Reply("Gladly. Well, not the perishing part.", "6_gladly")
                    ),
                    Node(
                        "6_gladly",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Enough! The stone shall have your bones, and the Others your hat!")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
