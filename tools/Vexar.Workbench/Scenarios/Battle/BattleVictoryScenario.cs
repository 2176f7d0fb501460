using System.Runtime.CompilerServices;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Encounter;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>
/// A fight at a lone imp's pin, reached on the map and won by pointer and keys alone, and its rewards still there after a
/// new login.
/// </summary>
internal sealed class BattleVictoryScenario : Scenario
{
    private static readonly Target PauseCover = Target.With<PopUpDismissableViewController>();

    private const int LeastSparkDamage = SparkTally.LeastDamage;

    public override string Summary =>
        "Taps a lone imp on the map; moves, targets, casts, drinks, pauses, wins, inspects a reward and continues.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        var won = Win(run, trip);
        run.Game.Restart();
        run.WaitUntil(() => run.Game.IsLoggedIn);
        run.ExpectEqual(won, trip.Belongings());
    }

    // The fight is played in a call of its own, so that nothing of the game that it met is still held here when the
    // game starts again, as nothing is held by a new process.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static BattleTrip.Belonging Win(ScenarioRun run, BattleTrip trip)
    {
        var (player, map) = (run.Player, new MapTrip(run));
        run.Game.StartLoggedIn();
        map.WaitForMap();
        var before = trip.Belongings();
        MainRoadScenario.EnterLoneImp(run, map, trip, "first");
        // The map's pools are let go once, by the main scene after the map has ended, and the level's take their place.
        run.Expect(
            !run.Host.Logged.Any(entry =>
                entry.Message.Contains("SetActiveScenePool identical pool", StringComparison.Ordinal)
            ),
            "the scene's pools to be let go once on the way into the fight"
        );
        var camera = new SceneObject("camera_watch").Add<BattleCameraWatch>();
        camera.InView = () => trip.IsFighting ? [trip.Player, .. trip.Baddies] : [];
        trip.TraceDrawing("against one");

        // A line for the player shows once in the fight, whoever else listens for it.
        run.Game.Get<IVexarNotifications>().Do(new VexarTextNotification("Still recharging", HexStyle.Default, 2));
        run.StepFor(0.5f);
        var toasts = Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Count(toast => toast.SceneObject.IsActiveInHierarchy && toast.MId != 0);
        run.ExpectEqual(1, toasts, "toasts of one line");

        // A word over an enemy is not covered by a line for the player that comes at the same moment.
        var first = trip.Baddies[0];
        first.ImpulseFeedback.Do(
            new ImpulseFeedbackString(new("crit"), "Critical Hit", 1, ImpulseFeedbackStyle.DefaultHappy),
            first.Anatomy.CenterOfMass
        );
        run.Game.Get<IVexarNotifications>().Do(new VexarTextNotification("Cannot cast now", HexStyle.Default, 2));
        run.StepFor(0.5f);
        var words = Scenes
            .FindAll<ImpulseFeedbackContentWidget>()
            .Where(word => word.SceneObject.IsActiveInHierarchy && word.FeedbackKey.Key == "crit")
            .Select(word => word.Transform is UiTransform rect ? rect.LocalToScreen(rect.Rect.Center) : null)
            .OfType<Vector2>()
            .ToList();
        run.ExpectEqual(1, words.Count, "words over the imp");
        var covered = Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Where(toast => toast.SceneObject.IsActiveInHierarchy && toast.MId != 0)
            .Any(toast => toast.Transform is UiTransform rect && words.Any(word => rect.ContainsScreenPoint(word)));
        run.Shot("word and line");
        run.Expect(!covered, "the word over the imp to stay clear of the lines for the player");
        LinesKeepClear(run, trip);

        var start = trip.PlayerPlace;
        player.Tap(Key.D);
        // The place turns over once the walk has carried the pawn past the middle of the next lane, a fraction of a
        // second at the pawn's own speed; nothing in the walk is drawn from the seed.
        run.WaitUntil(() => trip.PlayerPlace.Lane == start.Lane + 1, 3, "a step to the right");
        LookFromAbove(run, trip);
        var combat = (CombatEfgNode)trip.Graph.CurrentNode!;

        foreach (var imp in trip.Baddies)
        {
            player.PressInWorld(imp.Anatomy.CenterOfMass.Position);
            // A press on a pawn makes it the target as the press is taken, within a frame or two.
            run.WaitUntil(() => trip.TargetOfPlayer == imp.GetRefSome(), 2, $"{imp} to be the target");
            // The bounds of a spark tally (a third of the sparks graze, so a fight takes a dozen or so, but half of a
            // dozen grazing is no rarity), with each spark's landing and dodge checked as it comes.
            var mostLanding = (imp.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Max + 1) / LeastSparkDamage;
            var (landed, dodged) = (0, 0);
            while (trip.IsFighting && imp.Stats.Is(CommonStat.IsAlive, Bool.True))
            {
                run.Expect(landed < mostLanding, $"the imp to fall to {mostLanding} sparks that land");
                run.Expect(dodged < mostLanding, $"the imp to dodge fewer than {mostLanding} sparks");
                trip.WaitUntilCanCast();
                var (health, place) = (BattleTrip.Health(imp), PlaceOf(imp));
                trip.DismissLessons();
                player.Tap(Key.Digit1);
                if (trip.DraughtsDrunk == 0)
                    run.Shot("cast");
                var (moved, interrupted) = (false, false);
                for (var frames = run.Host.FramesIn(6); frames > 0; frames--)
                {
                    interrupted = run.Player.Sees(BattleTrip.Lesson);
                    if (BattleTrip.Health(imp) < health || !trip.IsFighting || interrupted)
                        break;
                    run.Step();
                    moved |= PlaceOf(imp) != place;
                }
                if (BattleTrip.Health(imp) < health)
                {
                    landed++;
                    run.Expect(
                        health - BattleTrip.Health(imp) >= LeastSparkDamage
                            || !imp.Stats.Is(CommonStat.IsAlive, Bool.True),
                        $"a spark that lands to take at least {LeastSparkDamage}, not {health - BattleTrip.Health(imp)}"
                    );
                }
                else if (trip.IsFighting && !interrupted)
                {
                    dodged++;
                    run.Expect(moved, "a spark that did not land to have been dodged by a hop");
                }
                trip.DismissLessons();
                if (trip.IsFighting && trip.DraughtsDrunk == 0 && (IsHurt(trip.Player) || IsHurt(imp, share: 1 / 3f)))
                    Drink(run, trip);
            }
            run.Trace($"the imp fell to {landed} sparks that landed, and dodged {dodged}");
        }

        // Not even a critical spark takes a third of the imp's health, so it is drunk before the imp falls.
        run.ExpectEqual(1, trip.DraughtsDrunk, "the draughts drunk in the fight");
        run.Trace($"the camera was watched for {camera.Watched} frames, {camera.Held} of them at its view's home");
        run.Expect(camera.Faults.Count == 0, camera.Faults.FirstOrDefault() ?? "");
        run.Expect(camera.Held > run.Host.FramesIn(5), "the board views to pose the camera for most of the fight");
        WatchTheEnd(run, trip, combat);
        player.WaitFor("Return to Map");
        EffectsOver.ExpectAmountsClear(run);
        run.Shot("victory");
        var drunk = trip.DraughtsDrunk;

        var inspection = Target.With<PopUpInspectItemViewController>();
        player.Press(Target.With<ItemSlotWidget>().Within(Target.With<EncounterExitWithRewardsViewController>()));
        player.WaitFor(inspection);
        run.StepFor(1);
        run.Shot("reward");
        player.Press(Target.With<BackWidget>().Within(inspection));
        player.WaitUntilGone(inspection);
        player.Press("Return to Map");
        trip.WaitForReturn();
        map.WaitForMap();

        var won = trip.Belongings();
        run.Expect(won.Gold > before.Gold, "gold to be won");
        run.Expect(won.Xp > before.Xp, "experience to be won");
        run.ExpectEqual(before.Draughts - drunk + 1, won.Draughts);
        return won;
    }

    // Five lines at once, as a fight brings them: what hit the player, what she suffers and what she could not cast.
    // They stand apart from one another, and none covers her, a crystal or a tile of her side.
    private static void LinesKeepClear(ScenarioRun run, BattleTrip trip)
    {
        var pawn = trip.Player;
        var style = ImpulseFeedbackStyle.DefaultScary;
        pawn.ImpulseFeedback.Do(new ImpulseFeedbackInt(ImpulseFeedbackKeys.Damage, 14, 1, style), pawn.AsTref);
        pawn.ImpulseFeedback.Do(new ImpulseFeedbackString(new("wet"), "Wet IV", 1, style), pawn.AsTref);
        pawn.ImpulseFeedback.Do(new ImpulseFeedbackString(new("burn"), "Burn II", 1, style), pawn.AsTref);
        pawn.ImpulseFeedback.Do(new ImpulseFeedbackString(new("poise"), "Poise Broken", 1, style), pawn.AsTref);
        run.Game.Get<IVexarNotifications>().Do(new VexarTextNotification("Not enough mana", HexStyle.Default, 3.2f));
        string[] texts = ["14", "Wet IV", "Burn II", "Poise Broken", "Not enough mana"];
        // Each line grows in over a third of a second and holds the focus for a tenth before the next may enter, so
        // the last of these, with the two lines before them, is in after three seconds at most, and none has expired.
        run.WaitUntil(
            () => texts.All(text => Shown().Any(toast => toast.IsAtRest && toast._text.Text == text)),
            3,
            "the five lines to come to rest"
        );
        var lines = Shown().Select(toast => ScreenRect(toast._plate)).ToList();
        run.Shot("five lines");
        for (var i = 0; i < lines.Count; i++)
        for (var j = i + 1; j < lines.Count; j++)
            run.Expect(!Overlap(lines[i], lines[j]), "the lines for the player to stand apart");

        var camera = Camera.Main!;
        List<(string What, Vector3 Where)> side =
        [
            ("the player", pawn.Anatomy.CenterOfMass.Position),
            ("the player's hat", pawn.Anatomy.Top.Position),
            .. trip
                .World.Pawns.GetAll()
                .Where(each => each.Stats.Has(RuntimeStat.ContainsManaCrystal))
                .Select(crystal => ("a crystal", crystal.Anatomy.CenterOfMass.Position)),
            .. Scenes
                .FindAll<BsTile>()
                .Where(tile => tile.SceneObject.IsActiveInHierarchy && tile.Team == EncounterTeam.Player)
                .Select(tile => ("a tile of her side", tile.Transform.Position)),
        ];
        foreach (var (what, where) in side)
        {
            var pixel = camera.WorldToScreen(where).AsVector2();
            run.Expect(!lines.Any(line => Contains(line, pixel)), $"{what} to stay clear of the lines for the player");
        }
    }

    private static IEnumerable<VexarNotificationTextWidget> Shown() =>
        Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Where(toast => toast.SceneObject.IsActiveInHierarchy && toast.MId != 0);

    private static (Vector2 Min, Vector2 Max) ScreenRect(UiTransform rect)
    {
        var (a, b) = (rect.LocalToScreen(rect.Rect.Min)!.Value, rect.LocalToScreen(rect.Rect.Max)!.Value);
        return (Vector2.Min(a, b), Vector2.Max(a, b));
    }

    private static bool Overlap((Vector2 Min, Vector2 Max) a, (Vector2 Min, Vector2 Max) b) =>
        a.Min.X < b.Max.X - 1 && b.Min.X < a.Max.X - 1 && a.Min.Y < b.Max.Y - 1 && b.Min.Y < a.Max.Y - 1;

    private static bool Contains((Vector2 Min, Vector2 Max) rect, Vector2 pixel) =>
        pixel.X >= rect.Min.X && pixel.X <= rect.Max.X && pixel.Y >= rect.Min.Y && pixel.Y <= rect.Max.Y;

    // The camera button turns the close view into the one from above the player's turf, and back; the board views fade
    // from one to the other.
    private static void LookFromAbove(ScenarioRun run, BattleTrip trip)
    {
        var stack = Scenes.FindAll<EncounterCamLayerStack>().Single(each => each.Layers.Count > 0);
        var hexes = Scenes
            .FindAll<EncounterLocalPawnHexesViewController>()
            .Single(view => view.SceneObject.IsActiveInHierarchy);
        run.ExpectEqual("close", stack.Shown?.Label);
        // An image without a sprite is drawn as a plain white square.
        run.Expect(hexes._cameraImage.Sprite is not null, "the camera switch to show its icon before its first press");
        var closeHeight = stack.Vcam.Transform.Position.Y;

        ShowView("from_top", "from above");
        run.Expect(stack.Vcam.Transform.Position.Y > closeHeight + 4, "the view from above to stand higher");
        ShowView("close", "close again");
        run.Expect(MathF.Abs(stack.Vcam.Transform.Position.Y - closeHeight) < 1, "the close view back where it was");

        void ShowView(string view, string shot)
        {
            trip.PressPastLessons(Target.With<VexarButton>(button => button == hexes._cameraButton));
            // The views cross-fade over the interface's long ease, 1.4 s, whatever the seed.
            run.WaitUntil(
                () => stack.Shown is { LayerScale: 1, LayerScaleLerp.HasLerp: false } shown && shown.Label == view,
                2,
                $"the view {view}"
            );
            run.StepFor(0.5f);
            run.Shot(shot);
        }
    }

    // Once the fight is decided the picture is the kill camera's, which stands above the board views (the outcome view
    // among them), until the outro's own shot takes over.
    private static void WatchTheEnd(ScenarioRun run, BattleTrip trip, CombatEfgNode combat)
    {
        var brain = Camera.Main!.SceneObject.Get<CameraBrain>()!;
        var killcam = combat._killcam;
        // The node decides the fight, and starts the kill camera, in the frame that the last imp's death is counted.
        run.WaitUntil(() => killcam._isKillcamActive, 2, "the kill camera once the last imp is down");
        // The brain chooses its camera late in the frame, which may come before the node's step or after it: one frame
        // either way.
        run.WaitUntil(() => brain.Current == killcam._vcam, 0.5f, "the kill camera to take the picture");
        run.StepFor(1);
        run.Shot("decided");
        run.ExpectEqual(killcam._vcam, brain.Current, "the camera of the picture while the outro waits");
        WaitInSight(run);
        // The node holds the outro back for its own delay (3 s) and until the server has taken the outcome, which the
        // frames wait for, so it is answered a frame after it is sent; the rest is headroom.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 20, "the victory screen");
        var victory = (OutroVictoryEfgNode)trip.Graph.CurrentNode!;
        run.Expect(!killcam._isKillcamActive, "the kill camera to be put down when the fight's node ends");
        // As with the kill camera: the brain's choice lags the node by a frame at most.
        run.WaitUntil(() => brain.Current == victory.VictoryVcam, 0.5f, "the victory's shot to take the picture");
    }

    // While the server takes the outcome, the wait shows as a solid card that leaves the fallen enemy in sight: no
    // see-through wash over the board, and nothing that covers much of it.
    private static void WaitInSight(ScenarioRun run)
    {
        var wait = Scenes
            .FindAll<PopUpLoadingViewController>()
            .Single(view => view.SceneObject.IsActiveInHierarchy && view.MId != 0);
        var screen = (float)Display.Width * Display.Height;
        var covered = 0f;
        foreach (var image in wait.SceneObject.GetAllInChildren<Image>())
        {
            if (!image.SceneObject.IsActiveInHierarchy || image.Color.A < 0.05f)
                continue;
            run.Expect(image.Color.A > 0.95f, $"the wait's {image.Name} to be solid, not {image.Color.A:0.00} opaque");
            var rect = image.UiTransform;
            var (a, b) = (rect.LocalToScreen(rect.Rect.Min)!.Value, rect.LocalToScreen(rect.Rect.Max)!.Value);
            covered += MathF.Abs((b.X - a.X) * (b.Y - a.Y));
        }
        run.Expect(
            covered < screen / 10,
            $"the wait to cover a tenth of the screen at most, not {covered / screen:0.00}"
        );
    }

    // The draught gives back 40% of the player's health, so it is drunk once that much is gone; or, in a fight that
    // goes the player's way, when the imp is nearly done.
    private static bool IsHurt(IPawnChassis pawn, float share = 0.6f) =>
        pawn.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero) is var health
        && health.Current <= health.Max * share;

    private static BoardPos PlaceOf(IPawnChassis pawn) =>
        pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;

    // Drinking stops the clock while the picker is open; a pause afterwards goes on at a tap, or at P, Space, Enter or
    // Escape.
    private static void Drink(ScenarioRun run, BattleTrip trip)
    {
        var player = run.Player;
        player.Tap(Key.R);
        player.WaitFor(Target.With<EncounterLocalPawnConsumablesViewController>());
        // The picture is of the picker faded in, not of the first frame of its fade.
        run.StepFor(0.5f);
        run.Shot("consumables");

        // A key that comes up within a second leaves the choice open; one held longer takes it.
        player.HoldKey(Key.Digit1, 1.2f);
        // The hold has already confirmed the cast; the draught is counted when the cast spends it, by the hex's own
        // timing and no roll of the fight.
        run.WaitUntil(() => trip.DraughtsDrunk == 1, 4, "the draught to be drunk");
        run.Shot("drunk");

        player.Tap(Key.P);
        player.WaitFor(PauseCover);
        run.Expect(trip.Clock.IsPaused, "the clock to stop");
        run.Shot("paused");
        player.Press(PauseCover);
        // The pause ends in the frame that takes the press or the key; the cover's fade comes after.
        run.WaitUntil(() => !trip.Clock.IsPaused, 2, "the clock to run again");
        foreach (var key in (Key[])[Key.Escape])
        {
            run.StepFor(0.5f);
            // A lesson that the fight brings up meanwhile, such as the burn's, lies over the fight and takes the key.
            trip.DismissLessons();
            player.Tap(Key.P);
            player.WaitFor(PauseCover);
            run.StepFor(0.5f);
            player.Tap(key);
            // As with the press: the pause ends in the frame that takes the key.
            run.WaitUntil(() => !trip.Clock.IsPaused, 2, $"{key} to end the pause");
            player.WaitUntilGone(PauseCover);
            run.Expect(player.Sees(Target.With<EncounterHeaderViewController>()), $"the fight's bars back after {key}");
        }
    }
}
