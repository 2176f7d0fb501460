using Vexar.Core.App;
using Vexar.Core.Character;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// Takes a tester from the main scene into a battle and back, without walking to a pin: the battle is one that the
/// server makes for testers, as the developer tools ask for it.
/// </summary>
internal sealed class BattleTrip(ScenarioRun run)
{
    public const string Tester = "tester@example.com";

    /// <summary>Not "tester", which the server's own seeded tester already goes by.</summary>
    public const string TesterName = "Tess";
    public static readonly Target Lesson = Target.Mentioning("Got It");

    public IEncounterWorld World => run.Game.Get<IEncounterWorld>();
    public LevelGraph Graph => World.LevelO.Now.Val.Graph;
    public IPawnChassis Player => World.LocalPlayerPawnO.Now.Val;
    public ICharacter Character => run.Game.Get<IUserPresence>().LocalCharacterO.Val;
    public IEncounterClock Clock => run.Game.Get<IEncounterClock>();
    public bool IsFighting => World.LevelO.Now.HasVal && Graph.CurrentNode is CombatEfgNode && Graph.IsCombatActive.Now;
    public BoardPos PlayerPlace => Player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos;
    public IPawnChassis[] Baddies => [.. World.Teams.BaddyTeam.Pawns];
    public Option<PawnInstanceRef> TargetOfPlayer =>
        Player.Stats.Get(RuntimeStat.TargetAwareness, TargetAwarenessStatValue.Empty).Target;
    public int DraughtsDrunk =>
        Player
            .Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty)
            .Consumed.Sum(stack => stack.Quantity);

    public static int Health(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero).Current;

    /// <summary>What the character owns that a battle can change.</summary>
    public Belonging Belongings()
    {
        var character = Character;
        return new(
            character.Wallet.GetQuantity(ContentShorthand.IdOf<CurrencyModel>("gold"), 0),
            character.Stats.Xp,
            character.Inventory.Count(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"))
        );
    }

    /// <summary>
    /// Drinks a healing draught from the picker, as a player who is losing does, when the player is down to a third of
    /// their health and still carries a draught that this battle has not used up. A fight that goes on after its foes
    /// are raised again can bring the player low twice, and then the second draught is drunk too.
    /// </summary>
    public void DrinkWhenLow()
    {
        var health = Player.Stats.Get(CommonStat.Health, IntWithMaxStatValue.Zero);
        // The bag gives up what a battle drank only once the battle is over, so it still counts them.
        var draughts = Character.Inventory.Count(ContentShorthand.IdOf<ConsumableHexItem>("healing_draught"));
        var drunk = DraughtsDrunk;
        if (!IsFighting || health.Current * 3 > health.Max || drunk >= draughts)
            return;
        run.Trace($"drinking a draught at {health.Current} of {health.Max}");
        run.Player.Tap(Key.R);
        run.Player.WaitFor(Target.With<EncounterLocalPawnConsumablesViewController>());
        // A key that comes up within a second leaves the choice open; one held longer takes it.
        run.Player.HoldKey(Key.Digit1, 1.2f);
        // Counted when the confirmed cast spends the draught, by the hex's own timing; a fight that ends first ends it.
        run.WaitUntil(() => DraughtsDrunk > drunk || !IsFighting, 4, "the draught to be drunk");
    }

    /// <summary>
    /// Walks by keys onto the nearest crystal on the player's side, when there is one. The fuller the pool, the further
    /// forward a new crystal lies, out of the player's rows and toward the middle of the board: one ahead of the player is
    /// walked to as well as one behind, wherever the board lets the player step.
    /// </summary>
    public void CollectMana()
    {
        var crystal = World
            .Pawns.GetAll()
            .Where(pawn => pawn.Stats.Has(RuntimeStat.ContainsManaCrystal))
            .Select(pawn => pawn.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Pos)
            .Where(IsOnOwnSide)
            .OrderBy(cell => Math.Abs(cell.Lane - PlayerPlace.Lane) + Math.Abs(cell.Row - PlayerPlace.Row))
            .Cast<BoardPos?>()
            .FirstOrDefault();
        for (var steps = 0; crystal is { } goal && PlayerPlace != goal && IsFighting && steps < 12; steps++)
        {
            var (place, face) = (
                PlayerPlace,
                Player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).Face
            );
            var key =
                goal.Lane != place.Lane
                    ? Closer(place.GetRight(face).Lane, place.Lane, goal.Lane)
                        ? Key.D
                        : Key.A
                    : Closer(place.GetForward(face).Row, place.Row, goal.Row)
                        ? Key.W
                        : Key.S;
            DismissLessons();
            run.Player.Tap(key);
            for (var frames = run.Host.FramesIn(1.5f); PlayerPlace == place && IsFighting && frames > 0; frames--)
                run.Step();
            if (PlayerPlace == place)
                return;
        }
    }

    /// <summary>Notes what the window drew last, when there is a window.</summary>
    public void TraceDrawing(string moment)
    {
        if (run.Window is { Statistics: var drawn })
            run.Trace($"drawn {moment}: {drawn.Draws} draws, {drawn.Triangles} triangles");
    }

    /// <summary>A lesson that the fight brings up waits for its button, with the clock stopped.</summary>
    public void DismissLessons()
    {
        var lesson = Lesson;

        // A lesson that has just come up covers the battle screen, and takes its keys, while it is still sliding in and
        // too faint to read: the player waits the moment until it can be read. A pop-up slides in well within a second.
        var tutorials = run.Game.Get<ITutorials>();
        for (var frames = run.Host.FramesIn(1); tutorials.IsTutorialCurrentlyActive && frames > 0; frames--)
        {
            if (run.Player.Sees(lesson))
                break;
            run.Step();
        }
        while (run.Player.Sees(lesson))
        {
            run.Shot("lesson");
            run.Player.Press(lesson);
            run.StepFor(0.5f);
        }
    }

    /// <summary>
    /// Presses a control of the battle screen. A lesson that comes up while the player reaches for it covers it, and is
    /// read and put away first.
    /// </summary>
    public void PressPastLessons(Target target)
    {
        // A try is lost only to a lesson that came up as the target settled, and a battle raises a handful of them;
        // past ten the press below fails by name rather than going on.
        for (var tries = 0; tries < 10; tries++)
        {
            DismissLessons();
            run.WaitUntil(
                // Only the interface's own transitions stand between the control and the press, no roll of the fight;
                // 15 s is headroom.
                () => run.Player.CanPress(target) || run.Player.Sees(Lesson),
                15,
                $"{target} or a lesson to show"
            );
            // A lesson that comes up while the target settles covers it; then it is put away and the press tried again.
            if (!run.Player.Sees(Lesson) && run.Player.TryPress(target, 2))
                return;
        }
        run.Player.Press(target);
    }

    /// <summary>Puts the lessons away, then flees a fight that is still on or returns from one that is over.</summary>
    public void Leave()
    {
        DismissLessons();
        if (IsFighting)
            PressExitAndFlee();
        else
        {
            run.Player.WaitFor("Return to Map");
            run.Player.Press("Return to Map");
        }
    }

    /// <summary>
    /// Flees by the exit and its question. A lesson that comes up meanwhile is read first; one that came up as the exit
    /// was pressed may have taken the question away with it, and then the exit is pressed again.
    /// </summary>
    public void PressExitAndFlee()
    {
        // A try is lost only to a lesson that took the question away; past five the press below fails by name.
        for (var tries = 0; tries < 5; tries++)
        {
            PressPastLessons("exit");
            run.WaitUntil(
                // The question comes up in the frame after the exit is pressed, then fades in.
                () => run.Player.CanPress("Yes") || run.Player.Sees(Lesson),
                15,
                "the question whether to flee, or a lesson"
            );
            DismissLessons();
            if (run.Player.CanPress("Yes"))
                break;
        }
        run.Player.Press("Yes");
    }

    // The board keeps a team off the rows next to the enemy's: the rest of the board up to them is the player's side.
    private bool IsOnOwnSide(BoardPos cell) =>
        World.LevelO.Now.HasValOut(out var level)
        && level.BoardSpace.TryGetChunk(
            Player.Stats.Get(CommonStat.BoardTransform, BoardTransformStatValue.Invalid).ChunkId,
            out var chunk
        )
        && chunk.Turf.IsValidMove(chunk, cell, EncounterTeam.Player);

    private static bool Closer(int next, int now, int goal) => Math.Abs(goal - next) < Math.Abs(goal - now);

    /// <summary>Waits until the first hex has its charge and the mana that it costs.</summary>
    public void WaitUntilCanCast()
    {
        // Ten seconds of the fight for the hex's charge to come back and, when the mana is short, a crystal to be
        // walked to; a hex still not ready fails the check below.
        for (var tries = 0; tries < 20 && IsFighting && !CanCast; tries++)
        {
            DismissLessons();
            if (!SpellHex.Mana.HasManaForPrime)
                CollectMana();
            run.StepFor(0.5f);
        }
        run.Expect(!IsFighting || CanCast, "the hex to be ready");
        // The hex's button takes its readiness in at the end of a frame; a key in the next frame finds it.
        run.Step();
    }

    private IHex SpellHex =>
        Player.Stats.Get(RuntimeStat.HexLoadout, HexLoadoutStatValue.Empty).Content[0].HexController;
    private bool CanCast => SpellHex.CanPrimeIntro;

    public void LogIn() =>
        run.Game.StartLoggedIn(
            new(Tester, Game.Password)
            {
                Username = TesterName,
                IsOnboarded = true,
                Roles = [UserRole.Tester],
            }
        );

    /// <summary>
    /// Leaves the main scene for the encounter, and waits until the fight is on. Only for what needs no map, as the
    /// tester tools ask for it: a fight that a player reaches is gone into by its pin, by <see cref="PressFight"/>.
    /// </summary>
    public void Enter(string encounter, string seed)
    {
        var session = Generate(encounter);
        var context = new MapInteractionContext(
            Character,
            default,
            seed.Some(),
            default,
            default,
            default,
            default,
            default,
            default
        );
        // The main scene goes into a battle only once the map is down, as the map's own way into a fight leaves it.
        var map = run.Game.Get<MapFlow>();
        if (map.IsOpen)
        {
            run.Game.Get<IFramerateConfigApplicator>().IsInMap = false;
            map.End(() => run.Game.Main.DoEncounter(session, context));
        }
        else
            run.Game.Main.DoEncounter(session, context);
        // The level loads in slices of each frame's work, in order, so it takes the same frames on any machine and seed;
        // 60 s is headroom.
        run.WaitUntil(() => World.LevelO.Now.HasVal && Graph.CurrentNode is IntroEfgNode, 60, "the title card");
        WaitThroughTitle("title");
    }

    /// <summary>
    /// Presses Fight on the panel of the pin tapped, and waits through the loading and the title card until the fight is
    /// on; or, when the server turns the fight down, until the alert that says so. Answers whether the fight began.
    /// </summary>
    public bool PressFight(string which)
    {
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.Press(Target.With<ActionWidget>().Within(MapTrip.PinPanel));
        // The server answers Fight, or refuses it, in the frame after; the level then loads in ordered slices of each
        // frame's work, whatever the seed; 90 s is headroom.
        run.WaitUntil(
            () =>
                (World.LevelO.Now.HasVal && Graph.CurrentNode is IntroEfgNode or CombatEfgNode)
                || run.Player.Sees(alert),
            90,
            "the title card"
        );
        if (run.Player.Sees(alert))
            return false;
        WaitThroughTitle($"{which}-title");
        return true;
    }

    private void WaitThroughTitle(string shot)
    {
        if (Graph.CurrentNode is IntroEfgNode)
        {
            var puffed = false;
            for (var frames = run.Host.FramesIn(IntroEfgNode.SequenceTime / 2); frames > 0; frames--)
            {
                run.Step();
                puffed = puffed || ExpectNamesUnderTheirPuffs();
            }
            run.Expect(puffed, "a puff to announce the first name by half the title card's time");
            run.Shot(shot);
        }
        // The title card stands for its sequence's own length before the fight's node begins.
        run.WaitUntil(() => World.LevelO.Now.HasVal && Graph.CurrentNode is CombatEfgNode, 60, "the fight to start");
    }

    // Each name of the title card comes with a puff of smoke, which bursts in front of the card's words, toward the
    // camera, as every one-shot effect over a widget does. Answers whether a puff was there to see.
    private bool ExpectNamesUnderTheirPuffs()
    {
        var card = Scenes
            .FindAll<EncounterIntroViewController>()
            .SingleOrDefault(view => view.SceneObject.IsActiveInHierarchy);
        if (card?.SceneObject.GetInParents<Canvas>() is not { } words)
            return false;
        var puffs = Scenes
            .FindAll<ImpulseFx>()
            .Where(fx => fx.SceneObject.IsActiveInHierarchy && fx.SceneObject.Layer == Layers.Ui3d)
            .ToList();
        if (puffs.Count == 0)
            return false;
        // Depths behind the words' canvas, which hangs square before its camera: a puff stands between the two, where
        // the camera still sees it.
        var nearest = (words.Camera?.NearPlane ?? 0) - words.PlaneDistance;
        foreach (var puff in puffs)
        {
            var depth = Vector3.Dot(puff.Transform.Position - words.Transform.Position, words.Transform.Forward);
            run.Expect(depth < 0, "a name's puff to stand in front of the card's words");
            run.Expect(depth > nearest, "a name's puff to stand before the camera that shows the card");
        }
        return true;
    }

    /// <summary>Asks the server for a session of an encounter, as the tester tools do.</summary>
    public IPlayableSession<EncounterPlayableModel> Generate(string encounter)
    {
        IPlayableSession<EncounterPlayableModel>? session = null;
        run.Game.Get<IPlayableApi>()
            .GeneratePlayable<EncounterPlayableModel>(
                new ServerContentId<IPlayable>(ContentShorthand.NumberOf(encounter), "encounter_playable_model"),
                Character.Id,
                new FailableRequest<IPlayableSession<EncounterPlayableModel>>(made => session = made, Log.Exception)
            );
        // Frames wait for the server's answer, so it comes in the frame after the call.
        run.WaitUntil(() => session is not null, 20, "the server to make the encounter");
        return session!;
    }

    /// <summary>Waits until the level has gone and the main scene has the player back.</summary>
    // The outro and the unloading run on the game's own timers and slices of each frame's work, the seed aside.
    public void WaitForReturn() =>
        run.WaitUntil(() => run.Game.Main.LastEncounterReturn.HasVal, 60, "the way back from the encounter");

    public readonly record struct Belonging(long Gold, long Xp, int Draughts);
}
