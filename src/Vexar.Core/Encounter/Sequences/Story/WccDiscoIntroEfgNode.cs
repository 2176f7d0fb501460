/*
 * Plays the door scene and, for a player wearing the Goo Goo charm, frees the elemental before
 * combat. DoSeq0_Init finds the cultist, elemental, player and duck and stores in _playerHasGooGoo
 * whether the charm is worn. The conversation does not read that flag; it tests the same charm
 * through the prerequisites on its replies, so both must go on using the same item id. Without the
 * charm, the attack step and the freeing step answer at once and leave the cage as it is.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The door of the spirit sect's dance club: the cultist on the door wants to see the player's duck. A duck wearing
/// the Goo Goo charm is known at once for the monster it is, and breaks the elemental's cage before the fight; any
/// other duck is found suspicious, and the cage stays shut.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccDiscoIntroEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    /// <summary>
    /// The label under which a level can place its own duck, used by FindDuck when the player's
    /// first minion gives none.
    /// </summary>
    public const string DuckLabel = "duck";

    internal WccDiscoLevelRig _rig = null!;

    private ConversationSpeaker _cultistSpeaker = new();
    private IPawnChassis _cultistPawn = null!;
    private IPawnChassis _elementalPawn = null!;
    private IPawnChassis _playerPawn = null!;
    /// <summary>
    /// Never a missing pawn after init: when no duck is found it is the player's own pawn, and the
    /// duck camera and the taunt then act on the player.
    /// </summary>
    private IPawnChassis _playerDuckPawn = null!;
    /// <summary>
    /// Read once in DoSeq0_Init and kept for the whole scene, so the attack and freeing steps agree
    /// with each other.
    /// </summary>
    private bool _playerHasGooGoo;

    /// <summary>
    /// The talk comes before the attack because its closing lines lead into it, and the attack
    /// comes before the freeing, which turns the cage's props and health to their broken state.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_CultistTalks,
            DoSeq_DuckAttacksElemental,
            DoSeq_DuckCastsFreeElemental,
            DoSeq_ElementalIsFree,
        ];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) =>
        Release([_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam, _rig.DuckVcam, _rig.GoogooAttackVcam]);

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        // The same five cameras as in DisposeSequence; a camera added to the scene belongs in both
        // lists.
        Release([_rig.CultistVcam, _rig.ElementalVcam, _rig.PlayerVcam, _rig.DuckVcam, _rig.GoogooAttackVcam]);
        _cultistSpeaker = Speaker("Spirit Cultist", CultistTalk.CultistLabel);
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CultistTalk.CultistLabel,
                AppConsts.BaddyLocalLabel,
                Step,
                r,
                out var cultist
            )
        )
            return;
        // Each pawn is stored as soon as it is found, and a failed lookup returns at once, so the
        // steps after init can use the fields without checks.
        _cultistPawn = cultist;
        if (
            !TryResolve(
                this,
                _encounterWorld,
                CageBreak.ElementalLabel,
                AppConsts.BaddyLocalLabel,
                Step,
                r,
                out var elemental
            )
        )
            return;
        _elementalPawn = elemental;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        _playerDuckPawn = FindDuck(player);
        // Includes the duck, which may be a minion, the level's own or, as a last resort, the
        // player passed a second time.
        Graph.PawnDirector.MakePawnsEssential(player, elemental, cultist, _playerDuckPawn);
        _rig.CultistLookAt.SetTargetPawn(cultist);
        _rig.ElementalLookAt.SetTargetPawn(elemental);
        _rig.PlayerLookAt.SetTargetPawn(player);
        _rig.DuckLookAt.SetTargetPawn(_playerDuckPawn);
        // Without a manifest the charm is the default id; DoSeq_CultistTalks works it out in the
        // same way, so the flag and the replies ask about the same item.
        var charm = _contentRepo.GetTheOnly<ContentItemManifest>()?.GooGooCharmId ?? default;
        _playerHasGooGoo = LContext.LocalPlayerCharacter.Mannequin.IsEquipped(charm);
        Note(this, $"::{Step} duck '{_playerDuckPawn}', goo goo: {_playerHasGooGoo}");
        r.Respond();
    }

    /// <summary>The player's first minion, else the level's duck, else the player stands in for one.</summary>
    private IPawnChassis FindDuck(IPawnChassis player)
    {
        if (FindDuck(_encounterWorld.Pawns, player) is { } duck)
            return duck;
        // Reached only when neither the player's first minion nor a labelled duck exists; the
        // scene is logged as an error but still plays.
        Log.Error(
            GetType().Name
                + "::DoSeq0_Init could not resolve duck, "
                + string.Format("player minions: '{0}'", player.Stats.Get(RuntimeStat.MinionCollection))
        );
        return player;
    }

    /// <summary>Only the first of the player's minions is asked; a minion that has gone leaves the level's duck.</summary>
    internal static IPawnChassis? FindDuck(IPawnRegistry pawns, IPawnChassis player)
    {
        // The tests run left to right: the count is checked before the first entry is read, so an
        // empty collection falls through to the label. With two minions of which the first is
        // gone, the second is not tried.
        if (
            player.Stats.Get(RuntimeStat.MinionCollection, out var minions)
            && minions.Count > 0
            && pawns.TryGet(minions.Content[0].Pawn, out var minion)
        )
            return minion;
        // No labelled duck gives null, which the caller turns into the logged fallback to the
        // player.
        return pawns.TryGetWithLabel(DuckLabel).ValOr(null);
    }

    private void DoSeq_CultistTalks(IFailableRequest r)
    {
        var charm = _contentRepo.GetTheOnly<ContentItemManifest>()?.GooGooCharmId ?? default;
        CutTo(this, _rig.CultistVcam);
        // Both opening replies lead to the duck's inspection, and there the charm splits the talk.
        // The two ways out differ in lines and in the duck's taunt, and both reach the end label,
        // which answers the step.
        DoConversation(
            new(
                _cultistSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line("Welcome to the Spirit Lounge, where the bass drops and so does the soul."),
                            Line("Dress code is strict. No duck, no entry. Where's your duck?"),
                        ],
                        Reply("I'm a party planner. I'm here to plan.", "0_a_party_planner"),
                        Reply("Before the duck: what's behind the velvet rope?", "1_lets_see_your_duck")
                    ),
                    Ask(
                        "0_a_party_planner",
                        [Line("A planner? Cute. Planners bring ducks. Show me the duck.")],
                        Reply(ShowDuck, "2_interesting_specimen")
                    ),
                    Ask(
                        "1_lets_see_your_duck",
                        [
                            Line("Behind the rope? Another rope. It's ropes all the way down."),
                            Line("Now. Let's see your duck."),
                        ],
                        Reply(ShowDuck, "2_interesting_specimen")
                    ),
                    Ask(
                        "2_interesting_specimen",
                        [
                            Line("Hmm. An interesting specimen.", start: ToDuck),
                            Line("Good posture. Wet, but in a classy way."),
                            Line("It's looking at me like it knows my tax number."),
                            Line("Fine. What do you two want?", start: ToCultist),
                        ],
                        new ConversationResponse(
                            0,
                            MissingAssetKind.Sprite,
                            WhenIsTheConclave.ToPreResolvedLocId(),
                            "3_is_that_goo_goo"
                        )
                        {
                            Prerequisites =
                            [
                                new HasItemInMannequinPrereq
                                {
                                    // Two replies share one text and test the same item, with
                                    // Invert turned round on the second, and HideIfFail hides the
                                    // one that fails. With the charm worn, the first passes and
                                    // leads to node 3 while the second is hidden; without it, the
                                    // second leads to node 4. The player therefore sees a single
                                    // question and does not learn that there was a branch.
                                    Item = charm,
                                    HideIfFail = true,
                                    Invert = false,
                                },
                            ],
                        },
                        new ConversationResponse(
                            0,
                            MissingAssetKind.Sprite,
                            WhenIsTheConclave.ToPreResolvedLocId(),
                            "4_your_duck_is_acting_suspicious"
                        )
                        {
                            Prerequisites =
                            [
                                new HasItemInMannequinPrereq
                                {
                                    // Must name the same item as the reply above; with different
                                    // items both replies, or neither, could be shown.
                                    Item = charm,
                                    HideIfFail = true,
                                    Invert = true,
                                },
                            ],
                        }
                    ),
                    Node(
                        "3_is_that_goo_goo",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Wait. That charm. Is that... GOO GOO?", start: ToDuck),
                        Line("The duck that ate a lighthouse? The duck that unionised the swans?"),
                        Line("Nobody told me Goo Goo was on the list! Somebody stop it!", start: ToCultist)
                    ),
                    Node(
                        "4_your_duck_is_acting_suspicious",
                        AppConsts.ConvoEndNodeLabel,
                        Line(
                            "Your duck is acting suspicious.",
                            start: () =>
                            {
                                // The duck taunts as the line starts, in the same call that cuts
                                // to it, so the camera catches the gesture that the cultist
                                // complains about.
                                Emote(_playerDuckPawn.Animator, EmoteAnimationType.Taunt, loop: false);
                                ToDuck();
                            }
                        ),
                        Line("No licence, no collar, and it just winked. Street duck. I knew it."),
                        Line("Security! Unlicensed waterfowl at the door!", start: ToCultist)
                    ),
                ]
            ),
            r.Respond
        );
    }

    /// <summary>
    /// One text for two replies, so the duck is introduced in the same words whichever way the talk
    /// went.
    /// </summary>
    private const string ShowDuck = "Out you come, duck. Say hello.";
    private const string WhenIsTheConclave = "Where and when is the party called the Conclave?";

    private void ToCultist() => CutTo(this, _rig.CultistVcam);

    private void ToDuck() => CutTo(this, _rig.DuckVcam);

    private void DoSeq_DuckAttacksElemental(IFailableRequest r)
    {
        // Without the charm there is no attack to show, so the step answers at once and the camera
        // stays on the cultist.
        if (!_playerHasGooGoo)
        {
            r.Respond();
            return;
        }
        _playerDuckPawn.Animator.Set(AnimParam.CastSpeed, 1f, AnimLogProtocol.LogIfMissing);
        CutTo(this, _rig.GoogooAttackVcam);
        // Turned to face each other before the attack pose starts, so the duck aims at the
        // elemental.
        Graph.PawnDirector.PawnsLookAtEachOther(_playerDuckPawn, _elementalPawn);
        // Plays only the opening half of the cast, which is held for the wait below; the closing
        // half is in the next step.
        _playerDuckPawn.Animator.DoPrimeIntro(HexAnimationType.Attack, 0);
        Wait(_coroutineMount, 2, r);
    }

    private void DoSeq_DuckCastsFreeElemental(IFailableRequest r)
    {
        _playerDuckPawn.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_ElementalIsFree(IFailableRequest r)
    {
        // The same test as in the attack step, so the cage breaks only for the player whose duck
        // was seen attacking it.
        if (!_playerHasGooGoo)
        {
            r.Respond();
            return;
        }

        // The cage is already broken, so the fight must not turn aside to the breaking of it.
        _rig.GoToCombat.AllowGoToNode = false;
        _rig.ElementBreakFreeFx.Play();
        // The caged and uncaged props are two sets that swap together; switching only one would
        // show both cages or none.
        foreach (var prop in _rig.ElementCagedProps)
            prop.SetActive(false);
        foreach (var prop in _rig.ElementNotCagedProps)
            prop.SetActive(true);
        // The health follows the props: the current value goes to 0 and the maximum is kept, so a
        // cage at 30 of 40 becomes 0 of 40. An elemental without the stat is left as it is.
        if (_elementalPawn.Stats.Get(CommonStat.CageHealth, out var cage))
            _elementalPawn.Stats.Set(CommonStat.CageHealth, new IntWithMaxStatValue(0, cage.Max));
        // Leaves the burst a moment on screen before the sequence ends and its cameras are
        // released.
        Wait(_coroutineMount, 0.5f, r);
    }
}
