using Vexar.Core.Content;
using Vexar.Core.Map;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Utilities;

namespace Vexar.Workbench;

/// <summary>
/// A tester plants each fight that the settings' Spawn Pin list offers, by pressing its entry there: each stands on
/// the map with a body to tap and a title of its own, and its Fight leads into the battle, which the tester flees.
/// </summary>
internal sealed class PlantedFightsScenario : Scenario
{
    public override string Summary =>
        "A tester plants each fight that the Spawn Pin list offers: each shows a body and its own title, and Fight starts it.";

    private static readonly Target DevList = Target.With<DevChoiceViewController>();

    public override void Play(ScenarioRun run)
    {
        var (map, trip) = (new MapTrip(run), new BattleTrip(run));
        run.Game.StartLoggedIn(
            new(Game.Email, Game.Password) { IsOnboarded = true, Roles = [UserRole.Dev, UserRole.Tester] }
        );
        map.WaitForMap();
        run.StepFor(2);
        SettingsSteps.Open(run);
        SettingsSteps.ShowTesterSettings(run);
        SettingsSteps.BackToTheMap(run);

        var fights = Fights(run);
        run.Expect(fights.Length > 0, "the list to offer fights");
        foreach (var fight in fights)
            PlantAndFight(run, map, trip, fight);
    }

    /// <summary>The fights of the list, by the names that it shows them under.</summary>
    private static string[] Fights(ScenarioRun run)
    {
        DevSpawnablePlayableCollection? listed = null;
        run.Game.Get<IPinApi>()
            .DevPullSpawnablePins(
                new FailableRequest<DevSpawnablePlayableCollection>(made => listed = made, Log.Exception)
            );
        // Frames wait for the server's answer, so it comes in the frame after the call.
        run.WaitUntil(() => listed is not null, 20, "the playables that can be planted");
        return
        [
            .. listed!
                .Playables.Where(playable => playable.Id.Type == JsonTypeNames.Of(typeof(EncounterPlayableModel)))
                .Select(playable => playable.KestrumName)
                .Order(StringComparer.Ordinal),
        ];
    }

    private static void PlantAndFight(ScenarioRun run, MapTrip map, BattleTrip trip, string fight)
    {
        var player = run.Player;
        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "Map");
        SettingsSteps.PressRow(run, "Spawn Pin");
        player.WaitFor(DevList);
        run.StepFor(1);
        var entry = ((Target)fight).Within(DevList);
        player.ScrollTo(entry, DevList);
        player.Press(entry);
        // The server answers the planting in the frame after; its push is held to the frame as well.
        player.WaitUntilGone(DevList);
        SettingsSteps.BackToTheMap(run);

        // The pin is planted a few steps ahead, within reach as soon as it stands; its creature stands on it.
        var pin = map.NearestInReach(
            pin => pin.PinSubject.PinModel.KestrumName == fight && pin.Pawns.Get("pawn").Any(),
            $"the planted {fight} with its body"
        );
        var title = run.Game.Get<ILocRepo>().TryGet(pin.PinSubject.PinModel.DisplayName, []);
        run.Expect(title.HasVal, $"the planted {fight} to have a title that the texts hold");
        map.Tap(pin);
        // The panel rises over the frames after the tap, with the pin's title at its head.
        player.WaitFor(Target.Mentioning(title.Val).Within(MapTrip.PinPanel));
        run.StepFor(1);
        run.Shot($"{fight}-pin");
        run.Expect(trip.PressFight(fight), $"the planted {fight} to be fought");
        run.Shot($"{fight}-fight");
        trip.Leave();
        trip.WaitForReturn();
        map.WaitForMap();
        run.StepFor(2);
    }
}
