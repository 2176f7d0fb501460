using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Encounter;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A tester switches on the waystones, teleports onto one and meditates there; the ascension tree opens on its place,
/// the sky is dragged, a star is attuned and its attack shows on Profile and the stat sheet, and after
/// a restart the star is still attuned and the attack is still there, on both and in a fight.
/// </summary>
internal sealed class AscensionScenario : Scenario
{
    private const int TileZoom = 17;
    private static readonly Target Eye = Target.With<MapCharacterStatusWidget>();
    private static readonly Target Tree = Target.With<AscensionTreeViewController>(view => view.Id.HasVal);
    private static readonly Target Header = Target.With<AscensionHeaderViewController>(view => view.Id.HasVal);
    private static readonly Target Info = Target.With<AscensionVertexInfoViewController>(view => view.Id.HasVal);
    private static readonly Target Mannequin = Target.With<PlayerMannequinViewController>(view => view.Id.HasVal);
    private static readonly Target Sheet = Target.With<PlayerPawnInfoViewController>(view => view.Id.HasVal);

    public override string Summary =>
        "Meditates at a waystone, attunes a star of the ascension tree, and keeps its attack after a restart and in a fight.";

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        var map = new MapTrip(run);
        var trip = new BattleTrip(run);
        game.StartLoggedIn(
            new("ascetic@example.com", Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        run.StepFor(2);

        var waystone = SwitchOnWaystonesAndGoToOne(run);
        var pos = trip.Character.Ascension.Space.TryGetPosForTile(waystone.X, waystone.Y).Val;
        var root = AscensionVertexId.GetRoot(pos);
        var pin = map.NearestInReach(
            chassis => chassis.PinInstanceId.ToString().EndsWith("_ascension_root", StringComparison.Ordinal),
            "the waystone under the player"
        );
        run.Shot("waystone");
        var (placed, since) = (run.Host.Clock.GetUtcNow(), pin.TimeSinceInstantiated);
        map.Tap(pin);
        run.StepFor(1);
        run.Shot("waystone-panel");
        player.Press(((Target)"Meditate").Within(MapTrip.PinPanel));

        var view = OpenedTree(run, pos);
        run.Expect(trip.Character.Ascension.HasClaimedPos(pos), "the waystone's place claimed");
        run.Expect(view.LocationsById.Count >= 1, "a place on the sky");
        run.Shot("tree");

        var attackBefore = Attack(trip.Character.VirtualPawn.Pawn);
        player.Press(Target.With<AscensionTreeVertexWidget>(star => star.VertexId == root.Some()).Within(Tree));
        player.WaitFor(Info);
        run.StepFor(1);
        run.Shot("star-panel");
        player.Press(((Target)"Attune").Within(Info));
        // The attunement is a call answered in the frame after it is sent.
        run.WaitUntil(() => trip.Character.Ascension.HasAllocatedVertex(root), 5, "the waystone's star attuned");
        run.StepFor(1);
        run.Shot("star-attuned");
        var attackAfter = Attack(trip.Character.VirtualPawn.Pawn);
        run.Expect(attackAfter > attackBefore, $"the attack to grow from {attackBefore}, not stay at {attackAfter}");

        // Another star, which the rules do not yet allow, shows no action.
        var other = Target.With<AscensionTreeVertexWidget>(star =>
            star.VertexId.HasValOut(out var id) && id.Pos == pos && !id.IsRoot && id.VertexIndex == 0
        );
        player.Press(other.Within(Tree));
        // The star's panel is laid out with the press, its action or none.
        run.StepFor(1);
        run.Expect(!player.Sees(((Target)"Attune").Within(Info)), "no action for a star out of reach");
        run.Shot("star-out-of-reach");

        // The sky follows a drag; the header's pin is answered at once and leaves the sky where the drag put it.
        var rest = view.Root.LocalPosition;
        player.Drag(Target.With<DragCrier>().Within(Tree), new(-200, 150), 0.5f);
        run.StepFor(0.5f);
        var dragged = view.Root.LocalPosition;
        run.Expect(dragged != rest, "the sky to follow the drag");
        run.Shot("tree-dragged");
        player.Press(((Target)"to_player_location").Within(Header));
        run.StepFor(0.5f);
        var header = Scenes.FindAll<AscensionHeaderViewController>().Single(view => view.Id.HasVal);
        run.Expect(!header.IsBusy && view.Root.LocalPosition == dragged, "the header's pin answered at once");

        player.Press(Target.With<VexarButton>(button => button.Caption.Text == "Device Heading").Within(Header));
        run.StepFor(1);
        run.Expect(player.Sees(((Target)"North").Within(Header)), "the sky turned north up");
        run.Shot("tree-north-up");

        player.Press(Target.With<BackWidget>().Within(Header));
        player.WaitUntilGone(Tree);
        player.WaitFor(Eye);
        run.StepFor(2);
        // The waystone the player stands on stays the same pin on the map, before the tree, with it open and after:
        // standing right on a pin makes it the most relevant, not the first to be swapped off the map.
        run.StepFor(5);
        var stood = (float)(run.Host.Clock.GetUtcNow() - placed).TotalSeconds;
        run.Expect(
            map.Pins.TryGetChassis(pin.PinInstanceId).HasValOut(out var still)
                && ReferenceEquals(still, pin)
                && still.TimeSinceInstantiated >= since + stood - 1,
            $"the waystone's pin kept on the map for the {stood:F0} s the player stood on it"
        );
        var stored = game.Get<IDevicePlayerPrefs>().Get(StorageKey.AscensionTreeStorageKey);
        run.Expect(
            stored.HasValOut(out var kept) && kept.VertexAllocations.Contains(root),
            "the attuned star kept on the device"
        );
        SeeAttackOnProfile(run, attackAfter);

        game.Restart();
        // The saved login is answered the frame after it is sent.
        run.WaitUntil(() => game.IsLoggedIn);
        map.WaitForMap();
        run.Expect(trip.Character.Ascension.HasAllocatedVertex(root), "the star still attuned after a restart");
        run.ExpectEqual(attackAfter, Attack(trip.Character.VirtualPawn.Pawn));
        SeeAttackOnProfile(run, attackAfter);

        // The fight is reached as a player reaches one: a lone imp's pin on the map, tapped and fought by keys.
        MainRoadScenario.Battle(
            run,
            map,
            "ascension",
            atFight: () => run.ExpectEqual(attackAfter, Attack(new BattleTrip(run).Player))
        );
    }

    private static int Attack(IPawnChassis pawn) => pawn.Stats.Get(CommonStat.AttackPower, IntStatValue.Zero).Total;

    /// <summary>Shows the waystones through the developer settings, and teleports onto one well away from the map in view.</summary>
    internal static MapTileId SwitchOnWaystonesAndGoToOne(ScenarioRun run)
    {
        var (tile, to) = SwitchOnWaystones(run);
        SettingsSteps.TeleportTo(run, to);
        SettingsSteps.BackToTheMap(run);
        run.StepFor(2);
        return tile;
    }

    /// <summary>
    /// Shows the waystones as <see cref="SwitchOnWaystonesAndGoToOne"/> does, and walks to the one there: a teleport
    /// holds the player where it put them, and one who means to walk on from there walks there instead.
    /// </summary>
    internal static MapTileId SwitchOnWaystonesAndWalkToOne(ScenarioRun run, MapTrip map)
    {
        var (tile, to) = SwitchOnWaystones(run);
        SettingsSteps.BackToTheMap(run);
        run.StepFor(2);
        // Some three kilometres, most of it hurried.
        map.WalkBackTo(to, mostSeconds: 300);
        return tile;
    }

    private static (MapTileId Tile, Coordinate Centre) SwitchOnWaystones(ScenarioRun run)
    {
        SettingsSteps.Open(run);
        SettingsSteps.ShowTesterSettings(run);
        SettingsSteps.Tab(run, "Map");
        SettingsSteps.PressRow(run, "Ascension at Waystones");
        run.Shot("waystones-on");

        // Every fifth tile each way holds a root; the nearest one two roots to the east lies beyond the tiles shown,
        // so its pin is made anew, with the switch on.
        var location = run.Game.Get<IDeviceLocation>();
        var here = WebMercator.TileAt(location.TrueLocation.ToMapSdkVector(), TileZoom);
        var tile = new MapTileId(TileZoom, (here.X / 5 + 2) * 5, here.Y / 5 * 5);
        return (tile, WebMercator.TileCenter(tile).ToCoordinate());
    }

    internal static AscensionTreeViewController OpenedTree(ScenarioRun run, AscensionPos pos)
    {
        run.Player.WaitFor(Tree);
        var view = Scenes.FindAll<AscensionTreeViewController>().Single(view => view.Id.HasVal);
        run.WaitUntil(
            () =>
                !view.IsBuilding
                && view.LocationsById.TryGetValue(pos.GetHashCode(), out var place)
                && (place.BuildRoutine.IsNone && place.VertexFabs.Count > 0)
                && place.VertexFabs.All(star => star.Fab.HasVal),
            // The tree builds its places and their stars in ordered slices of each frame's work, whatever the seed.
            20,
            "the waystone's place with all its stars"
        );
        run.StepFor(1);
        return view;
    }

    private static void SeeAttackOnProfile(ScenarioRun run, int attack)
    {
        var player = run.Player;
        MannequinSteps.OpenFromEye(run);
        var attackText = attack.ToString(System.Globalization.CultureInfo.InvariantCulture);
        run.Expect(
            Scenes
                .FindAll<PlayerMannequinViewController>()
                .Single(view => view.Id.HasVal)
                ._attackInfo.GetAllInChildren<Label>()
                .Any(label => label.Text.Contains(attackText, StringComparison.Ordinal)),
            $"Profile to show an attack of {attackText}"
        );
        run.Shot("profile");

        // The stat sheet reads the same pawn.
        player.Press("All Stats");
        player.WaitFor(Sheet);
        run.StepFor(1.5f);
        run.Expect(
            Scenes
                .FindAll<PawnInfoStatSimpleElementWidget>()
                .Select(row => row.GetAllInChildren<Label>().Select(label => label.Text).ToArray())
                .Any(texts =>
                    texts.Contains("Attack") && texts.Any(text => text.Contains(attackText, StringComparison.Ordinal))
                ),
            $"the stat sheet to show an attack of {attackText}"
        );
        run.Shot("stat-sheet");
        player.Press(Target.With<BackWidget>().Within(Sheet));
        player.WaitUntilGone(Sheet);
        player.WaitFor(Mannequin);
        run.StepFor(1);
        player.Press(Target.With<BackWidget>().Within(Mannequin));
        player.WaitUntilGone(Mannequin);
        player.WaitFor(Eye);
        run.StepFor(1.5f);
    }
}
