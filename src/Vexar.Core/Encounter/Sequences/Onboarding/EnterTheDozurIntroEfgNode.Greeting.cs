/*
 * Carries the scene from the end of the trance to Jack's welcome, in steps that are handed a
 * request and answer it when a conversation or a timed wait is over. Jack talks to the knight, who
 * is then turned and sent walking; after that the calm music starts, the player fades back in and
 * walks up, and Jack speaks alone. The steps rely on the pawns and speakers that Seq_Init put in
 * the rig, and on the player having been faded out by DoShot6dot2.
 */
namespace Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;

// Jack talks the knight out of what he saw and sends him off, then greets the player.
[UniversalEditorIcon(EditorIcon.LevelEfgSequence, false)]
public sealed partial class EnterTheDozurIntroEfgNode
{
    /// <summary>
    /// The request is answered by the end of the conversation and not by a timer, so the step lasts
    /// as long as its lines do.
    /// </summary>
    private void DoShot6dot5(IFailableRequest r)
    {
        var (jack, player, knight) = (Jack, Player, Knight);
        var (jackSpeaks, knightSpeaks) = (_etdRig.JackSpeaker, _etdRig.NutKnightSpeaker);
        CutTo(_etdRig.NutKnightTalksToJackCam);
        // Refills the player after the fight, so 40 of 100 becomes 100 of 100. A pawn without the
        // Health stat is left as it is.
        if (player.Stats.Get(CommonStat.Health, out var health))
            player.Stats.Set(CommonStat.Health, new IntWithMaxStatValue(health.Max, health.Max));
        GiveBack(knight.Stats, CommonStat.CanFace, ref _nkCanFaceT);
        _encounterRerariri.Command(knight, new FaceToGoalImpulse(jack.CenterOfMass.GetStaticTref()));

        DoConversation(
            Talk(
                jackSpeaks,
                Line(
                    "Easy, Sir Hazel, easy! Put the stick down. Deep breaths. Think crunchy thoughts.",
                    start: () => Emote(jack.Animator, EmoteAnimationType.Talk, loop: true),
                    end: jack.Animator.DoEmoteEnd
                ),
                KnightLine("Jack! I saw a human! It fell out of the sky and looked at me with its face!"),
                Line(
                    "A human? In the Dozur? Ha! Nobody has seen one of those in three hundred years.",
                    jackSpeaks,
                    () => Emote(jack.Animator, EmoteAnimationType.Laugh, loop: true),
                    jack.Animator.DoEmoteEnd
                ),
                Line(
                    "Look around you. Nobody here but us and one very confused butterfly.",
                    jackSpeaks,
                    () =>
                    {
                        // Both pawns look around, but the end of this line stops only Jack. The
                        // knight's loop runs on until his next line starts Talk, and the end of
                        // that line calls his DoEmoteEnd.
                        Emote(knight.Animator, EmoteAnimationType.LookAround, loop: true);
                        Emote(jack.Animator, EmoteAnimationType.LookAround, loop: true);
                    },
                    jack.Animator.DoEmoteEnd
                ),
                KnightLine("But it had fingers, Jack. So many fingers. Ten, at least!"),
                JackLine("That's the stress talking, old acorn. Three centuries guarding one field cracks any shell."),
                JackLine(
                    "Tell you what: go and check the local shrine. The chupacabras are chewing the candles again."
                ),
                KnightLine("Chupacabras? AGAIN? Those goat-suckers still owe me a goat."),
                JackLine("Off you go, then. Chin up, visor down."),
                JackLine("And if you see that human again, remember: there is no human."),
                KnightLine("What human? Right! Onward, to the shrine! Hup, hup!")
            ),
            r.Respond
        );

        // Names Jack on the line itself, because this talk switches between two speakers. The
        // emote loops for as long as the line stays up, so the end callback has to stop it.
        ConversationLine JackLine(string text) =>
            Line(
                text,
                jackSpeaks,
                () => Emote(jack.Animator, EmoteAnimationType.Talk, loop: true),
                jack.Animator.DoEmoteEnd
            );

        // The speaker and the animator must belong to the same pawn, or one would say the words
        // while the other made the gestures.
        ConversationLine KnightLine(string text) =>
            Line(
                text,
                knightSpeaks,
                () => Emote(knight.Animator, EmoteAnimationType.Talk, loop: true),
                knight.Animator.DoEmoteEnd
            );
    }

    /// <summary>
    /// Ends on the clock, 0.6 seconds after the command, whether or not the knight has finished
    /// turning.
    /// </summary>
    private void DoShot6dot6(IFailableRequest r)
    {
        var knight = Knight;
        GiveBack(knight.Stats, CommonStat.CanFace, ref _nkCanFaceT);
        _encounterRerariri.Command(knight, new FaceToGoalImpulse(_etdRig.NutKnightWalkAwayGoal.GetStaticTref()));
        CutTo(_etdRig.NutKnightWalksAwayCam);
        Wait(0.6f, r);
    }

    /// <summary>
    /// Only starts the walk, towards the same goal the previous step turned him to. The next step
    /// begins half a second later, and DoShot8dot5 hides the knight wherever he has got to by then.
    /// </summary>
    private void DoShot6dot7(IFailableRequest r)
    {
        var knight = Knight;
        GiveBack(knight.Stats, CommonStat.CanFace, ref _nkCanFaceT);
        _encounterRerariri.Command(knight, new DriveToTrefImpulse(_etdRig.NutKnightWalkAwayGoal.GetStaticTref()));
        Wait(0.5f, r);
    }

    private void DoShot7(IFailableRequest r)
    {
        var (jack, player) = (Jack, Player);
        // Takes over from the combat playlist that Seq_Init started.
        _music.ReplaceAndPlay(
            new PlaylistMusicHandler("onboard_calm", [_etdRig.CalmMusic]),
            Timing.NormalEase,
            AnimProtocol.Do
        );
        CutTo(_etdRig.TalkToJackCam);
        _encounterRerariri.Command(
            player,
            new DriveToTrefImpulse(_etdRig.PlayerWalksUpToJackGoal.GetStaticTref()),
            new FaceToGoalImpulse(jack.Head.GetTref())
        );
        player.Anatomy.PawnAnim.Set(AnimParam.IsInMap, true, AnimLogProtocol.LogIfMissing);
        player.Anatomy.PawnAnim.Set(AnimParam.IsInEncounter, false, AnimLogProtocol.LogIfMissing);
        // Undoes the fade to 1 from DoShot6dot2; without it the player would walk up to Jack
        // unseen.
        player.Anatomy.ForeachZaz(FadeIn);
        // The position is read once, here, so Jack turns to where the player stands at this moment
        // and does not follow the walk.
        TurnJackTo(PositionOf(player));
        Note(" player walks up to jack");
        Wait(1, r);
    }

    /// <summary>
    /// Eases the invisibility to 0, which is fully shown. It captures nothing, so one static
    /// delegate can serve for each instance.
    /// </summary>
    private static readonly Action<ZazInstanceBlock> FadeIn = zaz =>
        zaz.AnimInvisibilityLerp.Set(0, Timing.NormalEase.Some<ILerp>());

    /// <summary>
    /// The opening bow is not looped and the end callback of its line does nothing, so moving on to
    /// the next line does not cut the bow short through that callback.
    /// </summary>
    private void DoShot8(IFailableRequest r)
    {
        var jack = Jack;
        var speaker = _etdRig.JackSpeaker;
        DoConversation(
            Talk(
                speaker,
                Line(
                    "Well, hello! I'm Jack: keeper of the Zedoz, caretaker of the Dozur, part-time ghost.",
                    start: () => Emote(jack.Animator, EmoteAnimationType.Bow, loop: false),
                    end: static () => { }
                ),
                Talking("Sorry about the bumpy landing. Nobody has dialled the Zedoz in ages. It was full of dust."),
                Talking("Welcome to the Dozur! Rolling hills, babbling brooks and, lately, monsters. Mostly monsters."),
                Talking("Which is where you come in. I need someone with your talents. You do have talents?"),
                Talking("Never mind, you will. But you can't wander about looking like that."),
                Talking("One look at a bare human face and half the Dozur faints. The other half bites. Try a mask.")
            ),
            () =>
            {
                // Makes sure no looping emote is carried into the next step, then lets the
                // sequence go on.
                jack.Animator.DoEmoteEnd();
                r.Respond();
            }
        );

        // Gives the line no speaker of its own; Jack is the speaker of the whole Talk.
        ConversationLine Talking(string text) =>
            Line(
                text,
                start: () => Emote(jack.Animator, EmoteAnimationType.Talk, loop: true),
                end: jack.Animator.DoEmoteEnd
            );
    }
}
