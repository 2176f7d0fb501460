using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Scripts.EncounterFlowGraphNodes.Unique;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A character fresh from the first scene finds Sir Hazel's payback beside it on the map, plays the lesson by keys and
/// taps, wins the fight, watches Jack's outro, and is not offered the lesson again, not even after a new start, where
/// the pins of the quests that the lesson gave stand as they stood before.
/// </summary>
internal sealed class CombatTutorialScenario : Scenario
{
    public const string TrainVerb = "pin/train";
    private static readonly Target Lesson = BattleTrip.Lesson;

    public override string Summary =>
        "Plays the combat lesson from its pin: a step, a crystal, the knight's cast and a hex of its own, then the fight and Jack's outro; the lesson is not offered again, and the pins it gave come back on two new starts.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        var quest = ContentShorthand.IdOf<QuestModel>("learn_to_fight");
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        run.ExpectEqual(
            QuestState.InProgress,
            character.Quests.GetQuestState(quest),
            "the lesson's quest, given at the start"
        );

        // Fled in the middle of its first lesson, the level leaves the map clear of its HUD and its pin offered again.
        StartFromPin(run, map, "lesson-pin");
        Continue(run, "the first try", byKey: true);
        run.Player.Press("exit");
        run.Player.Press("Yes");
        map.WaitForMap();
        run.StepFor(2);
        run.Shot("fled");
        run.Expect(!player.Sees(Target.With<EncounterHeaderViewController>()), "no fight header over the map");
        run.Expect(!player.Sees(Target.With<EncounterLocalPawnHexesViewController>()), "no hex bar over the map");
        run.ExpectEqual(QuestState.InProgress, character.Quests.GetQuestState(quest), "the lesson still to do");

        PlayLesson(run, map, "lesson-pin-again");
        // The mail of the new level opens over the map once it stands idle.
        MainRoadScenario.OpenLevelUpMail(run, 2);
        var places = QuestPinPlaces(run, "after the lesson");

        // The lesson's win gives the bounties and the next quest, whose pins are made as they come; a new start makes
        // them all again.
        foreach (var start in (string[])["after a new start", "after a second new start"])
        {
            game.Restart();
            // The saved login is answered the frame after it is sent.
            run.WaitUntil(() => game.IsLoggedIn, 60, "the saved login");
            map.WaitForMap();
            // The quests' pins are made on the device as the map's tiles come, which they all have once it has loaded;
            // 5 s more is headroom.
            run.StepFor(5);
            run.Expect(!MapTrip.Chassis().Any(IsLesson), $"no lesson's pin {start}");
            var again = game.Get<IUserPresence>().LocalCharacterO.Val;
            run.Expect(
                again.Quests.CompletedQuests.Any(done => done.QuestId == quest),
                $"the lesson still done {start}"
            );
            ExpectTheSamePins(run, places, QuestPinPlaces(run, start), start);
        }
    }

    // Where the pins of the player's quests stand from the player, in metres east and north, once the bounties have
    // stood up.
    private static Dictionary<string, DoubleVector2> QuestPinPlaces(ScenarioRun run, string when)
    {
        var map = new MapTrip(run);
        // The bounties come with the lesson's payout, answered the frame after its claim; on a new start their pins
        // are asked for as the map opens, and answered the frame after.
        run.WaitUntil(
            () => MapTrip.Chassis().Count(pin => BountiesScenario.IsBounty(pin, "")) >= 2,
            30,
            $"the bounties on the map {when}"
        );
        run.StepFor(2);
        run.Shot($"quest-pins-{when.Replace(' ', '-')}");
        map.ExpectLocalPinsOnMap(when);
        var here = WebMercator.LatLonToMeters(map.Location.ToMapSdkVector());
        return MapTrip
            .Chassis()
            .Where(pin =>
                pin.PinSubject.PinModel is { IsLocalPin: true } model
                && !model.InstanceId.EndsWith("_ascension_root", StringComparison.Ordinal)
            )
            .ToDictionary(
                pin => pin.PinInstanceId.StrVal,
                pin => WebMercator.LatLonToMeters(pin.PinSubject.PinModel.Location.ToMapSdkVector()) - here
            );
    }

    private static void ExpectTheSamePins(
        ScenarioRun run,
        Dictionary<string, DoubleVector2> before,
        Dictionary<string, DoubleVector2> now,
        string when
    ) =>
        run.ExpectEqual(
            string.Join(", ", before.Keys.Order()),
            string.Join(", ", now.Keys.Order()),
            $"the same quests' pins {when}"
        );

    /// <summary>Plays the lesson from its pin to the map again, where its quest has paid out.</summary>
    internal static void PlayLesson(ScenarioRun run, MapTrip map, string shot = "lesson-pin")
    {
        var (player, character) = (run.Player, run.Game.Get<IUserPresence>().LocalCharacterO.Val);
        var quest = ContentShorthand.IdOf<QuestModel>("learn_to_fight");
        var scene = StartFromPin(run, map, shot);
        var trip = new BattleTrip(run);
        var zodedod = trip.World.Pawns.GetAllWithLabel(ZodedodPaybackTutorialEfgNode.ZodedodLabel).First();
        run.StepFor(1);
        run.Shot("lesson-begins");

        // Step forward onto the mark, by the key that the lesson names beside the swipe.
        // The lesson's node raises its cards on the scene's own timers, none drawn from the seed; 60 s is headroom.
        run.WaitUntil(() => player.Sees(Lesson), 60, "the movement lesson");
        player.WaitFor(Target.Mentioning("W, A, S or D"));
        // The lesson goes on only from the marked cell, so the card says where to step, not only how.
        player.WaitFor(Target.Mentioning("onto the mark ahead"));
        Continue(run, "the movement lesson", byKey: true);
        // The mark is a row ahead, straight behind the player's own figure as the camera sees it: it must stand well
        // over the figure's head, or the lesson asks for a step to a place the player cannot see. Its motes come and
        // go, so the highest over a second of its life is what a player sees of it.
        run.StepFor(1);
        run.Shot("the-mark-ahead");
        var markTop = float.NegativeInfinity;
        for (var frames = run.Host.FramesIn(1); frames > 0; frames--)
        {
            markTop = MathF.Max(markTop, MarkTop());
            run.Step();
        }
        var (figureTop, figureFoot) = (
            ScreenTop(FigureRenderers(trip.Player)),
            ScreenFoot(FigureRenderers(trip.Player))
        );
        run.Trace(
            $"the mark's highest mote at {markTop:0} px on the screen, the player's figure from {figureFoot:0} to {figureTop:0} px"
        );
        // Half the figure's own height over its head: a few motes peeping over the hat are not a mark to step onto.
        run.Expect(
            markTop - figureTop >= (figureTop - figureFoot) / 2,
            "the mark ahead stands well over the player's figure"
        );
        var start = trip.PlayerPlace;
        player.Tap(Key.W);
        // The place turns over once the walk has carried the pawn past the middle of the next row, a fraction of a
        // second at the pawn's own speed.
        run.WaitUntil(() => trip.PlayerPlace == start.WithRowDelta(1), 5, "the step onto the mark");
        run.Shot("stepped");

        // The crystal comes to the right; moves are refused until its lesson is read.
        var beside = trip.PlayerPlace.WithLaneDelta(1);
        // The node makes the crystal half a second after the step, by its own timer.
        run.WaitUntil(
            () =>
                trip
                    .World.Pawns.GetAll()
                    .Any(pawn =>
                        pawn.Stats.Has(RuntimeStat.ContainsManaCrystal)
                        && pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos == beside
                    ),
            5,
            "the lesson's crystal beside the player"
        );
        // Its gem floats soft: the mesh trails the gem's own bob.
        var rise = ShaderProperty.Id("_ElasticityY");
        run.WaitUntil(
            () =>
                Scenes
                    .FindAll<MeshElasticity>()
                    .Any(gem => gem.SceneObject.Require<InstancedPropBlock>().GetFloat(rise) != 0),
            2,
            "the crystal's gem trailing its bob"
        );
        // Once the card has been read, a step onto the crystal.
        Continue(run, "the mana lesson", byKey: false);
        player.Tap(Key.D);
        // As for the step onto the mark, a lane across.
        run.WaitUntil(() => trip.PlayerPlace == beside, 5, "the step onto the crystal");

        // The knight walks over and casts; then the player's hexes show, and one is cast.
        // The node walks the knight over and casts by its script, at the pawns' own speeds, then raises the card.
        run.WaitUntil(() => player.Sees(Lesson), 60, "the knight's cast and the casting lesson");
        run.Expect(
            zodedod.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos.Lane
                == trip.PlayerPlace.Lane,
            "the knight in the player's lane"
        );
        // The hexes already show under the card, but their keys are as covered as their buttons.
        player.Tap(Key.Digit1);
        // A cast would start in the frame that takes the key.
        run.StepFor(1.5f);
        run.Expect(
            !trip.Player.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).IsCasting,
            "no cast started by a hex key under the casting lesson"
        );
        var casts = 0;
        trip.Player.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(_ => casts++);
        Continue(run, "the casting lesson", byKey: true);
        // The card slides away as it goes, and the first key pressed once it is read casts: the hex starts priming
        // in the frame that takes the key.
        player.Tap(Key.Digit1);
        run.Expect(
            trip.Player.Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting).IsCasting,
            "a cast started by the first hex key once the casting lesson is read"
        );
        run.StepFor(0.5f);
        run.Shot("hexes-revealed");
        // A tapped key leaves the hex priming until its prime is over, a second or so.
        run.WaitUntil(() => casts > 0, 5, "the player's first cast");
        run.Expect(zodedod.Stats.Is(CommonStat.IsAlive, Bool.True), "the knight alive while the lesson runs");

        Continue(run, "the fight lesson", byKey: false);
        scene.WaitForNode<CombatEfgNode>("the fight");
        run.StepFor(1);
        run.Shot("fight");
        // Cast by pointer: the first hex button is held until its prime is over.
        player.PressInWorld(zodedod.Anatomy.CenterOfMass.Position);
        trip.WaitUntilCanCast();
        var before = casts;
        player.Hold(Target.With<EncounterHexWidget>(), 3);
        // The button was held for 3 s, past the hex's prime, whose end is counted as it comes.
        run.WaitUntil(() => casts > before, 5, "a cast by the hex button");
        MainRoadScenario.Win(run, trip);

        scene.WaitForNode<ZodedodPaybackOutroEfgNode>("Jack's outro", 30);
        scene.PlayUntil(
            () => !(trip.World.LevelO.Now.HasVal && trip.Graph.CurrentNode is ZodedodPaybackOutroEfgNode),
            "the outro's end"
        );
        run.Trace($"outro shots: {string.Join(", ", scene.Shots)}");
        run.Expect(scene.Shots.Count >= 3, "the outro's three shots pictured");
        player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot("victory");
        player.Press("Return to Map");

        map.WaitForMap();
        run.WaitUntil(
            () => character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
            // The idle map tries the quests that claim themselves every half second (QuestAutoClaimPacer), and the
            // claim is answered the frame after.
            30,
            "the lesson's quest claimed by itself"
        );
        run.StepFor(3);
        run.Shot("back-on-map");
        run.Expect(!MapTrip.Chassis().Any(IsLesson), "no lesson's pin once it is won");
    }

    /// <summary>Walks to the lesson's pin, taps it and starts it.</summary>
    private static SceneTrip StartFromPin(ScenarioRun run, MapTrip map, string shot)
    {
        var pin = map.FindOrExplore(IsLesson, "the lesson's pin");
        map.WalkTo(pin.PinInstanceId);
        map.Tap(map.Pins.TryGetChassis(pin.PinInstanceId).Val);
        run.StepFor(1);
        run.Shot(shot);
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        var scene = new SceneTrip(run);
        scene.WaitForNode<ZodedodPaybackTutorialEfgNode>("the lesson to start");
        return scene;
    }

    /// <summary>
    /// The highest screen row at which the middle of one of the mark's motes stands, by the main camera: a mote half
    /// seen at the least.
    /// </summary>
    private static float MarkTop()
    {
        var top = float.NegativeInfinity;
        var marks = Scenes
            .FindAll<SustainedFx>()
            .Where(fx => fx.SceneObject.Name.Contains("waypoint", StringComparison.OrdinalIgnoreCase));
        foreach (var emitter in marks.SelectMany(fx => fx.SceneObject.GetAllInChildren<ParticleEmitter>()))
        {
            var toWorld = emitter.UsesWorldSpace ? Matrix4x4.Identity : emitter.Transform.LocalToWorld;
            foreach (var mote in emitter.Particles)
                top = MathF.Max(top, Camera.Main!.WorldToScreen(Vector3.Transform(mote.Position, toWorld)).Y);
        }
        return top;
    }

    private static IEnumerable<Renderer> FigureRenderers(IPawnChassis pawn) =>
        pawn.Transform.Val.SceneObject.GetAllInChildren<Renderer>().Where(renderer => renderer is not ParticleRenderer);

    /// <summary>The highest screen row that any of the renderers' bounds reach, by the main camera.</summary>
    private static float ScreenTop(IEnumerable<Renderer> renderers) => ScreenRows(renderers).Max();

    /// <summary>The lowest screen row that any of the renderers' bounds reach, by the main camera.</summary>
    private static float ScreenFoot(IEnumerable<Renderer> renderers) => ScreenRows(renderers).Min();

    private static IEnumerable<float> ScreenRows(IEnumerable<Renderer> renderers)
    {
        var camera = Camera.Main!;
        foreach (var renderer in renderers)
        {
            var (low, high) = (renderer.Bounds.Min, renderer.Bounds.Max);
            for (var corner = 0; corner < 8; corner++)
            {
                var point = new Vector3(
                    (corner & 1) == 0 ? low.X : high.X,
                    (corner & 2) == 0 ? low.Y : high.Y,
                    (corner & 4) == 0 ? low.Z : high.Z
                );
                yield return camera.WorldToScreen(point).Y;
            }
        }
    }

    internal static bool IsLesson(PinChassis pin) =>
        (pin.InteractLoc.Now.Code ?? "").EndsWith(TrainVerb, StringComparison.Ordinal);

    /// <summary>Waits for a lesson's pop-up, pictures it and continues, by the space bar or a tap.</summary>
    private static void Continue(ScenarioRun run, string what, bool byKey)
    {
        // Each card comes up on the lesson's own timers and the pawns' steps, none drawn from the seed.
        run.WaitUntil(() => run.Player.Sees(Lesson), 60, what);
        run.StepFor(0.6f);
        run.Shot(what.Replace(' ', '-'));
        if (byKey)
            run.Player.Tap(Key.Space);
        else
            run.Player.Press(Lesson);
        run.Player.WaitUntilGone(Lesson);
    }
}
