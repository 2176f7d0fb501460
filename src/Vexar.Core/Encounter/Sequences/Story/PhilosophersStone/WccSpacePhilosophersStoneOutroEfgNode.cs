/*
 * Runs the closing cutscene as a chain of steps, each given a request that it answers at once,
 * after a wait or when its conversation ends. DoSeq0_Init must come first: it finds the player,
 * fills the speakers and swaps the arena's scenery for the pocket's, and the later steps use those
 * fields unchecked. The demon and Jack are scene objects of the pocket rig, hidden at the start
 * and shown by their own steps, while the player is a real pawn moved through the rig's
 * PawnDirector. Jack's looping cast effect is the one thing held across steps: it begins inside a
 * conversation line and ends in the banishing step or in DisposeSequence.
 */
using static Vexar.Core.Encounter.SceneSteps;

namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

/// <summary>
/// The end of the space levels: the arena empties and the player falls into a demon's pocket dimension, where
/// Azmodeus owns up to having steered the player against the cult and means to tidy the player away. Jack arrives,
/// argues, banishes the demon, has a word with the player and leaves.
/// </summary>
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed class WccSpacePhilosophersStoneOutroEfgNode : SequenceEfgNode
{
    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    /// <summary>
    /// Carries the waits of the timed steps; the conversation steps answer through their own end
    /// callback instead.
    /// </summary>
    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;

    /// <summary>
    /// Must be assigned before the sequence starts, since the steps and DisposeSequence read it
    /// without a null check.
    /// </summary>
    internal WccSpacePhilosophersStoneLevelRig _rig = null!;

    /// <summary>
    /// Both demon speakers are built in DoSeq0_Init with the same "demon" label and differ only in
    /// the name shown, so the name can change in the middle of a conversation while the label
    /// stays.
    /// </summary>
    private ConversationSpeaker _demonUnknownSpeaker = new();
    private ConversationSpeaker _demonAzmodeusSpeaker = new();
    private ConversationSpeaker _jackSpeaker = new();
    /// <summary>
    /// Set only once DoSeq0_Init has found the local player; the falling, looking and talking steps
    /// rely on it.
    /// </summary>
    private IPawnChassis _playerPawn = null!;
    /// <summary>
    /// Holds the token of Jack's looping cast effect from the line that starts it until it is
    /// consumed.
    /// </summary>
    private Option<FxsToken> _jackPrimeLoopT;

    private WccSpaceAzmodeusPocketLevelRig Pocket => _rig.AzmodeusPocket;

    /// <summary>
    /// The order carries state: the fall emote begun in DoSeq_PlayerFalls is ended by the first
    /// line of DoSeq_AzTalks, and the cast begun in DoSeq_JackAndAzTalk is ended by
    /// DoSeq_DemonIsBanished. Moving one of a pair means moving the other.
    /// </summary>
    protected override Action<IFailableRequest>[] CompileSequence() =>
        [
            DoSeq0_Init,
            DoSeq_EstablishAzmodeusPocket,
            DoSeq_PlayerFalls,
            DoSeq_DemonAppears,
            DoSeq_AzTalks,
            DoSeq_JackAppears,
            DoSeq_JackAndAzTalk,
            DoSeq_DemonIsBanished,
            DoSeq_EndTalk,
            DoSeq_JackDisappears,
        ];

    protected override void DisposeSequence(Action<IFailableRequest>[] steps)
    {
        // The arena's cameras are released along with the pocket's, although the steps here cut
        // only to the pocket's.
        Release([
            _rig.ElderZedozVcam,
            _rig.PlayerVcam,
            _rig.ElementalVcam,
            _rig.DamnedElementalVcam,
            _rig.DistantArenaVcam,
            _rig.DeepSpaceVcam,
            Pocket.JackVcam,
            Pocket.AzmodeusVcam,
            Pocket.AzmodeusAndJackVcam,
        ]);
        // Ends the cast loop if the sequence stops between Jack's cast and the banishing. The
        // result is stored back, so after a normal run this acts on what the banishing step
        // already consumed.
        _jackPrimeLoopT = _jackPrimeLoopT.Consume();
    }

    private void DoSeq0_Init(IFailableRequest r)
    {
        // The arena's shots and the pocket's three are lowered before the first cut, so that no
        // priority left by an earlier scene competes with it.
        foreach (var shot in PhilosophersStoneArena.Shots(_rig))
            shot.Priority = VirtualCameraPriority.Unused;
        foreach (var shot in new[] { Pocket.JackVcam, Pocket.AzmodeusVcam, Pocket.AzmodeusAndJackVcam })
            shot.Priority = VirtualCameraPriority.Unused;
        _jackSpeaker = Speaker("Jack", "jack");
        // The demon is "???" until he gives his name in DoSeq_AzTalks; from that line on, his
        // lines are passed the Azmodeus speaker.
        _demonUnknownSpeaker = Speaker("???", "demon");
        _demonAzmodeusSpeaker = Speaker("Azmodeus", "demon");
        // A missing player ends the step here, before the pocket is switched on or the arena is
        // cleared. The helper has been given r, so the step does not answer it itself.
        if (!TryLocalPlayer(this, _encounterWorld, "DoSeq0_Init", r, out var player))
            return;
        _playerPawn = player;
        Pocket.AzmodeusPocketGo.SetActive(true);

        // The world bends away from where it is seen from: the pocket lies far off, so it is seen from there now.
        _superOstrelShader.SetHorizonOrigin(Pocket.AzmodeusPocketPlayerSpawnT.Position, AnimProtocol.Skip);
        // The demon and Jack start hidden inside the active pocket; DoSeq_DemonAppears and
        // DoSeq_JackAppears switch them on with their effects.
        Pocket.AzmodeusGo.SetActive(false);
        Pocket.Jack.SceneObject.SetActive(false);
        // The damned elementals' objects and particles and the arena's static scenery go off
        // together, which leaves only the pocket to look at.
        PhilosophersStoneArena.Show(_rig.DamnedGos, false);
        PhilosophersStoneArena.Play(_rig.DamnedParticles, false);
        PhilosophersStoneArena.Show(_rig.PhilosophersStoneStaticsGos, false);
        _rig.PlayerLookAt.SetTargetPawn(player);
        // The sky material is swapped at once, while the environment map on the next line eases
        // over a short time.
        Atmosphere.Sky = _rig.EmptySkyMat;
        _superOstrelShader.SetEnv(_rig.EmptyEnvMap, Timing.ShortEase, AnimProtocol.Do);
        r.Respond();
    }

    private void DoSeq_EstablishAzmodeusPocket(IFailableRequest r)
    {
        // Holds the demon's camera on the still empty pocket for a moment, so that the player is
        // seen to fall into it.
        CutTo(this, Pocket.AzmodeusVcam);
        Wait(_coroutineMount, 0.3f, r);
    }

    private void DoSeq_PlayerFalls(IFailableRequest r)
    {
        CutTo(this, Pocket.AzmodeusVcam);
        // The player is placed at the same spawn point that the horizon origin was set to in
        // DoSeq0_Init; moving one without the other would bend the world around the wrong spot.
        _rig.PawnDirector.PawnAppearAt(_playerPawn, Pocket.AzmodeusPocketPlayerSpawnT);
        // The emote loops, so it outlasts this step's wait and runs on through the demon's arrival
        // until DoEmoteEnd in the first line of DoSeq_AzTalks.
        Emote(_playerPawn.Animator, EmoteAnimationType.FallFromAbove, loop: true);
        Pocket.PlayerAppearFx.Play();
        Wait(_coroutineMount, 1.1f, r);
    }

    private void DoSeq_DemonAppears(IFailableRequest r)
    {
        CutTo(this, Pocket.AzmodeusVcam);
        Pocket.AzmodeusGo.SetActive(true);
        Pocket.AzmodeusAppearFx.Play();
        Wait(_coroutineMount, 0.5f, r);
    }

    /// <summary>
    /// Has the shape of a line's start hook, so it is passed as it is to Line as well as being
    /// called from larger hooks.
    /// </summary>
    private void ToDemon() => CutTo(this, Pocket.AzmodeusVcam);

    private void PlayerLooksAtDemon() => _rig.PawnDirector.PawnLookAt(_playerPawn, Pocket.AzmodeusGo.Transform);

    private void DoSeq_AzTalks(IFailableRequest r)
    {
        // A line given this speaker overrides the conversation's own, which is still "???".
        var az = _demonAzmodeusSpeaker;
        // Each question offers a single reply whose second argument names the next node, so the
        // talk runs in one fixed line: intro, cozy_little_pocket, fairy_godmother, sounds_so_good,
        // who_whisked_you_away, theyre_insane, end. A label changed in one place must be changed
        // in the other. The step answers only when the end label is reached.
        DoConversation(
            new(
                _demonUnknownSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Well, well. You dropped in. Literally.",
                                start: () =>
                                {
                                    ToDemon();
                                    // Ends the looping fall emote from DoSeq_PlayerFalls; without
                                    // this the player would go on falling through the whole talk.
                                    _playerPawn.Animator.DoEmoteEnd();
                                    PlayerLooksAtDemon();
                                }
                            ),
                        ],
                        Reply("Where am I? What is this place?", "cozy_little_pocket")
                    ),
                    Ask(
                        "cozy_little_pocket",
                        [
                            Line(
                                "A cozy little pocket dimension, just for us. Mind the edges, they bite.",
                                start: ToDemon
                            ),
                        ],
                        Reply("Who are you? Some kind of guardian angel?", "fairy_godmother")
                    ),
                    Ask(
                        "fairy_godmother",
                        [
                            Line("Angel? Darling, I'm your fairy godmother."),
                            Line("Minus the wand. Plus the horns. Same sparkle."),
                            Line("The name is Azmodeus. Charmed, I'm sure.", az),
                        ],
                        Reply("A fairy godmother. That sounds so good it must be bad.", "sounds_so_good")
                    ),
                    Ask(
                        "sounds_so_good",
                        [
                            Line("Such suspicion! I only came to say thank you.", az),
                            Line("Who do you think whisked you away when that pocket of the cult's fell in?", az),
                            Line("And who slipped you the way to the Inner Circle? Me. You're welcome.", az),
                        ],
                        Reply("Why would a demon help me stop the cult?", "who_whisked_you_away")
                    ),
                    Ask(
                        "who_whisked_you_away",
                        [
                            Line("Their grand alignment had to come close. Close enough for cracks.", az),
                            Line("But never happen. A whole universe reset? Dreadful for business.", az),
                            Line("And now the cracks are made, thanks to you.", az),
                        ],
                        Reply("The cult were insane. You're worse.", "theyre_insane")
                    ),
                    Node(
                        "theyre_insane",
                        AppConsts.ConvoEndNodeLabel,
                        Line("Insane? They were amateurs with candles.", az),
                        Line("But you, my little helper, have seen far too much.", az),
                        Line("So, with regret, you must die.", az),
                        Line("Don't pull that face. I'm giving you a choice!", az),
                        Line("Option one: I eat you.", az),
                        Line("Option two: I eat you slowly, with a little salt.", az),
                        Line("Option three is a surprise. It's also eating.", az),
                        Line("Take your time. Actually, don't.", az)
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_JackAppears(IFailableRequest r)
    {
        var jack = Pocket.Jack;
        Pocket.JackAppearFx.Play();
        jack.SceneObject.SetActive(true);
        // Jack is posed through his own animator parameters, as he is driven from the rig and not
        // by the PawnDirector that moves the player.
        jack.Animator.Set(AnimParam.CastSpeed, 1f, AnimLogProtocol.LogIfMissing);
        jack.Animator.Set(AnimParam.IsInEncounter, true, AnimLogProtocol.LogIfMissing);
        jack.Animator.Set(AnimParam.IsAlive, true, AnimLogProtocol.LogIfMissing);
        CutTo(this, Pocket.JackVcam);
        // Turns the player away from the demon; the first line of the next conversation turns them
        // back.
        _rig.PawnDirector.PawnLookAt(_playerPawn, jack.CenterOfMass);
        Wait(_coroutineMount, 0.3f, r);
    }

    private void DoSeq_JackAndAzTalk(IFailableRequest r)
    {
        var (az, jack) = (_demonAzmodeusSpeaker, _jackSpeaker);
        var rig = Pocket.Jack;
        // The speaker given to Talk is only a default, and each line here names its own, so "???"
        // is not shown in this exchange.
        DoConversation(
            Talk(
                _demonUnknownSpeaker,
                Line(
                    "Wait. Who let the pumpkin in?",
                    az,
                    start: () =>
                    {
                        // The wide shot holds until the demon's "Ha ha!" line cuts to him alone,
                        // and "Back to The Void" returns to it.
                        CutTo(this, Pocket.AzmodeusAndJackVcam);
                        PlayerLooksAtDemon();
                    }
                ),
                Line(
                    "Hello, Azmodeus. Still picking on people half your size?",
                    jack,
                    start: () => Emote(rig.Animator, EmoteAnimationType.Laugh, loop: false)
                ),
                Line("Jack! This is a private pocket! There's a sign!", az),
                Line(
                    "This one is under my protection. Time you went home, demon.",
                    jack,
                    start: () =>
                    {
                        rig.RotToLookAt(Pocket.AzmodeusGo.Transform, Timing.ShortEase, AnimProtocol.Do);
                        // Begins the held cast pose whose closing half, DoPrimeOutro, is played in
                        // DoSeq_DemonIsBanished three conversation turns and more later.
                        rig.Animator.DoPrimeIntro(HexAnimationType.Support, 0);
                        StartJacksLastingCast();
                    }
                ),
                Line("Home? I was joking! Kill such a useful little servant? Never!", az),
                Line("Ha ha! Jokes! Demons adore jokes. Ask anyone.", az, start: ToDemon),
                Line("Hold still. This won't hurt. Much.", jack),
                Line("You can't send me back! I have a lease!", az),
                Line("Back to The Void with you!", jack, start: () => CutTo(this, Pocket.AzmodeusAndJackVcam)),
                Line("Go on, then. But the door is open, the little hat is marked, and I WILL have what I'm owed!", az),
                Line("Not today. Off you pop.", jack)
            ),
            r.Respond
        );
    }

    /// <summary>
    /// Built anew on each read from Jack's delivery origin, so the loop and the closing burst come
    /// from the same point.
    /// </summary>
    private TransformTref JackHands => new(Pocket.Jack.DeliveryOrigin);

    // Jack's cast lasts until the banishing: an earlier one still held is written over, not stopped.
    private void StartJacksLastingCast() =>
        _jackPrimeLoopT = _fxFactory
            .Do(
                _encounterWorld,
                _appResourceRepo.Prefabs.JackHexCastFx.PrimeLoopAtPawnFxs.Id,
                new SustainedFx.Model(JackHands, Pocket.JackStyle.Style)
            )
            .Some();

    private void DoSeq_DemonIsBanished(IFailableRequest r)
    {
        // The closing burst, the end of the pose, the end of the loop and the demon's vanishing
        // happen in one call, so they are seen as a single moment; the wait afterwards lets the
        // effects play before Jack speaks.
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.JackHexCastFx.PrimeOutroAtPawnFxi.Id,
            new ImpulseFx.Model(JackHands, Pocket.JackStyle.Style)
        );
        Pocket.Jack.Animator.DoPrimeOutro(isMaintaining: false, wasCastSuccess: true);
        _jackPrimeLoopT = _jackPrimeLoopT.Consume();
        Pocket.AzmodeusBanishFx.Play();
        // The demon's object is off from here on, so the remaining steps turn Jack and the player
        // only towards each other.
        Pocket.AzmodeusGo.SetActive(false);
        Wait(_coroutineMount, 0.5f, r);
    }

    private void DoSeq_EndTalk(IFailableRequest r)
    {
        var jack = Pocket.Jack;
        // Jack is the default speaker and the only one, so the lines name none. No camera is cut
        // here or in the last step, so the view stays on the shot of Azmodeus and Jack chosen at
        // the end of the previous talk.
        DoConversation(
            new(
                _jackSpeaker,
                [
                    Ask(
                        AppConsts.ConvoIntroNodeLabel,
                        [
                            Line(
                                "Are you all right? Count your fingers. All there? Good.",
                                start: () =>
                                {
                                    // Jack still faces where the demon stood and the player last
                                    // turned that way too, so both are turned as the first line
                                    // starts.
                                    jack.RotToLookAt(_playerPawn, Timing.NormalEase, AnimProtocol.Do);
                                    _rig.PawnDirector.PawnLookAt(_playerPawn, jack.CenterOfMass);
                                }
                            ),
                        ],
                        Reply("I'm fine. What was that?", "a_sign_of_things_to_come")
                    ),
                    Ask(
                        "a_sign_of_things_to_come",
                        [
                            Line("A sign of things to come, I'm afraid. I should have seen him sooner. That's on me."),
                            Line("But you did well. The elementals are free, and the zedoz network can be rebuilt."),
                        ],
                        Reply("What does a demon want with me?", "understand_motiviations")
                    ),
                    Ask(
                        "understand_motiviations",
                        [
                            Line("Demons are hard to understand. Even for me, and I'm a talking pumpkin."),
                            Line("You're safe for now. I'll keep an eye on you. Both eyes, in fact."),
                        ],
                        Reply("Thanks, Jack.", "i_have_to_go")
                    ),
                    Node(
                        "i_have_to_go",
                        AppConsts.ConvoEndNodeLabel,
                        Line("I have to go. Pumpkin business. I'll be in touch."),
                        Line("And if you need me, call me on the Zedoz. You know the number.")
                    ),
                ]
            ),
            r.Respond
        );
    }

    private void DoSeq_JackDisappears(IFailableRequest r)
    {
        // The burst of Jack's arrival is used again for his leaving, started before his object
        // goes off.
        Pocket.JackAppearFx.Play();
        Pocket.Jack.SceneObject.SetActive(false);
        Wait(_coroutineMount, 0.1f, r);
    }
}
