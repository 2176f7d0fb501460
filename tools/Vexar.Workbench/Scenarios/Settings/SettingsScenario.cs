using Vexar.Core.App;
using Vexar.Core.Content;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Presentation;
using Vexar.Core.Ui;
using Vexar.Core.Web;
using Vexar.Server;

namespace Vexar.Workbench;

/// <summary>
/// A player turns the music down, lowers the graphics and thins the map's trees from the Zedoz's settings; a restart
/// keeps all three. Looking through every tab stores nothing; logging out leads to the login screen, and another
/// player logs in there and deletes their account.
/// </summary>
internal sealed class SettingsScenario : Scenario
{
    public override string Summary =>
        "Changes the music, the quality and a map option from the settings, restarts, logs out, and deletes another account.";

    private static readonly Target Screen = SettingsSteps.Screen;
    private static readonly Target List = SettingsSteps.List;
    private static readonly Target Login = Target.With<IntroLoginViewController>();

    public override void Play(ScenarioRun run)
    {
        var (game, player) = (run.Game, run.Player);
        game.StartLoggedIn();
        new MapTrip(run).WaitForMap();
        run.StepFor(2);

        SettingsSteps.Open(run);
        var stored = Stored();
        foreach (var tab in new[] { "General", "Map", "Account", "App" })
        {
            SettingsSteps.Tab(run, tab);
            run.Shot($"tab-{tab.ToLowerInvariant()}");
            SettingsSteps.WheelToTheEnd(run, tab);
        }
        run.Expect(Stored() == stored, "looking through every tab to store nothing");
        ReadTheCredits(run);
        ResourcesAndWhatIsToCome(run);

        SettingsSteps.Tab(run, "General");
        TurnTheMusicDown(run);
        var quality = ChangeTheQuality(run);
        SettingsSteps.Tab(run, "Map");
        // The keys reach the values of a choice as well as the pointer does.
        SettingsChoice.ChooseByKeys(run, Screen, List, "Dense");
        run.Expect(Config(run).Get(Configs.MapClutterDensity) == MapClutterDensity.Dense, "the trees to thicken");
        SettingsChoice.Choose(run, Screen, List, "Sparse");
        run.StepFor(1);
        run.Expect(Config(run).Get(Configs.MapClutterDensity) == MapClutterDensity.Sparse, "the trees to thin");
        run.Shot("sparse-trees");
        var music = Config(run).Get(Configs.MusicVolumePercent);

        game.Restart();
        run.WaitUntil(() => game.IsLoggedIn);
        new MapTrip(run).WaitForMap();
        run.StepFor(2);
        run.Expect(
            (
                Config(run).Get(Configs.MusicVolumePercent),
                Config(run).Get(Configs.MasterGraphicsQuality),
                Config(run).Get(Configs.MapClutterDensity)
            ) == (music, quality, MapClutterDensity.Sparse),
            "the music, the quality and the trees to be kept over a restart"
        );

        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "Account");
        ClaimCodes(run);
        game.Get<IServerConnection>().AccessTokenO.HasValOut(out var token);
        player.ScrollTo(((Target)"Log Out").Within(Screen), List);
        player.Press(((Target)"Log Out").Within(Screen));
        player.WaitFor(Login);
        run.WaitUntil(() => !game.IsLoggedIn);
        run.StepFor(2);
        run.Shot("logged-out");
        run.Expect(IsRefused(game, token), "the server to end the token at the log-out");
        // Nothing of the session stays behind for the next start to log in with or the map to show.
        var server = game.Get<IServerConnection>().ServerTarget;
        run.Expect(
            game.Get<IServerConnectionCache>().TryGetCachedConnectionForServer(server).IsNone,
            "the log-out to forget the kept login"
        );
        run.ExpectEqual(0, game.Get<IPinDataRegistry>().KnownPinsCount, "the pins known after the log-out");

        var settings = BuildSettings.Current;
        LogIn(run, settings.PlayerEmail, settings.PlayerPassword);
        new MapTrip(run).WaitForMap();
        run.StepFor(2);
        DeleteTheAccount(run);
        run.Expect(
            TryCreate(game, settings.PlayerEmail, settings.PlayerPassword),
            "the deleted account's address to be free again"
        );
    }

    // Every player is offered the outside pages among the resources, whatever addresses the build names; and what is
    // still to come is told in the cheerful alert of good news.
    private static void ResourcesAndWhatIsToCome(ScenarioRun run)
    {
        var player = run.Player;
        SettingsSteps.Tab(run, "App");
        player.MoveTo(player.Locate(List));
        string[] pages = ["Join Us on Discord", "Terms of Service", "Privacy"];
        var seen = new HashSet<string>();
        // A notch scrolls 120 units, and the tab's rows end within a dozen notches; forty pass every row by.
        for (var notch = 0; notch < 40; notch++)
        {
            seen.UnionWith(pages.Where(text => player.Sees(((Target)text).Within(Screen))));
            player.TurnWheel(-1);
        }
        run.Expect(
            seen.Count == pages.Length,
            $"a row for each outside page, missing: {string.Join(", ", pages.Except(seen))}"
        );

        SettingsSteps.Tab(run, "Account");
        SettingsSteps.PressRow(run, "Change Password");
        var alert = Target.With<PopUpAlertViewController>(view => view.Id.HasVal);
        player.WaitFor(Target.Mentioning("coming soon").Within(alert));
        var frame = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal)._titleBgImage.Color;
        run.Expect(frame == Palette.HappyGreen, "a feature still to come told in the cheerful alert");
        run.Shot("coming-soon");
        player.Press(Target.With<BackWidget>().Within(alert));
        player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    // The credits name the libraries the game is built on; they stand in place of the device, and going back from them
    // starts the device again on the keypad it opened on, whose directory leads to the settings once more.
    private static void ReadTheCredits(ScenarioRun run)
    {
        var player = run.Player;
        var credits = Target.With<PlayerCreditsViewController>();
        var keypad = Target.With<ZedozKeypadViewController>(view => view.Id.HasVal);
        player.ScrollTo(((Target)"Credits").Within(Screen), List);
        player.Press(((Target)"Credits").Within(Screen));
        player.WaitFor(credits);
        run.StepFor(1);
        run.Expect(player.Sees(Target.Mentioning("SkiaSharp (MIT")), "the credits to name the libraries and licences");
        run.Expect(!player.Sees(SettingsSteps.Directory), "the credits to stand in place of the device");
        run.Shot("credits");
        player.Press(Target.With<BackWidget>().Within(credits));
        player.WaitUntilGone(credits);
        player.WaitFor(keypad);
        run.StepFor(1.5f);
        run.Expect(
            !player.Sees(Screen) && player.Sees(keypad),
            "the device to start again on the keypad it was opened on"
        );
        run.Shot("back-from-credits");
        var settings = ((Target)"Settings").Within(SettingsSteps.Directory);
        player.Press(settings);
        player.WaitFor(Screen);
        run.StepFor(1.5f);
    }

    private static IConfigCanGetSetUser Config(ScenarioRun run) => run.Game.Get<IConfigCanGetSetUser>();

    private static string Stored() =>
        new PlayerPrefMutatorHandler().Get(ConfigSystem.UserConfigPrefKey).HasValOut(out var layer)
            ? MutatorUtils.GetStrFromMutatorRecords(layer.GetAllRecords())
            : "";

    // The music playing now follows the slider in the same frame, not the next track.
    private static void TurnTheMusicDown(ScenarioRun run)
    {
        var group = run.Game.Get<IAudioMix>().GetMixerGroup(VolumeChannel.Music);
        float Loudest() =>
            Scenes
                .FindAll<Voice>()
                .Where(voice => voice.Group == group && voice.IsPlaying)
                .Select(v => v.Volume)
                .DefaultIfEmpty(0)
                .Max();
        var before = Loudest();
        var row = Target.With<SettingsSliderIntWidget>(slider => slider.Title == "Music");
        run.Player.Drag(Target.With<Slider>().Within(row), new(-120, 0));
        run.StepFor(0.5f);
        var percent = Config(run).Get(Configs.MusicVolumePercent);
        run.Expect(percent < 100, "the music setting to go down");
        run.Expect(before == 0 || Loudest() < before, "the music playing to be quieter at once");
        run.Expect(Stored().Contains("music_volume_percent"), "the music setting to be stored");
        run.Shot("music-down");
    }

    // An unknown code, and a known one claimed twice, in other letters the second time: the refusals name the code,
    // and only the first claim pays.
    private static void ClaimCodes(ScenarioRun run)
    {
        var character = run.Game.Get<IUserPresence>().CurrentLocalCharacter!;
        long Worth() =>
            character.Wallet.AllCurrencies.Sum(currency => currency.Value)
            + character.Inventory.GetAllItems().Sum(item => item.Quantity);
        var before = Worth();
        using (run.ExpectRefusalsWhile("There is no such code, or it has been used."))
        {
            Claim(run, "NOPE", byEnter: true);
            Refused(run, "NOPE");
            Claim(run, "WELCOME");
            // The claim is a server call, and its reward comes with the answer, in the frame after.
            run.WaitUntil(() => Worth() > before, 20, "the code's reward");
            run.StepFor(1);
            run.Shot("code-claimed");
            var after = Worth();
            Claim(run, "welcome");
            Refused(run, "welcome");
            run.Expect(Worth() == after, "a code to pay only once");
        }
    }

    // Enter in the field sends the code as Confirm does.
    private static void Claim(ScenarioRun run, string code, bool byEnter = false)
    {
        var player = run.Player;
        player.ScrollTo(((Target)"Claim a Promo Code").Within(Screen), List);
        player.Press(((Target)"Claim a Promo Code").Within(Screen));
        var field = Target.With<PopUpInputFieldViewController>();
        player.Fill(player.WaitFor(field).GetAllInChildren<TextField>()[0], code);
        run.StepFor(0.5f);
        if (byEnter)
            player.Tap(Key.Enter);
        else
            player.Press(((Target)"Confirm").Within(field));
        player.WaitUntilGone(field);
    }

    private static void Refused(ScenarioRun run, string code)
    {
        var alert = Target.With<PopUpAlertViewController>();
        run.Player.WaitFor(Target.Mentioning($"\"{code}\" is not known"));
        run.StepFor(1);
        run.Shot($"refused-{code.ToLowerInvariant()}");
        run.Player.Press(Target.With<BackWidget>().Within(alert));
        run.Player.WaitUntilGone(alert);
        run.StepFor(1);
    }

    // A renderer drawn without a graphics card starts on Low, so the preset chosen is whichever the game is not on.
    private static MasterGraphicsQualityConfig ChangeTheQuality(ScenarioRun run)
    {
        var shaders = Config(run).Get(Configs.ShaderQuality);
        var (quality, label) =
            Config(run).Get(Configs.MasterGraphicsQuality) == MasterGraphicsQualityConfig.Low
                ? (MasterGraphicsQualityConfig.Normal, "Normal")
                : (MasterGraphicsQualityConfig.Low, "Low");
        SettingsChoice.Choose(run, Screen, List, label);
        run.Player.WaitFor("Reloading Graphics");
        run.Shot("reloading-graphics");
        // The reload is counted in frames, five of them, between the loading screen's slide in and its slide out.
        run.WaitUntil(() => !run.Player.Sees("Reloading Graphics"), 20, "the graphics to reload");
        run.StepFor(1);
        run.Expect(Config(run).Get(Configs.MasterGraphicsQuality) == quality, $"{label} quality");
        run.Expect(Config(run).Get(Configs.ShaderQuality) != shaders, "the preset to change the shaders drawn");
        run.Shot($"{label.ToLowerInvariant()}-quality");
        return quality;
    }

    private static void LogIn(ScenarioRun run, string email, string password)
    {
        var fields = run.Player.WaitFor(Login).GetAllInChildren<TextField>();
        run.Player.Fill(fields[0], email);
        run.Player.Fill(fields[1], password);
        run.Player.Tap(Key.Enter);
        // The log-in is a server call or two, each answered in the frame after it is sent.
        run.WaitUntil(() => run.Game.IsLoggedIn, 30, "the other player to log in");
    }

    // A yes, the character's exact name and a last choice: only then does the account go, and the player with it.
    private static void DeleteTheAccount(ScenarioRun run)
    {
        var player = run.Player;
        var name = run.Game.Get<IUserPresence>().CurrentLocalCharacter!.Stats.Name;
        SettingsSteps.Open(run);
        SettingsSteps.Tab(run, "Account");
        player.ScrollTo(((Target)"Delete Account").Within(Screen), List);
        // Among the safe green buttons, the one that cannot be undone is red.
        run.StepFor(1);
        var face = Sight
            .OnCanvases<ActionWidget>()
            .Single(action => action._text.Tmp.Text == "Delete Account")
            .Get<Image>()!
            .Color;
        run.Expect(face.R > face.G, $"the deletion's button to be red, not {face}");
        player.Press(((Target)"Delete Account").Within(Screen));
        player.WaitFor("Are you sure you want to Delete your Account? This cannot be undone!");
        run.Shot("delete-first");
        player.Press("Yes");
        var field = Target.With<PopUpInputFieldViewController>();
        player.WaitFor(field);
        player.Fill(player.WaitFor(field).GetAllInChildren<TextField>()[0], name);
        run.StepFor(0.5f);
        run.Shot("delete-name");
        player.Press(((Target)"Confirm").Within(field));
        player.WaitFor("DELETE MY ACCOUNT NOW");
        run.Shot("delete-last");
        player.Press("DELETE MY ACCOUNT NOW");
        player.WaitFor(Login);
        run.WaitUntil(() => !run.Game.IsLoggedIn);
        run.StepFor(2);
        run.Shot("deleted");
    }

    // Asked as anyone who kept a copy of the token would ask.
    private static bool IsRefused(Game game, AccessToken token)
    {
        using var http = new HttpClient();
        using var ask = new HttpRequestMessage(HttpMethod.Get, new Uri(game.Server.Address, AuthApi.LoginWithToken))
        {
            Headers = { Authorization = new("Bearer", token.StrVal) },
        };
        using var answer = http.Send(ask);
        return answer.StatusCode == System.Net.HttpStatusCode.Unauthorized;
    }

    private static bool TryCreate(Game game, string email, string password)
    {
        try
        {
            game.Server.CreateAccount(new(email, password));
            return true;
        }
        catch (Refusal)
        {
            return false;
        }
    }
}
