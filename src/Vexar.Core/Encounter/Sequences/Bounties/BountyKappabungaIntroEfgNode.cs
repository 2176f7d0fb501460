/*
 * Plays the opening of the sewer fight in two steps: one gathers the cast and prepares the rig and
 * the kappas' bodies, the other holds the conversation. Speakers and pawns pass between them
 * through fields, so the talk can be built only after the first step has filled them. A step ends
 * by answering its request, and the talk does so when the conversation closes. The shots are
 * released at the start and again on disposal, so no camera of this scene stays raised after it.
 */
using static Vexar.Core.Encounter.KappaSewer;
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The kappas meet a bounty hunter in their sewer, wonder which of their crimes it is for, and attack. Their bodies are
/// kept from rotting or bursting, so that their master can raise them later.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class BountyKappabungaIntroEfgNode : SequenceEfgNode
{
    // The sewer keeps the shader's own look; the service is resolved with the scene's others all the same.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
#pragma warning restore CS0414

    /// <summary>
    /// Set from outside this class. It must be in place before the first step or disposal runs, as
    /// both read its cameras without a null check.
    /// </summary>
    internal BountyKappabungaLevelRig _rig = null!;

    /// <summary>
    /// DoSeq0_Init replaces these on each run. The lines of the talk take whichever speakers are
    /// here when they are built, which is why the conversation is put together inside its own step.
    /// </summary>
    private ConversationSpeaker _bardiSpeaker = new(),
        _lennySpeaker = new(),
        _sanzioSpeaker = new(),
        _simoneSpeaker = new();
    private IPawnChassis _bardiPawn = null!,
        _lennyPawn = null!,
        _sanzioPawn = null!,
        _simonePawn = null!,
        _playerPawn = null!;

    /// <summary>
    /// The order matters: the talk uses speakers and a rig that the first step prepares.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() => [DoSeq0_Init, DoSeq_KappasTalk];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps) => Release(Shots(_rig));

    private void DoSeq0_Init(IFailableRequest r)
    {
        const string Step = "DoSeq0_Init";
        Release(Shots(_rig));
        (_bardiSpeaker, _lennySpeaker, _sanzioSpeaker, _simoneSpeaker) = Speakers();
        // A lookup that fails ends the step at once without responding here; the request and the
        // step's name go into the lookup instead. If "sanzio" is missing, for example, the Bardi
        // and Lenny fields are already set, but no look-at is pointed and no stat is changed.
        if (!TryResolve(this, _encounterWorld, "bardi", AppConsts.BaddyLocalLabel, Step, r, out var bardi))
            return;
        _bardiPawn = bardi;
        if (!TryResolve(this, _encounterWorld, "lenny", AppConsts.BaddyLocalLabel, Step, r, out var lenny))
            return;
        _lennyPawn = lenny;
        if (!TryResolve(this, _encounterWorld, "sanzio", AppConsts.BaddyLocalLabel, Step, r, out var sanzio))
            return;
        _sanzioPawn = sanzio;
        if (!TryResolve(this, _encounterWorld, "simone", AppConsts.BaddyLocalLabel, Step, r, out var simone))
            return;
        _simonePawn = simone;
        if (!TryLocalPlayer(this, _encounterWorld, Step, r, out var player))
            return;
        _playerPawn = player;
        // Reached only once all five pawns are resolved, so the director and the look-ats never
        // get a partly filled cast.
        Graph.PawnDirector.MakePawnsEssential(_playerPawn, _bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn);
        PointLookAts(_rig, _playerPawn, _bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn);
        // The master shares this rig but has no part in the opening. The midfight scene switches
        // his object on for his entrance.
        _rig.MasterSliverGo.SetActive(false);
        // Only the kappas are held back from decay and gibbing, since they are the ones raised
        // later; the player's stats are left alone.
        foreach (var kappa in new[] { _bardiPawn, _lennyPawn, _sanzioPawn, _simonePawn })
        {
            Prevent(kappa, CommonStat.CorpseCanDecay);
            Prevent(kappa, CommonStat.CanBeGibbed);
        }
        r.Respond();
    }

    private void DoSeq_KappasTalk(IFailableRequest r)
    {
        var rig = _rig;
        CutTo(this, rig.KappasVcam);
        // Three nodes in a straight line: the intro leads to "is_this_because", then "get_him",
        // then the end. Each reply names the next node by its string, so a renamed label must be
        // changed in both places.
        DoConversation(
            new(
                _bardiSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Says(this, _lennySpeaker, rig.LennyVcam, "Oi! Dry-skin! This sewer is members only!"),
                            Says(this, _sanzioSpeaker, rig.SanzioVcam, "Members only! And we're all the members!"),
                            Says(this, _simoneSpeaker, rig.SimoneVcam, "Let's fold it up like a pizza."),
                            Says(this, _bardiSpeaker, rig.BardiVcam, "Easy, brothers. Cool your dishes."),
                            Says(this, _bardiSpeaker, rig.KappasVcam, "That's no plumber. Look at the hat."),
                            Says(
                                this,
                                _bardiSpeaker,
                                rig.KappasVcam,
                                "You've come for the bounty, haven't you, hunter?"
                            ),
                        ],
                        Reply("The bounty, yes. All four of you.", "is_this_because")
                    ),
                    Ask(
                        "is_this_because",
                        [
                            Says(this, _simoneSpeaker, rig.SimoneVcam, "Is this because of the cucumbers?"),
                            Says(this, _simoneSpeaker, rig.SimoneVcam, "We paid for most of the cucumbers."),
                            Says(this, _sanzioSpeaker, rig.SanzioVcam, "Is it the duck pond? The ducks started it."),
                            Says(this, _lennySpeaker, rig.LennyVcam, "It's the bridge troll's toupee. I knew it."),
                        ],
                        Reply("Cucumbers, ducks, a toupee and eleven stolen bicycles.", "get_him")
                    ),
                    Node(
                        "get_him",
                        AppConsts.ConvoEndNodeLabel,
                        Says(this, _bardiSpeaker, rig.BardiVcam, "Twelve bicycles. Shells up, brothers! Get 'em!")
                    ),
                ]
            ),
            r.Respond
        );
    }
}
