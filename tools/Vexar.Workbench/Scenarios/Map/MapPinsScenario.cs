using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Web;
using Vexar.Server;
using Vexar.Utilities;

namespace Vexar.Workbench;

internal sealed class MapPinsScenario : Scenario
{
    public override string Summary =>
        "Pins come from the server around the player, each kind with its own shape; a tap selects one, a walk reaches another.";

    public override void Play(ScenarioRun run)
    {
        var developer = new NewAccount(Game.Email, Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev] };
        var stage = new MapStage(run, radius: 2, developer);
        stage.Open();
        stage.WaitForTiles();
        var (pins, data) = (run.Game.Get<IPinChassisRegistry>(), run.Game.Get<IPinDataRegistry>());
        run.Game.Get<IPinsListener>().Refresh();
        // The server fills each of its spawn layers around the player at once, some seventeen pins, and its push is
        // held to the frame after the refresh.
        run.WaitUntil(() => data.KnownPinsCount >= 8, what: "the server's pins");
        AddWaystones(run, stage);
        // The chassis and their props are built in ordered slices of each frame's work, so they stand in the same
        // frames on any machine and seed; 60 s is headroom.
        run.WaitUntil(() => MapTrip.Chassis().Count(IsDressed) >= 6, 60, "pins with their props on the map");
        run.StepFor(2);
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        foreach (var (name, yaw, zoom) in new[] { ("pins_near", 30, 0f), ("pins_far", 200, 0.8f) })
        {
            dolly.SetRotation(yaw);
            dolly.SetZoom(zoom);
            run.StepFor(2);
            run.Shot(name);
        }
        run.Expect(MapTrip.Chassis().Any(pin => pin.Pawns.Count > 0), "a battle pin with its creature");
        run.Expect(MapTrip.Chassis().Any(pin => pin.Props.Has("cache")), "a harvest pin with its sack");
        ExpectDimmedOutOfReach(run);
        ExpectCreaturesOnTheGround(run);
        ShowEachKind(run, stage);
        Select(run, stage);
        WalkUpTo(run, stage);
        EndOne(run, data, pins);
        PlantOne(run, stage, data);
    }

    /// <summary>A developer plants a pin beside the player, and it reaches the map as every pin does, pushed.</summary>
    private static void PlantOne(ScenarioRun run, MapStage stage, IPinDataRegistry data)
    {
        var api = run.Game.Get<IPinApi>();
        var character = run.Game.Get<IUserPresence>().CharacterId;
        DevSpawnablePlayable? battle = null;
        api.DevPullSpawnablePins(
            new FailableRequest<DevSpawnablePlayableCollection>(
                listed => battle = listed.Playables.First(playable => playable.KestrumName.Contains("imp")),
                Log.Exception
            )
        );
        // Frames wait for the server's answer, so it comes in the frame after the call.
        run.WaitUntil(() => battle is not null, what: "the playables that can be planted");
        PinModel? planted = null;
        api.DevSpawnPin(
            battle!,
            stage.Location.Location.GetWithRangeAndBearingDelta(60, 0),
            600,
            character,
            new FailableRequest<PinModel>(pin => planted = pin, Log.Exception)
        );
        // As above, answered in the frame after the call; its push is held to the frame as well.
        run.WaitUntil(() => planted is not null, what: "the planted pin");
        run.WaitUntil(
            () => data.GetPinState(new(planted!.InstanceId)) == PinDataState.KnownAndAlive,
            what: "the planted pin to be pushed"
        );
    }

    /// <summary>Every prop and body of a pin out of reach is dimmed, also those that came after its range was known.</summary>
    private static void ExpectDimmedOutOfReach(ScenarioRun run)
    {
        var pins = MapTrip.Chassis().Where(IsDressed).ToArray();
        run.Expect(pins.Any(pin => !pin.IsInRange), "a pin out of reach");
        foreach (var pin in pins)
        {
            var dims = new List<float>();
            foreach (var part in pin.Props.GetAll().Concat(pin.Pawns.GetAll().Select(pawn => pawn.Anatomy)))
                part.ForeachZaz(zaz => dims.Add(zaz.MapIsOutOfRangeLerp.Tick(0)));
            var wanted = pin.IsInRange ? 0 : 1;
            run.Expect(
                dims.All(dim => MathF.Abs(dim - wanted) < 0.01f),
                $"{pin.DebugName}, {pin.DistanceFromPlayerInMeters:0} m away, to be dimmed {wanted}, not {dims.ToGroceryList()}"
            );
        }
    }

    /// <summary>No creature of a pin stands in the ground, wherever the land rises or falls under it.</summary>
    private static void ExpectCreaturesOnTheGround(ScenarioRun run)
    {
        var world = run.Game.Get<IMapWorld>();
        foreach (var pin in MapTrip.Chassis())
        foreach (var pawn in pin.Pawns.GetAll())
        {
            var ground = world.GetWorldPosWithHeight(pawn.Position).Y;
            run.Trace($"{pin.DebugName}: a creature at {pawn.Position.Y:0.000}, the ground at {ground:0.000}");
            run.Expect(
                pawn.Position.Y > ground - 0.02f,
                $"{pin.DebugName}'s creature ({pawn.Position.Y:0.000}) on the ground ({ground:0.000}), not in it"
            );
        }
    }

    private static bool IsDressed(PinChassis pin) => pin.Props.GetAll().Any() || pin.Pawns.Count > 0;

    /// <summary>Flies to one pin of each kind that is on the map, to see it up close.</summary>
    private static void ShowEachKind(ScenarioRun run, MapStage stage)
    {
        var pins = run.Game.Get<IPinChassisRegistry>();
        var rig = run.Game.Get<ICamRigMount>().MapCamRig.Val;
        var home = stage.Location.Location;
        (string Name, Func<PinChassis, bool> Is)[] kinds =
        [
            ("battle", pin => pin.Pawns.Count > 0),
            ("harvest", pin => pin.Props.Has("cache")),
            ("crafting", pin => pin.Props.Has("table")),
            ("merchant", pin => pin.Props.Has("stall")),
            // The quests' pins share the waystones' layer: a waystone is known by what it plays.
            (
                "waystone",
                pin => pin.PinSubject.PlayableOverride is { HasVal: true, Val.Playable: AscensionRootPlayableModel }
            ),
        ];
        foreach (var (name, isOfKind) in kinds)
        {
            if (MapTrip.Chassis().Where(isOfKind).MinBy(pin => pin.DistanceFromPlayerInMeters) is not { } pin)
            {
                run.Trace($"no {name} pin on the map");
                continue;
            }
            // The map curves away beyond a few hundred metres, so the player goes to see the far ones.
            var id = pin.PinInstanceId;
            if (pin.DistanceFromPlayerInMeters > 120)
            {
                stage.Location.SetOverrideLocation(
                    pin.PinSubject.PinModel.Location.GetWithRangeAndBearingDelta(40, 180)
                );
                stage.WaitForAvatar();
                stage.WaitForTiles();
                run.StepFor(1);
            }
            if (!pins.TryGetChassis(id).HasValOut(out pin))
                continue;
            rig.ZoomIntoPin(pin, 9, 5, null);
            run.StepFor(3);
            run.Shot($"kind_{name}");
        }
        rig.ResetLook(0.3f);

        // Back where the map was opened, among the pins that came first, for the taps and the walk that follow.
        GoTo(stage, home);
        run.StepFor(1);
    }

    /// <summary>Asks for each tile's waystone, as the map does when a tile is added.</summary>
    private static void AddWaystones(ScenarioRun run, MapStage stage)
    {
        var (local, data) = (run.Game.Get<ILocalMapState>(), run.Game.Get<IPinDataRegistry>());
        var character = run.Game.Get<IUserPresence>().CurrentLocalCharacter!;
        foreach (var id in stage.Map.Extents.CurrentExtent.BuildTiles)
            if (stage.Tiles.Controllers.TryGet(id, out Option<DozurTile> tile) == TryGetResult.Exists)
                local.GetLocalPinsForTile(
                    character,
                    tile.Val.MapT,
                    new Request<IEnumerable<PinModelWithLocalMeta>>(made =>
                    {
                        foreach (var pin in made)
                            data.AddManualPin(pin);
                    })
                );
    }

    private static void Select(ScenarioRun run, MapStage stage)
    {
        var control = stage.Map.UserControl;
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        dolly.SetZoom(0.3f);
        var target = MapTrip
            .Chassis()
            .Where(pin => pin.IsInRange && pin.CanInteract && IsDressed(pin))
            .OrderBy(pin => Vector3.Distance(pin.Position, stage.Avatar.Position))
            .FirstOrDefault();
        run.Expect(target is not null, "a pin within reach");
        run.Trace($"pins on the map: {MapTrip.Chassis().Count()}, tapping {target}");
        TurnTowards(run, target!);
        run.Expect(OnScreen(target!.LookFocus.Position), "the pin within reach to be on the screen");
        run.Player.PressInWorld(Shown(run, target.LookFocus.Position));
        run.Step(2);
        run.Expect(
            control.Selection.HasValOut(out var selected) && selected == target,
            "the tapped pin to be selected"
        );
        run.ExpectEqual(PinSelectState.Selected, target.SelectState);
        run.Expect(Scenes.FindAll<PinSelectionMarker>().Any(marker => marker.SceneObject.IsActive), "a ring around it");
        var rig = run.Game.Get<ICamRigMount>().MapCamRig.Val;
        rig.LookAtPin(target, null);
        run.StepFor(3);
        run.Shot("selected");
        rig.ResetLook(0.5f);
        run.StepFor(1);

        // Bare ground, where a press finds no pin: which side of the avatar that is depends on where the pins stand.
        // Once the camera has turned to the pin, the wider ring may lie off the screen but for its far side, where
        // the pins stand, so the ring half as wide, still well clear of the avatar's body, is tried too.
        var ground = new[] { 1f, 0.5f }
            .SelectMany(scale =>
                Enumerable
                    .Range(0, 8)
                    .Select(i =>
                        stage.Avatar.Position
                        + Vector3.Transform(
                            new Vector3(-6, 0, -6) * scale,
                            Quaternion.CreateFromYawPitchRoll(i * MathF.PI / 4, 0, 0)
                        )
                    )
            )
            .Where(point => OnScreen(point))
            .FirstOrDefault(point => control.TryCastRelevantPin(Camera.Main!.WorldToScreen(point).AsVector2()).IsNone);
        run.Expect(ground != default, "bare ground beside the avatar to tap");
        run.Player.PressInWorld(ground);
        run.Step(2);
        run.Expect(control.Selection.IsNone, "a tap on the ground to deselect");
        run.ExpectEqual(PinSelectState.Deselected, target.SelectState);
    }

    /// <summary>Walks to the nearest battle out of reach, and taps it on its creature.</summary>
    private static void WalkUpTo(ScenarioRun run, MapStage stage)
    {
        var pins = run.Game.Get<IPinChassisRegistry>();
        var home = stage.Location.Location;
        var battles = MapTrip
            .Chassis()
            .Where(pin => !pin.IsInRange && pin.Pawns.Count > 0 && pin.Challenge.ChallengeRating > 0)
            .OrderBy(pin => pin.DistanceFromPlayerInMeters)
            .Select(pin => (pin.PinInstanceId, pin.PinSubject.PinModel.Location))
            .Take(4)
            .ToList();
        PinChassis? found = null;
        foreach (var (id, there) in battles)
        {
            GoTo(stage, home);
            var bearing = double.RadiansToDegrees(
                Math.Atan2(
                    (there.Longitude - home.Longitude) * Math.Cos(double.DegreesToRadians(home.Latitude)),
                    there.Latitude - home.Latitude
                )
            );

            // On the way the map may swap the battle for a nearer pin, and bring it back once it is near.
            bool IsNear() => pins.TryGetChassis(id).HasValOut(out var pin) && pin.IsInRange && pin.Pawns.Count > 0;
            // The steps go straight for the battle's own spot, so they bring it within reach at the latest on the step
            // that reaches that spot: its distance over a step's length, and one over for the rounding. A battle spawned
            // round a place visited on the way may lie past the 450 m that the server keeps round home, and is walked
            // as far. The map scores its pins each second, so one swapped away comes back.
            const double Step = 25;
            var most = (int)Math.Ceiling(home.DistanceOnGlobe(there) * 1000 / Step) + 1;
            for (var steps = 0; !IsNear() && steps < most; steps++)
                stage.Move((float)Step, (float)bearing);
            run.WaitUntil(IsNear, what: "walking up to a battle to bring it within reach");

            // A battle with another pin on the straight way to it, from where the player stands once it is within
            // reach, stands behind that pin, and a tap takes the pin in front, as it would for anyone: the player
            // goes back and tries the next.
            var near = pins.TryGetChassis(id).Val;
            var before = MapTrip
                .Chassis()
                .FirstOrDefault(other => other != near && IsInTheWay(stage.Avatar.Position, other, near));
            if (before is null)
            {
                found = near;
                break;
            }
            run.Trace($"{near.DebugName} stands behind {before.DebugName} once within reach");
        }
        run.Expect(found is not null, "a battle out of reach with a clear way to it");
        var battle = found!;
        ExpectFacingTheAvatar(run, stage, battle);
        TurnTowards(run, battle);
        run.StepFor(1);
        run.Shot("within_reach");

        run.Player.PressInWorld(Shown(run, battle.Pawns.GetAll()[0].Anatomy.CenterOfMass.Position));
        run.Step(2);
        run.Expect(
            stage.Map.UserControl.Selection.HasValOut(out var selected) && selected == battle,
            $"a tap on the creature to select its battle, {battle.DebugName}, not {stage.Map.UserControl.Selection}"
        );
        run.StepFor(1);
        run.Shot("battle_selected");
        stage.Map.UserControl.SelectPin(default);
    }

    private static void GoTo(MapStage stage, Coordinate location)
    {
        if (stage.Location.Location == location)
            return;
        stage.Location.SetOverrideLocation(location);
        stage.WaitForAvatar();
        stage.WaitForTiles();
    }

    /// <summary>Whether a pin stands nearer than a farther pin and in nearly the same direction from the avatar.</summary>
    private static bool IsInTheWay(Vector3 avatar, PinChassis other, PinChassis pin)
    {
        var (a, b) = (Flat(other.Position - avatar), Flat(pin.Position - avatar));
        var cosine = Vector2.Dot(a, b) / (a.Length() * b.Length());
        return a.Length() < b.Length() && cosine > MathF.Cos(float.DegreesToRadians(8));

        static Vector2 Flat(Vector3 offset) => new(offset.X, offset.Z);
    }

    /// <summary>A creature that the player comes within reach of turns to look at the player's avatar.</summary>
    private static void ExpectFacingTheAvatar(ScenarioRun run, MapStage stage, PinChassis battle)
    {
        var pawn = battle.Pawns.GetAll()[0];
        float Off()
        {
            var towards = (stage.Avatar.Position - pawn.Position) with { Y = 0 };
            return Vector3.Angle(pawn.Transform.Val.Forward with { Y = 0 }, towards);
        }
        // The creature is given the avatar to face in the frame that it comes within reach, and turns at its own steady
        // pace, which no roll changes; 10 s is headroom over a half turn.
        run.WaitUntil(() => Off() < 20, 10, "the creature to turn to the avatar");
        run.Expect(
            pawn.Stats.Get(RuntimeStat.FaceGoal, out var goal) && goal.Goal.HasVal,
            $"the creature to keep its eyes on the avatar, not {goal}"
        );
    }

    /// <summary>A pin that has been played leaves the map, and the server's copy of it is not taken back.</summary>
    private static void EndOne(ScenarioRun run, IPinDataRegistry data, IPinChassisRegistry pins)
    {
        var played = MapTrip.Chassis().First(pin => pin.PinSubject.Layer == MapLayers.ServerPins);
        var id = played.PinInstanceId;
        data.EndPin(new(played.PinSubject, PinEndParams.Cause.Activated), MissingPinProtocol.Log);
        run.Step(2);
        run.Expect(!pins.Contains(id), "the played pin to leave the map");
        var pushes = run.Game.PinUpdates;
        run.Game.Get<IPinsListener>().Refresh();
        // The refresh is answered by a push of every pin around the player, held to the frame after the call.
        run.WaitUntil(() => run.Game.PinUpdates > pushes, what: "the pins pushed again");
        // The map scores its pins and fills its free chassis every second
        // (PinDataRegistrySystem.LastScoreEvalFrequency): 3 s give it rounds enough to bring the played pin back, were
        // it taken.
        run.StepFor(3);
        run.ExpectEqual(PinDataState.KnownAndDead, data.GetPinState(id));
        run.Expect(!pins.Contains(id), "the played pin to stay away");
    }

    /// <summary>Where the curve of the world draws a point, which is where a tap finds it.</summary>
    private static Vector3 Shown(ScenarioRun run, Vector3 point)
    {
        var shader = run.Game.Get<ISuperOstrelShader>();
        return point + SuperOstrelHorizonSpace.GetDeltaForWorldPos(shader.Horizon, shader.HorizonOrigin, point);
    }

    /// <summary>Turns the camera about the player until the pin is well inside the screen.</summary>
    private static void TurnTowards(ScenarioRun run, PinChassis pin)
    {
        var dolly = run.Game.Get<ICamRigMount>().MapCamRig.Val.Dolly;
        // Eighteen turns of 20° go all the way round, so a pin anywhere about the player comes into view on one of
        // them.
        for (var yaw = 0; yaw < 360 && !OnScreen(pin.LookFocus.Position, 0.3f); yaw += 20)
        {
            dolly.SetRotation(yaw);
            run.StepFor(1);
        }
    }

    private static bool OnScreen(Vector3 point, float margin = 0.1f)
    {
        var view = Camera.Main!.WorldToViewport(point);
        return view.Z > 0 && view.X > margin && view.X < 1 - margin && view.Y > 0.2f && view.Y < 0.8f;
    }
}
