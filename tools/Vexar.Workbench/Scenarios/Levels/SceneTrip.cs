using Vexar.Core.Character;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// Reads a scripted level's scenes as a player does, by taps and the space bar in turn, answering whatever is asked
/// with the first reply, and takes a picture of each shot once it has settled and its line is shown in full.
/// </summary>
internal sealed class SceneTrip(ScenarioRun run)
{
    private static readonly Target Conversation = Target.With<PopUpConversationGraphViewController>();
    private readonly HashSet<string> _shots = [];
    private readonly HashSet<(Type, VirtualCamera, string)> _pictured = [];
    private bool _byKey;

    public IEncounterWorld World => run.Game.Get<IEncounterWorld>();
    public LevelGraph Graph => World.LevelO.Now.Val.Graph;
    public bool IsInLevel => World.LevelO.Now.HasVal;

    /// <summary>The shots pictured so far.</summary>
    public IReadOnlyCollection<string> Shots => _shots;

    /// <summary>Every line read, as the speaker and the text.</summary>
    public List<string> Lines { get; } = [];

    // A level loads in ordered slices of each frame's work, and the nodes before the one awaited run on the scene's own
    // timers and lines, none drawn from the seed; 90 s is headroom.
    public void WaitForNode<T>(string what, float seconds = 90)
        where T : BaseEfgNode => run.WaitUntil(() => IsInLevel && Graph.CurrentNode is T, seconds, what);

    /// <summary>Reads on until something else asks for the player.</summary>
    // Each line is revealed word by word, at most some 0.6 s a word, and moved on by a tap once it is through, and
    // none is drawn from the seed: the longest stretch, the story's end in the demon's pocket, takes 167 s on every
    // seed.
    public void PlayUntil(Func<bool> reached, string what, float seconds = 240)
    {
        var deadline = FrameTime.Frame + run.Host.FramesIn(seconds);
        while (!reached())
        {
            if (FrameTime.Frame > deadline)
                throw new ScenarioFailure($"waited too long for {what}");
            PictureShot();
            if (Talks.Showing() is not { } view)
            {
                run.StepFor(0.2f);
                continue;
            }
            if (view.IsReadingLine || view.CurrentLineRaw.Length == 0)
            {
                run.StepFor(0.2f);
                continue;
            }
            if (view.IsPendingUserInput)
            {
                Answer(view);
                continue;
            }
            run.StepFor(0.3f);
            Lines.Add(view.CurrentLineRaw);
            if (_byKey)
                run.Player.Tap(Key.Space);
            else
                run.Player.Press(Conversation);
            _byKey = !_byKey;
            run.StepFor(0.3f);
        }
        run.StepFor(0.5f);
    }

    /// <summary>
    /// Fights until the fight stops: taps a living foe, the nearest first, and casts at it with 1 until it falls, and
    /// drinks a draught when low, as a player who is losing does. A foe that falls to a shot meant for another is not
    /// tapped, one that falls while the hex gets ready is not shot at, and a tap that does not take is tried again.
    /// A tap that keeps taking another foe fights that one.
    /// </summary>
    public void Fight(BattleTrip trip)
    {
        while (trip.IsFighting)
        {
            trip.DismissLessons();
            var baddy = trip
                .Baddies.Where(pawn => pawn.Stats.Is(CommonStat.IsAlive, Bool.True) && IsShown(pawn))
                .OrderBy(pawn => pawn.Anatomy.CenterOfMass.Position.Z)
                .FirstOrDefault();
            if (baddy is null)
            {
                run.StepFor(0.5f);
                continue;
            }
            // A press takes its target within a frame or two; a try is lost only to a lesson or a foe that stepped as
            // it was pressed, and after four the foe that the tap took is fought, as below.
            for (var tries = 0; tries < 4 && trip.IsFighting && trip.TargetOfPlayer != baddy.GetRefSome(); tries++)
            {
                trip.DismissLessons();
                run.Player.PressInWorld(baddy.Anatomy.CenterOfMass.Position);
                for (
                    var frames = run.Host.FramesIn(1);
                    frames > 0 && trip.TargetOfPlayer != baddy.GetRefSome();
                    frames--
                )
                    run.Step();
            }

            // A foe that a bigger one stands over is not found by a tap, which takes the bigger one: the player fights
            // the foe that the tap took, and watches its health, since that is where the shots go.
            if (
                trip.TargetOfPlayer != baddy.GetRefSome()
                && trip.Baddies.FirstOrDefault(pawn =>
                    trip.TargetOfPlayer == pawn.GetRefSome() && pawn.Stats.Is(CommonStat.IsAlive, Bool.True)
                )
                    is { } tapped
            )
                baddy = tapped;
            // The aim can pass to another foe as the fight goes on, and the shots go with it: the player looks again.
            while (
                trip.IsFighting
                && baddy.Stats.Is(CommonStat.IsAlive, Bool.True)
                && trip.TargetOfPlayer == baddy.GetRefSome()
            )
            {
                trip.WaitUntilCanCast();
                // It may have fallen to a burn or a friend's shot while the hex was getting ready.
                if (!baddy.Stats.Is(CommonStat.IsAlive, Bool.True))
                    break;
                var health = Toughness(baddy);
                trip.DismissLessons();
                trip.DrinkWhenLow();
                run.Player.Tap(Key.Digit1);
                run.Trace($"cast at {baddy.LocalLabel} ({Toughness(baddy)}), player {BattleTrip.Health(trip.Player)}");
                // A shot lands within a second or so; one that has missed is cast again as soon as the hex is ready, so
                // the 3 s decide nothing but when to look again.
                for (var frames = run.Host.FramesIn(3); frames > 0; frames--)
                {
                    if (
                        Toughness(baddy) < health
                        || !baddy.Stats.Is(CommonStat.IsAlive, Bool.True)
                        || !trip.IsFighting
                        || run.Player.Sees(BattleTrip.Lesson)
                    )
                        break;
                    run.Step();
                }
            }
        }
    }

    /// <summary>
    /// Fights as <see cref="Fight"/> does, and a fight lost goes on as the defeat offers: the player rises again by the
    /// advert, once a fight, and fights on. Returns once the fight has handed over to what follows it.
    /// </summary>
    public void FightOn(BattleTrip trip)
    {
        var rise = Target.Mentioning("rise again");
        while (true)
        {
            Fight(trip);
            // The fight's node keeps the board for its own delay after the last fall (3 s), and until the server has
            // answered for the fallen, the frame after it is asked.
            run.WaitUntil(() => !IsInLevel || Graph.CurrentNode is not CombatEfgNode, 30, "what follows the fight");
            if (!IsInLevel || Graph.CurrentNode is not OutroDefeatEfgNode)
                return;
            run.Player.WaitFor("Return to Map");
            if (!run.Player.Sees(rise))
                return;
            run.Trace("the fight lost: rising again");
            run.StepFor(1);
            run.Shot("defeat");
            run.Player.Press(rise);
            run.Player.WaitFor(AdScreen.SkipText);
            run.Player.Press(AdScreen.SkipText);
            // The advert's countdown at most, then the defeat's own delay before the risen pawn fights on.
            run.WaitUntil(
                () => trip.IsFighting,
                (CountdownAdService.Duration + OutroDefeatEfgNode.AdResurrectDelay) * 3,
                "the fight to go on"
            );
        }
    }

    // A foe that a scene has taken off the board cannot be tapped until it comes back.
    private static bool IsShown(IPawnChassis pawn) =>
        pawn.Transform.HasValOut(out var at) && at.SceneObject.IsActiveInHierarchy;

    // A caged foe's cage takes the hits before the foe does.
    private static int Toughness(IPawnChassis pawn) =>
        BattleTrip.Health(pawn) + pawn.Stats.Get(CommonStat.CageHealth, IntWithMaxStatValue.Zero).Current;

    /// <summary>Takes the reply that the scenario asks for, or else the first one not taken before, so that loops end.</summary>
    public Func<IReadOnlyList<string>, string?> Choose { get; set; } = _ => null;

    private readonly HashSet<string> _taken = [];

    private void Answer(PopUpConversationGraphViewController view)
    {
        run.StepFor(0.5f);
        var texts = view.CurrentNode.Val.Responses.Select(reply => reply.MessageLoc.Code ?? "").ToArray();
        run.Expect(texts.Length > 0, "a reply to choose");
        var wanted = Choose(texts) ?? texts.FirstOrDefault(text => !_taken.Contains(text)) ?? texts[^1];
        _taken.Add(wanted);
        run.Trace($"replies [{string.Join(" | ", texts)}]: {wanted}");
        run.Shot($"reply-{_shots.Count}");
        run.Player.Press(Target.Mentioning(wanted).Within(Conversation));
        run.StepFor(0.5f);
    }

    private static string Speaking() => Talks.Showing()?._speakerNameText.Text ?? "";

    // Each shot once in each scene for each speaker, when its camera has settled and any line on it has been revealed
    // in full: a shot that a later line or scene cuts to again, with another speaker, is pictured again.
    public void PictureShot()
    {
        if (!IsInLevel || Graph.CamRef.ActiveShotCam is not { } cam)
            return;
        var name = cam.SceneObject.Name;
        var node = Graph.CurrentNode?.GetType() ?? typeof(LevelGraph);
        if (_pictured.Contains((node, cam, Speaking())) || Talks.Showing() is { IsReadingLine: true })
            return;
        // A shot cut away from at once is pictured when the scene comes back to it.
        for (var frames = run.Host.FramesIn(0.8f); frames > 0; frames--)
        {
            run.Step();
            if (!IsInLevel || Graph.CamRef.ActiveShotCam != cam)
                return;
        }
        // A line reveals word by word, at most some 0.6 s a word: 8 s see a long line through, and a longer one is
        // pictured a little before its end, which fails nothing.
        for (var frames = run.Host.FramesIn(8); Talks.Showing() is { IsReadingLine: true } && frames > 0; frames--)
            run.Step();
        var speaker = Speaking();
        if (!IsInLevel || Graph.CamRef.ActiveShotCam != cam || !_pictured.Add((node, cam, speaker)))
            return;
        var picture = _shots.Add(name) ? name : $"{name}-{node.Name}-{speaker}".Replace(' ', '-');
        foreach (var pawn in World.Pawns.GetAll())
        {
            if (pawn.Transform.HasValOut(out var at))
                run.Trace($"{name}: {pawn.LocalLabel} stands at {at.Position}, facing {at.Forward}");
        }
        run.Shot(picture);
    }
}
