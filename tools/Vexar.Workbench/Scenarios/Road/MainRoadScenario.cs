using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;

namespace Vexar.Workbench;

/// <summary>A returning player on the road of the game: from the login to the map, to a battle at a pin and back.</summary>
internal sealed class MainRoadScenario : Scenario
{
    private const string FightVerb = "pin/fight";

    public override string Summary =>
        "Logs in, wins two battles from their pins, levels up and opens the mail that it brings, and after a new start finds the same character on a map with pins.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        game.StartLoggedIn();
        map.WaitForMap();
        run.Shot("map");

        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var (characterId, levelBefore, xpBefore) = (character.Id, character.Stats.Level, character.Stats.Xp);

        Battle(run, map, "first");
        Battle(run, map, "second");
        var stats = game.Get<IUserPresence>().LocalCharacterO.Val.Stats;
        var (levelAfter, xpAfter) = (stats.Level, stats.Xp);
        run.Trace($"level {levelBefore} ({xpBefore} xp) -> {levelAfter} ({xpAfter} xp)");
        run.Expect((levelAfter, xpAfter).CompareTo((levelBefore, xpBefore)) > 0, "experience from the two battles");
        run.Expect(levelAfter > levelBefore, "a level gained");
        FirstHourWarnings.ExpectNone(run);
        // No quest opens with the level on this road: the one quest's pin is the lesson's, made beside the avatar as the
        // map first opened and left there by the walks to the imps.
        OpenLevelUpMail(run, levelAfter, questsOpen: false);
        ClaimTrackedQuest(run);
        (levelAfter, xpAfter) = (stats.Level, stats.Xp);

        // The app is closed and opened again; the saved login brings the same character back to a map with pins.
        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.ExpectEqual(characterId, game.Get<IUserPresence>().LocalCharacterO.Val.Id, "the same character");
        var again = game.Get<IUserPresence>().LocalCharacterO.Val.Stats;
        run.Trace($"after the new start: level {again.Level} ({again.Xp} xp)");
        run.ExpectEqual((levelAfter, xpAfter), (again.Level, again.Xp), "the battles' experience kept");
        map.NearestInReach(_ => true, "pins on the map after the new start");
        run.Shot("map-again");
    }

    /// <summary>Leaves the map alone until the mail of the new level celebrates itself, and collects it.</summary>
    internal static void OpenLevelUpMail(ScenarioRun run, int level, bool questsOpen = true)
    {
        var (game, player) = (run.Game, run.Player);
        var wallet = game.Get<IUserPresence>().LocalCharacterO.Val.Wallet;
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var before = wallet.GetQuantity(gold, 0);
        var title = $"Welcome to Level {level}";
        // The mail clock looks in once the map has stood idle 5 s and 3 s more; the rest is headroom for the map to
        // settle after the battle's return.
        run.WaitUntil(() => player.Sees(title), 30, "the level's mail on the idle map");
        run.Expect(!player.Sees(Target.With<PopUpEyeNavigationHubViewController>()), "the eye put away for the mail");
        player.WaitFor("Return to Map");
        // The camera circles the cheering avatar among the pins around it, and passes through none of them: neither a
        // pin's own shape nor the creature that stands on a battle's pin.
        var (framesInAPin, found) = (0, new Collider[8]);
        var avatar = game.Get<IMapWorld>().LocalPlayerPinO.Val.Transform.Val;
        var pins = LayerTable.Mask("map_pins", "encounter_pawn_geometry");
        // The view first glides over from the map's camera, which may cross a pin on its way; once it stands where the
        // circling camera is, it is held to that.
        var circling = 0;
        // What the circling camera faded or hid from its view, which the map must draw whole again once the view is
        // given back.
        var (faded, hidden) = (new HashSet<InstanceBlock>(), new HashSet<Renderer>());
        for (var frame = run.Host.FramesIn(3); frame > 0; frame--)
        {
            run.Step();
            var at = Camera.Main!.Transform.Position;
            foreach (var rig in Scenes.FindAll<OrbitTrefVcamRig>())
            {
                faded.UnionWith(rig._inTheWay.Faded);
                hidden.UnionWith(rig._inTheWay.Hidden);
            }
            if (
                !Scenes
                    .FindAll<OrbitTrefVcamRig>()
                    .Any(rig => Vector3.Distance(rig._vcam.Transform.Position, at) < 0.05f)
            )
                continue;
            circling++;
            MapTrip.CheeringBetweenTitleAndCard(run);
            var near = Physics.FindInSphere(at, 0.3f, found, pins);
            if (found.AsSpan(0, near).ToArray().Any(shape => !shape.Transform.IsWithin(avatar)))
                framesInAPin++;
        }
        run.Expect(circling > 0, "the camera circling the avatar");
        run.ExpectEqual(0, framesInAPin, "frames with the camera inside a pin");
        run.Shot("level-up-mail");
        player.Press("Return to Map");
        player.WaitUntilGone(title);
        run.Trace($"faded from the circling camera: {faded.Count} parts, and {hidden.Count} hidden");
        run.WaitUntil(
            () =>
                hidden.All(part => part.IsDestroyed || part.Enabled)
                && faded.All(block => block.IsDestroyed || SightFade.Shown(block) >= 1),
            5,
            "what the circling camera faded drawn whole again"
        );

        // The mail leads on to the guild's purse, which bursts open at the avatar's feet.
        // The purse's outcomes are answered the frame after they are asked for, and it bursts over the loot's timing.
        run.WaitUntil(() => wallet.GetQuantity(gold, 0) > before, 20, "the purse's gold in the wallet");
        run.StepFor(1);
        run.Shot("level-up-purse");
        var flow = game.Get<MapFlow>();
        // The map is busy while the purse plays and its controls slide back, over the interface's eases.
        run.WaitUntil(() => !flow.Update_IsBusyDoingStuff(), 20, "the map to be left alone again");
        // The quests that the level opens put their pins round the avatar. A quest's pin stays where it was made, so
        // where no quest opens with the level and the avatar has walked far since, the map may leave the pins out for
        // nearer ones, as it would any pin.
        if (questsOpen)
            new MapTrip(run).ExpectLocalPinsOnMap($"at level {level}");
        else
            new MapTrip(run).ExpectLocalPinsKnown($"at level {level}");

        // The mail put the header and the eye away; the end of what it led to gives them back, with no pin picked.
        player.WaitFor(Target.With<PopUpEyeNavigationHubViewController>());
        player.WaitFor(Target.With<PopUpUserHeaderViewController>());
        run.Trace($"gold {before} -> {wallet.GetQuantity(gold, 0)} from the mail");
        run.Expect(game.Get<IUserPresence>().LocalCharacterO.Val.Mailbox.PendingEventCount == 0, "no mail left");

        // Looks in the mailbox come every 3 s of idle map: a mail that was collected is not played again.
        run.StepFor(8);
        run.Expect(!player.Sees(title), "the level's mail celebrated once");
    }

    /// <summary>Taps the quest that the header tracks, now finished, and claims it in its pop-up.</summary>
    private static void ClaimTrackedQuest(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var character = game.Get<IUserPresence>().LocalCharacterO.Val;
        var gold = ContentShorthand.IdOf<CurrencyModel>("gold");
        var before = character.Wallet.GetQuantity(gold, 0);
        var quest = ContentShorthand.IdOf<QuestModel>("first_victories");
        var entry = Target.With<QuestTrackerEntryWidget>(widget => widget.IsWidgetForQuest(quest));
        player.WaitFor(entry);
        run.Expect(player.Sees(Target.Mentioning("(Complete)").Within(entry)), "the tracked quest marked complete");
        // The tracker is as wide as its words and leaves more than half of the map to the pins beside it.
        var tracked = Scenes.FindAll<QuestTrackerEntryWidget>().First(widget => widget.IsWidgetForQuest(quest));
        var (width, words) = (((UiTransform)tracked.Transform).Size.X, tracked._prerequisitesText.Tmp.PreferredWidth);
        run.Trace($"the tracked quest is {width:0} wide for lines of {words:0}");
        run.Expect(width < 0.45f * 1080 && width >= words, "a tracked quest as wide as its words, under half the map");
        run.Shot("quest-tracked-complete");
        player.Press(entry);
        var popUp = Target.With<PopUpInspectQuestViewController>();
        player.WaitFor(popUp);
        run.StepFor(1);
        run.Shot("quest-pop-up");
        player.Press(Target.Mentioning("Claim").Within(popUp));
        // The quest's reward includes a buff, which introduces itself the first time before the quest closes.
        var buff = Target.With<PopUpInspectItemViewController>();
        player.WaitFor(buff);
        run.Expect(player.Sees(Target.Mentioning("Blooded").Within(buff)), "the quest's buff introduced");
        run.Shot("quest-buff");
        player.Press(Target.With<BackWidget>().Within(buff));
        player.WaitUntilGone(buff);
        player.WaitUntilGone(popUp);
        // The claim is answered in the frame after it is sent.
        run.WaitUntil(() => character.Wallet.GetQuantity(gold, 0) > before, 20, "the quest's gold in the wallet");
        run.Expect(
            character.Quests.CompletedQuests.Any(done => done.QuestId == quest),
            "the quest among the completed ones"
        );
        run.Expect(character.Buffs.AllBuffs.Any(), "the quest's buff on the character");
        player.WaitUntilGone(entry);
        run.StepFor(2);
        run.Shot("quest-claimed");
    }

    /// <summary>Taps the nearest battle, starts it, wins it by keys, and comes back to the map without its pin.</summary>
    internal static void Battle(
        ScenarioRun run,
        MapTrip map,
        string which,
        Action? atFight = null,
        Action? beforeLoading = null
    )
    {
        var player = run.Player;
        var trip = new BattleTrip(run);
        var pinId = EnterLoneImp(run, map, trip, which, beforeLoading);
        atFight?.Invoke();
        Win(run, trip);
        // The node holds the outro back for its own delay (3 s) and until the server, answering the frame after, has
        // the outcome.
        run.WaitUntil(() => trip.Graph.CurrentNode is OutroVictoryEfgNode, 30, $"the {which} victory");
        player.WaitFor("Return to Map");
        run.StepFor(3);
        run.Shot($"{which}-victory");
        player.Press("Return to Map");

        map.WaitForMap();
        run.Shot($"{which}-back-on-map");
        run.Expect(!map.Pins.Contains(pinId), "the battle's pin to be gone from the map");
    }

    /// <summary>
    /// Goes into the fight of the nearest lone imp as a player does: walks to its pin if it is out of reach, taps it,
    /// presses Fight on the pin's panel, and waits through the loading and the title card until the fight is on. A pin
    /// that runs out meanwhile is put behind, and the next nearest taken. Answers the pin fought at.
    /// </summary>
    internal static PinInstanceId EnterLoneImp(
        ScenarioRun run,
        MapTrip map,
        BattleTrip trip,
        string which,
        Action? beforeLoading = null
    )
    {
        var player = run.Player;
        var clock = run.Game.Get<IDeviceLocalTime>();
        var alert = Target.With<PopUpAlertViewController>();
        PinInstanceId pinId;
        for (var refusals = 0; ; refusals++)
        {
            // The imp may go while the player turns to it; then the next will do.
            var battle = LoneImpInReach(run, map, which);
            // Each pin's life is drawn apart from the others', ten to twenty minutes by default: one that ends in the
            // seconds of a tap is a chance of some one in sixty, and the seed decides it, so two in a row mean pins
            // that no longer last as the server says.
            for (var tries = 1; !map.TryTap(battle); tries++)
            {
                run.Expect(tries < 3, $"a {which} lone imp that stays to be tapped");
                battle = LoneImpInReach(run, map, which);
            }
            run.StepFor(1);
            run.Shot($"{which}-pin-panel");
            pinId = battle.PinInstanceId;

            beforeLoading?.Invoke();
            // It may also run out in the moment that Fight is pressed: the server refuses it, and the game says so in an
            // alert, which the player puts away to pick the next imp. Any other pin refused so fails the run.
            var expiries = new Dictionary<string, DateTime> { [pinId.StrVal] = battle.PinSubject.PinModel.ExpiryDate };
            using (
                var ranOut = run.ExpectRefusalsWhile(
                    RanOutPins.Refusal,
                    error => RanOutPins.RanOutAsPressed(error, expiries, clock.UtcNow)
                )
            )
            {
                if (trip.PressFight(which))
                    break;
                // The error that came with the alert is judged on the next step.
                run.StepFor(1);
                run.Expect(ranOut.Count > 0, $"the alert over the {which} battle to tell of a pin that ran out");
            }
            run.Trace($"{which} battle: {pinId.StrVal} ran out as Fight was pressed");
            // As for the tap: two pins in a row that run out in the moment of Fight are pins that do not last.
            run.Expect(refusals < 2, $"a {which} lone imp that lasts until its fight");
            player.Press(Target.With<BackWidget>().Within(alert));
            player.WaitUntilGone(alert);
            run.StepFor(1);
        }
        run.Shot($"{which}-fight");
        return pinId;
    }

    /// <summary>
    /// The mildest battle, a lone imp, which a beginner's spark can beat: walked to when none is within reach. A pin
    /// lasts a while only, and may go before the player gets there: then the next nearest will do.
    /// </summary>
    internal static PinChassis LoneImpInReach(ScenarioRun run, MapTrip map, string which)
    {
        PinChassis battle;
        for (var tries = 1; ; tries++)
        {
            battle = map.FindOrExplore(
                pin => IsFight(pin) && pin.Challenge.ChallengeRating == 0 && pin.CanInteract,
                $"a {which} lone imp on the map"
            );
            var id = battle.PinInstanceId;
            if (battle.IsInRange)
                break;
            // As for the tap: a pin that goes while it is walked to is the seed's draw of its life, and twice is the
            // most that it is let happen before the walk must reach its pin.
            if (tries == 3)
                map.WalkTo(id);
            if (tries == 3 || map.TryWalkTo(id))
            {
                battle = map.Pins.TryGetChassis(id).Val;
                break;
            }
        }
        run.Trace($"{which} battle: {battle.DebugName}, challenge {battle.Challenge.ChallengeRating}");
        return battle;
    }

    // A figure who talks stands on its pin as a creature does; the verb on the pin's button tells them apart.
    internal static bool IsFight(PinChassis pin) =>
        pin.Pawns.Count > 0 && (pin.InteractLoc.Now.Code ?? "").EndsWith(FightVerb, StringComparison.Ordinal);

    /// <summary>
    /// Taps each creature in turn and casts at it with 1 until it falls, walking onto mana when short of it and drinking a
    /// draught when losing.
    /// </summary>
    internal static void Win(ScenarioRun run, BattleTrip trip)
    {
        foreach (var baddy in trip.Baddies)
        {
            trip.DismissLessons();
            if (!trip.IsFighting)
                break;
            run.Player.PressInWorld(baddy.Anatomy.CenterOfMass.Position);
            // A press on a pawn makes it the target as the press is taken, within a frame or two.
            run.WaitUntil(
                () => trip.TargetOfPlayer == baddy.GetRefSome() || !trip.IsFighting,
                3,
                $"{baddy} to be the target"
            );
            while (trip.IsFighting && baddy.Stats.Is(CommonStat.IsAlive, Bool.True))
            {
                trip.WaitUntilCanCast();
                var health = BattleTrip.Health(baddy);
                trip.DismissLessons();
                trip.DrinkWhenLow();
                run.Player.Tap(Key.Digit1);
                // A spark can miss a creature that steps aside; the next one is cast all the same. So the 6 s decide
                // nothing: they only end the look at one spark, and the fight's end or a lesson ends it sooner.
                for (var frames = run.Host.FramesIn(6); frames > 0; frames--)
                {
                    if (BattleTrip.Health(baddy) < health || !trip.IsFighting || run.Player.Sees(BattleTrip.Lesson))
                        break;
                    run.Step();
                }
            }
        }
    }
}
