using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>
/// Once the lesson is won, three bounties are pinned beside the player: the kappas, whose master raises them in the
/// middle of the fight, the Queen Bee, and the Mothfather, who waits until the player has reached the third level.
/// </summary>
internal sealed class BountiesScenario : Scenario
{
    public const string HuntVerb = "pin/hunt";

    public override string Summary =>
        "Wins the lesson, then hunts each bounty from its pin: the kappas' talk and their master's return in mid-fight, the Queen Bee's and the Mothfather's talks, the last once the player is of the third level.";

    public override void Play(ScenarioRun run)
    {
        var game = run.Game;
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        CombatTutorialScenario.PlayLesson(run, map);
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var quest = ContentShorthand.IdOf<QuestModel>("bounty_board");
        run.WaitUntil(
            () => character.Quests.GetQuestState(quest) == QuestState.InProgress,
            // The lesson's quest claims itself on the idle map within half a second (QuestAutoClaimPacer), and its
            // claim's answer, the frame after, gives the bounties.
            30,
            "the bounties given for the lesson"
        );
        run.Expect(character.Stats.Level == 2, $"the second level after the lesson, not {character.Stats.Level}");
        MainRoadScenario.OpenLevelUpMail(run, 2);
        run.Expect(!MapTrip.Chassis().Any(pin => IsBounty(pin, "Mothfather")), "no Mothfather below the third level");

        // The kappas: a talk, a fight, their master's scene once all four are down, and the fight again.
        HuntUntilWon(
            run,
            map,
            "Kappabunga",
            "kappas",
            scene =>
            {
                scene.WaitForNode<BountyKappabungaIntroEfgNode>("the kappas' talk");
                // The gang thinks aloud through Bardi alone, so that four bubbles do not come up at once.
                run.Watch(() =>
                    [
                        .. ThoughtBubbles
                            .Thinkers()
                            .Where(KappaSewer.KappaLabels.Skip(1).Contains)
                            .Select(kappa => $"{kappa} thinks aloud, where only Bardi does"),
                    ]
                );
                scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the kappas' fight");
                run.StepFor(1.5f);
                run.Shot("kappas-fight");
                var trip = new BattleTrip(run);
                scene.FightOn(trip);
                if (scene.Graph.CurrentNode is OutroDefeatEfgNode)
                    return;
                scene.WaitForNode<BountyKappabungaMidfightEfgNode>("Sifu Sliver's scene", 30);
                // The scene takes the board the moment the last kappa falls: what was still flying waits with the
                // fight, and the player loses nothing while the kappas and their master talk. That is judged on every
                // frame of the scene, up to the one that hands the board back: from then on the fight is live again,
                // and a shot that waited or a new one may land within the half second that the read runs on for.
                var health = BattleTrip.Health(trip.Player);
                var midfight = scene.Graph.CurrentNode;
                run.Watch(() =>
                    scene.IsInLevel
                    && scene.Graph.CurrentNode == midfight
                    && BattleTrip.Health(trip.Player) is var now
                    && now != health
                        ? [$"the player's health through the master's scene is {now}, not {health}"]
                        : []
                );
                scene.PlayUntil(() => scene.Graph.CurrentNode is CombatEfgNode, "the fight again");
                run.Expect(trip.Baddies.All(kappa => BattleTrip.Health(kappa) > 0), "every kappa raised again");
                run.Expect(
                    trip.Baddies.All(kappa =>
                        kappa.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero) is var health
                        && health.Current == health.Max
                    ),
                    "every kappa raised at full health"
                );
                run.StepFor(1);
                run.Shot("kappas-raised");
                scene.FightOn(trip);
            }
        );

        HuntUntilWon(
            run,
            map,
            "Queen Bee",
            "queen-bee",
            bee =>
            {
                bee.Choose = replies => replies.FirstOrDefault(reply => reply.Contains("honey any good"));
                bee.WaitForNode<BountyQueenBeeIntroEfgNode>("the Queen Bee's talk");
                bee.PlayUntil(() => bee.Graph.CurrentNode is CombatEfgNode, "the Queen Bee's fight");
                run.StepFor(1.5f);
                run.Shot("queen-bee-fight");
                bee.FightOn(new BattleTrip(run));
            }
        );
        run.Expect(
            character.Stats.Level >= 3,
            $"the third level after two bounties, not {character.Stats.Level} ({character.Stats.Xp} xp)"
        );
        run.StepFor(2);

        // The Mothfather's pin comes with the new level; his talk is taken the long way round.
        string[] longWay =
        [
            "Don't you lot just eat jumpers?",
            "Sorry. I didn't know.",
            "What's the easy way?",
            "The easy way sounds easy.",
        ];
        HuntUntilWon(
            run,
            map,
            "Mothfather",
            "mothfather",
            moth =>
            {
                moth.Choose = replies => replies.FirstOrDefault(longWay.Contains);
                moth.WaitForNode<BountyTheMothfatherIntroEfgNode>("the Mothfather's talk");
                moth.PlayUntil(() => moth.Graph.CurrentNode is CombatEfgNode, "the Mothfather's fight");
                run.StepFor(1.5f);
                run.Shot("mothfather-fight");
                moth.FightOn(new BattleTrip(run));
            }
        );

        run.WaitUntil(
            () => character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
            // The board claims itself on the idle map within half a second, answered the frame after.
            30,
            "the bounty board paid out"
        );
        run.Expect(!MapTrip.Chassis().Any(pin => IsBounty(pin, "")), "no bounty left on the map");
        // The scenes' looks are set up before their speakers come, and wait for them without a word.
        FirstHourWarnings.ExpectNone(run);
    }

    internal static bool IsBounty(PinChassis pin, string name) =>
        (pin.InteractLoc.Now.Code ?? "").EndsWith(HuntVerb, StringComparison.Ordinal)
        && (pin.PinSubject.PinModel.DisplayName.Code ?? "").Contains(
            name.ToLowerInvariant().Replace(' ', '_'),
            StringComparison.Ordinal
        );

    /// <summary>Walks to a bounty's pin, taps it and starts its level.</summary>
    private static SceneTrip Hunt(ScenarioRun run, MapTrip map, string name)
    {
        ReadMail(run);
        var pin = map.FindOrExplore(found => IsBounty(found, name), $"the {name} bounty");
        Approach(run, map, pin.PinInstanceId);
        run.StepFor(1);
        run.Shot($"{name.ToLowerInvariant().Replace(' ', '-')}-pin");
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        return new SceneTrip(run);
    }

    /// <summary>
    /// Walks within reach of a pin and taps it. A pin at the avatar's feet is under the bottom of the view, so the player
    /// first walks away out of its reach and comes back to it from afar, with the pin ahead.
    /// </summary>
    internal static void Approach(ScenarioRun run, MapTrip map, PinInstanceId id)
    {
        // The list of tracked quests grows along the left of the map, over pins there: the flag puts it away.
        if (run.Game.Get<IConfig>().Get(Configs.ShowBookmarkedQuests))
        {
            run.Player.Press("flag");
            run.StepFor(1);
        }
        map.WalkTo(id);
        // Where the pin lies in the view after a walk depends on where the server placed it, the seed's, so no
        // constant bounds this: three walks away and back, then the taps from aside below, the last failing by name.
        for (var tries = 0; tries < 3; tries++)
        {
            var pin = map.Pins.TryGetChassis(id).Val;
            var view = Camera.Main!.WorldToViewport(pin.Position);
            run.Trace($"approach {id}: {pin.DistanceFromPlayerInMeters:F0} m off, at {view} of the view");
            if (view is { Z: > 0, Y: > 0.3f, X: > 0.15f and < 0.85f })
                break;
            var away = MapTrip.KeyTowards(pin) switch
            {
                Key.W => Key.S,
                Key.S => Key.W,
                Key.A => Key.D,
                _ => Key.A,
            };
            // Thirty strides at a walk go some 300 m, past the 150 m of sight from any pin within reach.
            for (var strides = 0; strides < 30 && map.Pins.TryGetChassis(id).Val.IsInRange; strides++)
                run.Player.HoldKey(away, 0.5f);
            run.Player.HoldKey(away, 2);
            map.WalkTo(id);
        }
        // Seen from where the avatar stands, the pin may lie under the foot of the view or behind other pins: from a
        // stride further off, and then from either side, it is tapped as a player would, from a little way off.
        foreach (var aside in new Key?[] { null, Key.S, Key.A, Key.D })
        {
            if (aside is { } key)
            {
                run.Player.HoldKey(key, 1.5f);
                map.WalkTo(id);

                // Reach ends far off: a few strides more bring the pin up from behind the others.
                for (var strides = 0; strides < 6; strides++)
                    run.Player.HoldKey(MapTrip.KeyTowards(map.Pins.TryGetChassis(id).Val), 0.3f);
            }
            try
            {
                map.Tap(map.Pins.TryGetChassis(id).Val);
                return;
            }
            catch (ScenarioFailure missed) when (aside != Key.D)
            {
                run.Trace($"tapping {id} again from elsewhere: {missed.Message}");
            }
        }
    }

    /// <summary>
    /// Leaves the map alone for a while, and collects whatever mail opens meanwhile; a new thing won is looked at and put
    /// away.
    /// </summary>
    internal static void ReadMail(ScenarioRun run)
    {
        var inspection = Target.With<PopUpInspectItemViewController>();
        var looked = 0;
        // The mailbox is looked in once a map has stood idle 5 s, and 3 s more on the first, then every 3 s: each mail
        // or thing read leaves the map 5 s more, past the next look.
        for (
            var frames = run.Host.FramesIn(MailCheckClock.FirstCheckDelay + MapFlow.VexarEventFrequency);
            frames > 0;
            frames--
        )
        {
            if (run.Player.Sees(inspection))
            {
                run.StepFor(1);
                run.Shot("new-thing");
                run.Player.Press(Target.With<BackWidget>().Within(inspection));
                // Several things won at once are shown one after another.
                if (++looked < 6)
                    run.StepFor(1.5f);
                else
                    run.Player.WaitUntilGone(inspection);
                frames = run.Host.FramesIn(5);
            }
            if (run.Player.Sees("Return to Map"))
            {
                run.StepFor(2);
                run.Shot("mail");
                run.Player.Press("Return to Map");
                run.Player.WaitUntilGone("Return to Map");
                run.StepFor(3);
                frames = run.Host.FramesIn(5);
            }
            run.Step();
        }
    }

    /// <summary>
    /// Hunts a bounty from its pin and plays its level, and hunts it again while it is lost: a bounty lost, over the
    /// second life that the defeat offers as well, stays on its pin for another try, as a player would take it.
    /// </summary>
    private static void HuntUntilWon(ScenarioRun run, MapTrip map, string name, string which, Action<SceneTrip> play)
    {
        // How a fight goes is the dice's, so no count of the game's bounds the tries: three hunts are headroom, and a
        // third loss fails by name.
        for (var hunts = 1; ; hunts++)
        {
            var scene = Hunt(run, map, name);
            play(scene);
            if (Collect(run, map, scene, which))
                return;
            run.Expect(hunts < 3, $"the {which} bounty won within three hunts");
            run.Trace($"the {which} bounty lost: hunted again");
        }
    }

    /// <summary>Takes the victory's rewards, or goes back from a defeat, and waits for the map; answers whether it was won.</summary>
    private static bool Collect(ScenarioRun run, MapTrip map, SceneTrip scene, string which)
    {
        run.WaitUntil(
            () => scene.IsInLevel && scene.Graph.CurrentNode is OutroVictoryEfgNode or OutroDefeatEfgNode,
            // The fight's node holds the outro back for its own delay (3 s) and until the server, answering the frame
            // after, has the outcome.
            30,
            $"the {which} fight's end"
        );
        var won = scene.Graph.CurrentNode is OutroVictoryEfgNode;
        run.Trace($"{which} shots: {string.Join(", ", scene.Shots)}");
        run.Player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot(won ? $"{which}-victory" : $"{which}-defeat");
        run.Player.Press("Return to Map");
        map.WaitForMap();
        run.StepFor(2);
        return won;
    }
}
