using System.Globalization;
using System.Runtime.CompilerServices;
using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A level that will not load, then a fight lost, risen from by an advert, and fled; then a fight lost after felling an
/// enemy, whose loot the character keeps.
/// </summary>
internal sealed class BattleDefeatScenario : Scenario
{
    private static readonly Target Loading = Target.With<PopUpLoadingViewController>();

    // The advert's countdown in the desktop's place of one, then the wait before the risen pawn fights on.
    private const float RiseSeconds = CountdownAdService.Duration + OutroDefeatEfgNode.AdResurrectDelay;

    public override string Summary => "A level that fails to load, then loses, resurrects and flees.";

    public override void Play(ScenarioRun run)
    {
        var trip = new BattleTrip(run);
        // Three creatures think aloud side by side, and the camera swings round at each defeat.
        run.Watch(ThoughtBubbles.Faults);
        var worn = LoseTwice(run, trip);
        ReturnWithAnOlderSave(run, trip, worn);
        FirstHourWarnings.ExpectNone(run);
    }

    // The first game is played in a call of its own, so that nothing of it is still held here when the game starts
    // again, as nothing is held by a new process. It gives the hex worn in the first slot.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static Id<InnateHexItem> LoseTwice(ScenarioRun run, BattleTrip trip)
    {
        var player = run.Player;
        trip.LogIn();
        FailToLoad(run, trip);

        // No pin offers the patrol: it is sent for as the tester tools send for it.
        trip.Enter("bone_patrol", "battle-defeat");
        var standing = HeadHeight(trip);
        run.StepFor(2);
        trip.TraceDrawing("against three");
        // Three creatures cast on their hexes' own cooldowns at a player who neither casts back nor steps aside, and
        // win in some 20 s. How much each cast takes is the dice's, so no constant of the game bounds it: 120 s is
        // headroom for a long run of grazes.
        run.WaitUntil(
            () =>
            {
                trip.DismissLessons();
                return trip.Graph.CurrentNode is OutroDefeatEfgNode;
            },
            120,
            "the patrol to win"
        );
        player.WaitFor("Return to Map");
        run.StepFor(2);
        run.Shot("defeat");
        run.ExpectEqual(EncounterResultForPlayer.Defeat, trip.Graph.Result.Now);

        // The lost fight leaves the player's figure on the ground, and the camera, once it has settled, above it.
        run.StepFor(6);
        run.Shot("defeat-settled");
        var (fallen, eye) = (HeadHeight(trip), Camera.Main!.Transform.Position);
        var distance = Vector3.Distance(eye, Head(trip).Position);
        run.Trace($"head {standing:0.00} m high standing, {fallen:0.00} m fallen; camera {distance:0.0} m from it");
        run.Expect(fallen < standing / 2, "the player's figure to fall on a defeat");
        run.Expect(distance > 3, "the camera to stay well clear of the fallen figure");

        // The advert plays on its own for a few seconds; the pawn rises, and the fight goes on a moment later, by the
        // game's own timers alone. A condition that rules bind to hear of a rising is told of it once, by the health
        // rule that raises the pawn.
        var risings = 0;
        var heard = new ResurrectedCondition().Bind(
            new(
                trip.Player,
                trip.Character,
                run.Game.Get<IEncounterRerariri>(),
                trip.World,
                run.Game.Get<IEncounterNormalizedRollProvider>(),
                trip.Clock,
                _ => risings++
            )
        );
        player.Press(Target.Mentioning("rise again"));
        // The advert is skipped, and its screen says what then happens: the pawn rises all the same.
        player.WaitFor(AdScreen.SkipText);
        run.Expect(!player.Sees(Target.Mentioning("go without")), "the advert's skip to promise no loss");
        player.Press(AdScreen.SkipText);
        run.WaitUntil(() => trip.Graph.CurrentNode is CombatEfgNode, RiseSeconds * 3, "the fight to go on");
        run.Expect(trip.Player.Stats.Is(CommonStat.IsAlive, Bool.True), "the player to be alive again");
        run.ExpectEqual(1, risings);
        heard.Cancel();
        run.StepFor(1);
        run.ExpectEqual(1, Target.With<EncounterHeaderViewController>().Matches.Count());
        run.Shot("risen");

        player.Press("exit");
        player.Locate("Yes");
        run.Shot("flee");
        var graph = trip.Graph;
        player.Press("Yes");
        trip.WaitForReturn();
        run.ExpectEqual(EncounterResultForPlayer.StillInCombat, graph.Result.Now);
        run.Expect(run.Game.Main.LastEncounterReturn.Val.PlayerEmote == EmoteAnimationType.Defeat.Some());
        player.WaitUntilGone(Loading);
        run.Expect(!run.Game.Get<IFramerateConfigApplicator>().IsLoading, "the loading to be over");

        LoseAndLeave(run, trip);
        var first = trip.Character.Mannequin.Get(InnateHexSlot.First);
        run.Expect(first.HasVal, "a hex worn in the first slot");
        var dropped = DroppedFrom(first.Val);
        using (ExpectToldOfDropped(run, dropped))
            run.Expect(run.Game.Get<IContentRepo>().TryGet(dropped).IsNone, $"no item {dropped} in the content");
        return first.Val;
    }

    private static Id<InnateHexItem> DroppedFrom(Id<InnateHexItem> worn) => new(worn.Value + 1_000_000);

    // The content tells each read of an identifier that names nothing; only that line, for the dropped hex, is expected.
    private static ErrorSpell ExpectToldOfDropped(ScenarioRun run, Id<InnateHexItem> dropped) =>
        run.ExpectErrorsWhile($"KestrumTypedContentRepo::Get failed missing @ {nameof(InnateHexItem)} {dropped.Value}");

    // A save from before a content change wears a hex that the content has since dropped. The game starts as ever, and
    // in a fight that slot keeps its place with a hex named "dummy" that is never offered for casting.
    private static void ReturnWithAnOlderSave(ScenarioRun run, BattleTrip trip, Id<InnateHexItem> hex)
    {
        var (first, dropped) = (hex.Some(), DroppedFrom(hex));
        using var told = ExpectToldOfDropped(run, dropped);
        run.Game.Restart(whileDown: () => OlderSave.Rename(run, first.Val.Value, dropped.Value));
        // The saved login is a server call, answered in the frame after it is sent, and the start loads in slices of
        // each frame's work, in order, whatever the seed.
        run.WaitUntil(() => run.Game.IsLoggedIn, 60, "the saved login to let the player in");
        new MapTrip(run).WaitForMap();
        run.ExpectEqual(dropped.Some(), trip.Character.Mannequin.Get(InnateHexSlot.First));

        // A pin's Fight would be turned down, since the stand-in is no attack hex and the player wears no other: the
        // fight is sent for as the tester tools send for it.
        trip.Enter("imp_gang", "battle-defeat-older-save");
        var slots = trip.Player.Stats.Get(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty).Content;
        var worn = trip.Character.Mannequin.GetAllActive<InnateHexItem>().Count();
        run.ExpectEqual(worn, slots.Count(slot => slot.HexController.Config.InnateItem.HasVal) + 1);
        run.Expect(slots[0].HexController is DummyHex { IsValid: false }, "the dropped hex's slot to hold a stand-in");
        run.Expect(
            run.Host.Logged.Any(entry => entry.Message.Contains($"'{dropped}' equipped")),
            "the stand-in to be reported"
        );
        var name = Target.Mentioning("dummy");
        run.Player.WaitFor(name.Within(Target.With<EncounterHexWidget>()));
        run.StepFor(3);
        run.Expect(
            !run.Player.Sees(name.Within(Target.With<EncounterHexWidget>(widget => widget.CanCast))),
            "the stand-in never to be offered for casting"
        );
        run.Shot("older-save");
        trip.PressExitAndFlee();
        trip.WaitForReturn();
        run.Player.WaitUntilGone(Loading);

        // The dressing screen shows the slot as taken, and the hex that the player still owns goes back into it.
        var mannequin = trip.Character.Mannequin;
        var hexTab = Target.With<PlayerEquipInnateHexesViewController>(view => view.Id.HasVal);
        new MapTrip(run).WaitForMap();
        run.StepFor(2);
        MannequinSteps.OpenFromEye(run);
        MannequinSteps.OpenSlot(run, InnateHexSlot.First, hexTab);
        MannequinSteps.DragOntoSlot(run, Id<InventoryItem>.CastFrom(first.Val), InnateHexSlot.First);
        // A drop takes the slot in the frame the item is let go; the change goes to the server at once, and its answer
        // comes in the frame after.
        run.WaitUntil(() => mannequin.Get(InnateHexSlot.First) == first, 5, "the owned hex back in its slot");
        run.WaitUntil(() => !mannequin.IsDirty, 20, "the server to take the slot");
        run.Shot("older-save-mended");
        MannequinSteps.BackToMannequin(run, hexTab);
    }

    // Casts at the imp until it falls or the fight stops, drinking when low, as a player who means to win would.
    private static void CastAt(ScenarioRun run, BattleTrip trip, IPawnChassis imp)
    {
        run.Player.PressInWorld(imp.Anatomy.CenterOfMass.Position);
        // A press on a pawn makes it the target as the press is taken, within a frame or two.
        run.WaitUntil(() => trip.TargetOfPlayer == imp.GetRefSome(), 2, $"{imp} to be the target");
        SparkTally.CastUntilFallen(run, trip, imp, trip.DrinkWhenLow);
    }

    private static void WaitForDefeat(ScenarioRun run, BattleTrip trip, string what)
    {
        // What is left of the gang casts at a player who has stopped casting, on its hexes' cooldowns; the damage is
        // the dice's, so 180 s is headroom rather than a bound of the game's.
        run.WaitUntil(
            () =>
            {
                trip.DismissLessons();
                return trip.Graph.CurrentNode is OutroDefeatEfgNode;
            },
            180,
            what
        );
        run.Player.WaitFor("Return to Map");
        run.StepFor(2);
    }

    // Two imps: one felled, over a second life if need be, and the other left to win. What the fallen one paid, its
    // gold and experience, is the character's, in the header too, as soon as the map is back.
    private static void LoseAndLeave(ScenarioRun run, BattleTrip trip)
    {
        var before = trip.Belongings();
        // The two imps that a pin offers stand side by side, and on some seeds the one left to win falls as well, so that
        // the fight meant to be lost is won: the gang, which stands apart, is sent for as the tester tools send for it.
        trip.Enter("imp_gang", "battle-defeat-gang");
        var imp = trip.Baddies[0];
        CastAt(run, trip, imp);
        if (imp.Stats.Is(CommonStat.IsAlive, Bool.True))
        {
            WaitForDefeat(run, trip, "the imps to win the first time");
            run.Player.Press(Target.Mentioning("rise again"));
            // As after the patrol: the advert's countdown, then the wait before the risen pawn fights on.
            run.WaitUntil(
                () => trip.Graph.CurrentNode is CombatEfgNode && trip.IsFighting,
                RiseSeconds * 3,
                "the fight to go on"
            );
            CastAt(run, trip, imp);
        }
        run.Expect(imp.Stats.Is(CommonStat.IsAlive, Bool.False), "the imp to fall in two lives");
        WaitForDefeat(run, trip, "the other imp to win");
        run.Shot("defeat-gang");
        run.Player.Press("Return to Map");
        trip.WaitForReturn();
        run.Player.WaitUntilGone(Loading);
        var after = trip.Belongings();
        run.Expect(after.Xp > before.Xp, $"the experience of a lost fight kept, from {before.Xp}");
        run.Expect(after.Gold > before.Gold, $"the gold of a lost fight kept, from {before.Gold}");
        run.Player.WaitFor(Target.Mentioning(after.Gold.ToString(CultureInfo.InvariantCulture)));
        run.Shot("defeat-header");
    }

    private static Transform Head(BattleTrip trip) =>
        ((Component)trip.Player.Anatomy).Transform.DeepChildren(includeSelf: false).First(node => node.Name == "head");

    private static float HeadHeight(BattleTrip trip) => Head(trip).Position.Y - trip.Player.Anatomy.Floor.Position.Y;

    // However a level fails, the loading screen goes and the player is told.
    private static void FailToLoad(ScenarioRun run, BattleTrip trip)
    {
        var session = trip.Generate("imp_gang");
        var context = new MapInteractionContext(
            trip.Character,
            default,
            "lost".Some(),
            default,
            default,
            default,
            default,
            default,
            default
        );
        VexarException? failure = null;
        run.Game.Get<IEncounterSceneFactory>()
            .LoadEncounterScene(
                session.SessionId,
                LoadingUiStyle.StargateBetweenEncounterAndMap,
                new LevelContext(
                    trip.Character,
                    session,
                    context,
                    LevelDefinition.Default,
                    "Scenes/level_lost",
                    true,
                    true,
                    true,
                    true,
                    false,
                    false
                ),
                _ => run.Expect(false, "a level that never loaded to conclude"),
                new FailableRequest<EncounterSceneFactoryResult>(
                    _ => run.Expect(false, "a missing level to load"),
                    failed => failure = failed
                )
            );
        // The missing level is refused when its scene is looked up, in the frames after the call.
        run.WaitUntil(() => failure is not null, 20, "the load to fail");
        run.Player.WaitUntilGone(Loading);
        run.Expect(!run.Game.Get<IFramerateConfigApplicator>().IsLoading, "the loading to be over");
    }
}
