using Vexar.Core.Encounter;
using Vexar.Core.Flows;
using Vexar.Core.Map;
using Vexar.Core.Ui;

namespace Vexar.Workbench;

/// <summary>Names the screen that the player is on, and finds the plain way on from it.</summary>
internal sealed class ScreenWatch(ScenarioRun run)
{
    private const string BattleMark = "battle";

    // Keys that a player tries first to get on, or away.
    private static readonly Key[] WayOnKeys = [Key.Escape, Key.Space, Key.Enter, Key.Backspace];

    // The replies that a talk offers, and how long one is followed through them at most. Each node's lowest reply is
    // its farewell, so any talk is over within a few lines of wherever it stands; sixty half-seconds leave room.
    private static readonly Target Reply = Target.With<ConversationResponseWidget>();
    private const float TalkSeconds = 30;

    // What a control that leads on reads, whatever screen it is on; new screens are found by these too.
    private static readonly string[] WayOnWords =
    [
        "Back",
        "Close",
        "Continue",
        "Tap to continue",
        "Return to Map",
        "Map",
        "Got It",
        "Yes",
        "No",
        "Confirm",
        "OK",
        "Done",
        "Leave",
        "Cancel",
        "Skip",
        // What a craft made is shown with no way back, only its Take.
        "Take",
    ];

    // A round button of the kit bears no words and is named after its icon: a cross or an arrow leads on as well.
    private static readonly string[] WayOnIcons = ["close", "back"];

    /// <summary>Where the game is, and the views that show there.</summary>
    public string Now => $"{Place}: {string.Join(", ", Views)}";

    private IEnumerable<string> Views =>
        Sight
            .OnCanvases<PooledViewBehaviour>()
            .Where(view => view.Id.HasVal && view.Transform is UiTransform rect && Sight.IsVisible(rect))
            .Select(view => view.GetType().Name)
            .Distinct()
            .Order(StringComparer.Ordinal);

    /// <summary>The views of the map as it stood when the monkey began, with a pin's panel, which a press elsewhere closes.</summary>
    private HashSet<string> _homeViews = [];

    /// <summary>Takes the screen as it is now for the map's own, which the player may stay on as long as they like.</summary>
    public void TakeHome() => _homeViews = [.. Views, nameof(MapLowerPinInfoViewController)];

    /// <summary>
    /// The map with only its own views is where every way on leads, and its pins and panel answer the monkey's presses.
    /// Any other view over it, a new one included, must offer a way on.
    /// </summary>
    public bool IsHome(string screen) =>
        screen.StartsWith("map:", StringComparison.Ordinal)
        && screen["map:".Length..]
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries)
            .All(_homeViews.Contains);

    /// <summary>The views that a screen's name lists.</summary>
    public static IEnumerable<string> ViewsOf(string screen) =>
        screen[(screen.IndexOf(':') + 1)..]
            .Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);

    public static bool IsBattle(string screen) => screen.StartsWith(BattleMark, StringComparison.Ordinal);

    /// <summary>A mail is celebrated over the map with the rewards screen that a won fight shows.</summary>
    public static bool IsMailCelebration(string screen) =>
        screen.StartsWith("map:", StringComparison.Ordinal)
        && ViewsOf(screen).Contains(nameof(EncounterExitWithRewardsViewController));

    private string Place
    {
        get
        {
            var world = run.Game.Get<IEncounterWorld>();
            if (world.LevelO.Now.HasValOut(out var level))
                return $"{BattleMark} {level.Graph.CurrentNode?.GetType().Name ?? "without a step"}";
            var map = run.Game.Get<MapFlow>();
            return map.IsOpen ? (map.HasAllLoadCompleted ? "map" : "map loading") : "between scenes";
        }
    }

    /// <summary>
    /// Tries the plain ways on from a screen, one after another, and fails if none of them leads elsewhere within a few
    /// seconds.
    /// </summary>
    public void FindWayOn(string stuck)
    {
        if (LogsInAgain(stuck))
            return;
        foreach (var key in WayOnKeys)
        {
            run.Player.Tap(key);
            if (HasLeft(stuck, $"the key {key}"))
                return;
        }
        // Each control that reads so is tried, as the device's bar has a Map beside the settings' tab of that name.
        foreach (var control in WayOnControls().SelectMany(word => word.Matches.Select(match => (Target)match)))
        {
            // A way back that climbs one level at a time, as the content explorer's does, is pressed again for as
            // long as each press shows something else. Random presses go a few levels down at most; past twelve the
            // next control is tried, and a screen with no way on fails by name below.
            for (var presses = 0; presses < 12 && run.Player.CanPress(control); presses++)
            {
                var before = string.Join(" | ", Sight.Texts);
                run.Player.Press(control);
                if (HasLeft(stuck, control.ToString()))
                    return;
                if (string.Join(" | ", Sight.Texts) == before)
                    break;
            }
        }
        if (TalksItThrough(stuck))
            return;
        throw new ScenarioFailure(
            $"No way on from {stuck}: no key and no control that reads like one leads elsewhere. The screen reads: {string.Join(" | ", Sight.Texts)}"
        );
    }

    /// <summary>
    /// The login, where a way out of the account has led, goes on only with the player's own password: they type it,
    /// under the address the screen has kept, and send it by Enter.
    /// </summary>
    private bool LogsInAgain(string stuck) => TryLogInAgain() && HasLeft(stuck, "logging in again");

    /// <summary>
    /// Goes back to the login's own form from the pages it opens (a new account, a forgotten password, the settings),
    /// and logs in there; false where there is no login.
    /// </summary>
    public bool TryLogInAgain()
    {
        var login = Target.With<IntroLoginViewController>(view => view.Id.HasVal);
        if (!run.Player.Sees(login))
            return false;
        var field = Target.With<TextField>().Within(login);
        // The login's pages lie a page or two from its form, each left by one press of its way back. A page or an
        // alert that the last random press sent away still shows its way back for a frame or two as it goes, and is
        // pressed only if it stays; once it has gone, the form is looked at again.
        for (var steps = 0; steps < 4 && !run.Player.CanPress(field); steps++)
        {
            if (!run.Player.CanPress(Target.With<BackWidget>()))
                break;
            if (run.Player.TryPress(Target.With<BackWidget>(), 1.5f))
                run.StepFor(1.5f);
        }
        var fields = run.Player.WaitFor(login).GetAllInChildren<TextField>();
        // A field left filled in sends the form by itself, so the password that random typing left is cleared first,
        // and the address is typed only where it is wrong. Random keys may have filled both fields (the tester's
        // shortcut does) while one still has the keyboard, and pressing the other would send them: that one is
        // emptied where it stands before any press.
        if (UiInput.Selected is TextField held && fields.Contains(held))
        {
            run.Player.Tap(Key.A, Key.Control);
            run.Player.Tap(Key.Backspace);
        }
        run.Player.Fill(fields[1], "");
        if (fields[0].Text != Game.Email)
            run.Player.Fill(fields[0], Game.Email);
        run.Player.Fill(fields[1], Game.Password);
        run.Player.Tap(Key.Enter);
        // The log-in's calls are each answered in the frame after they are sent, and the start loads in ordered slices
        // of each frame's work.
        run.WaitUntil(() => run.Game.IsLoggedIn && !run.Player.Sees(login), 60, "the login by hand");
        return true;
    }

    /// <summary>
    /// A talk goes on by one of its replies, whatever they read, and by a tap through each line that has none, until the
    /// talk is over. Most talks keep their farewell lowest, so the lowest reply is tried first; but a question may come
    /// round again with its farewell above replies that only lead back to it (the air cultist's door is asked after
    /// each of four claims, and only the first reply leaves), so a reply already given is tried again only once every
    /// other has been. A long talk keeps its screen for as long as it runs, so random taps may have left it on a line of
    /// its own rather than on a question.
    /// </summary>
    private bool TalksItThrough(string stuck)
    {
        if (!run.Player.Sees(Reply) && Talks.Showing() is null)
            return false;
        var given = new Dictionary<string, int>(StringComparer.Ordinal);
        for (var frames = run.Host.FramesIn(TalkSeconds); frames > 0; frames -= run.Host.FramesIn(0.5f))
        {
            // The lowest of those given least often: the order is kept among equals, and the last of them is taken.
            var reply = Reply
                .Matches.Where(match => run.Player.CanPress(match))
                .Select(match => (match, words: WordsOf(match)))
                .OrderByDescending(match => given.GetValueOrDefault(match.words))
                .LastOrDefault();
            if (reply.match is not null)
            {
                given[reply.words] = given.GetValueOrDefault(reply.words) + 1;
                run.Trace($"answers: {reply.words}");
                run.Player.Press(reply.match);
            }
            else
                run.Player.Tap(Key.Space);
            run.StepFor(0.5f);
            if (Now != stuck)
            {
                run.Trace($"way on from {stuck}: the talk's replies");
                return true;
            }
        }
        return false;
    }

    private static string WordsOf(UiTransform reply) =>
        string.Join(" ", reply.SceneObject.GetAllInChildren<Label>().Select(label => label.PlainText));

    // The device's bar goes back to the map by its "Map", before the settings' tab of that name is tried.
    private static IEnumerable<Target> WayOnControls() =>
        [
            Target.With<BackWidget>(),
            ((Target)"Map").Within(Target.With<ZedozDirectoryViewController>()),
            .. WayOnWords.Select(word => (Target)word),
            .. WayOnIcons.Select(icon => (Target)icon),
        ];

    // A key or a press that leads on changes the screen in the frame after it, or once its slide or the server's answer
    // is through: a few seconds are room. One that does not lead on only sends the next way to be tried.
    private bool HasLeft(string stuck, string how)
    {
        for (var frames = run.Host.FramesIn(4); frames > 0; frames--)
        {
            run.Step();
            if (Now != stuck)
            {
                run.Trace($"way on from {stuck}: {how}");
                return true;
            }
        }
        return false;
    }
}
