/*
 * Opens the notification feed on a headless host, sends it lines, steps time and reads either the
 * feed's Displays and Pending lists or the toasts active in the scene. A line that arrives during
 * another's entrance waits in Pending, so what a check finds depends on how much time has been
 * stepped since the lines were sent. Where the order on screen matters, it is read from the
 * sibling index. The last two tests need the open feed only for its layout and its canvas, against
 * which they check where a touch lands and how large an effect is drawn.
 */
namespace Vexar.Core.Tests;

/// <summary>
/// The battle's message feed: how its lines come in, stand and leave, and the interface canvas it stands on, whose
/// units touches and effects are taken in.
/// </summary>
public sealed class EncounterFeedTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public EncounterFeedTests()
    {
        _stage = new(_host);
        TestItems.Add(_stage);
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void AFeedClosedDuringAnEntranceShowsTheNextBattlesMessages()
    {
        var feed = OpenFeed();
        _stage.Presentation.Do(new VexarTextNotification("First blood", HexStyle.Default, 5));
        // No frame has been stepped since "First blood" came, so its entrance is cut off. Were
        // that entrance still counted as running, the next feed would keep "Second wind" waiting
        // behind it.
        feed.End();
        _host.StepFor(1);

        feed = OpenFeed();
        _stage.Presentation.Do(new VexarTextNotification("Second wind", HexStyle.Default, 5));
        _host.StepFor(1);

        var shown = Scenes.FindAll<VexarNotificationTextWidget>().Where(toast => toast.SceneObject.IsActiveInHierarchy);
        Assert.Contains(shown, toast => toast.GetAllInChildren<Label>().Any(label => label.Text == "Second wind"));
        feed.End();
        Assert.Empty(_host.Errors);
    }

    // Lines that come together make their entrances one at a time, each once the one before has finished its own, and
    // a line said twice is shown twice. What the feed holds meanwhile are its open fields, the lists read-only.
    [Fact]
    public void LinesThatComeTogetherEnterOneAtATimeInTheirOrder()
    {
        // The flag in each pair tells whether the field is read-only. Renaming one of these fields
        // or adding another open one to the view fails here.
        Assert.Equal(
            [("Displays", true), ("Pending", true), ("HasCurrentlyFocusedNotification", false)],
            OpenFields.Of(typeof(EncounterNotificationFeedViewController))
        );
        var token = OpenFeed();
        var feed = Scenes.FindAll<EncounterNotificationFeedViewController>().Single(view => view.Id.HasVal);
        var notifications = Resolve.Find<IVexarNotifications>()!;
        foreach (var text in (string[])["Still recharging", "Still recharging", "Out of mana"])
            notifications.Do(new VexarTextNotification(text, HexStyle.Default, 10));
        // Before any frame is stepped, the first line is already on display and the other two
        // wait.
        Assert.Single(feed.Displays);
        Assert.Equal(2, feed.Pending.Count);

        // Records the number of displays only when it changes. Lines entering one by one give 1,
        // 2, 3, while two entering in the same frame would give 1, 3. The limit of 120 frames ends
        // the loop if the feed gets stuck, and the shorter list then fails the check.
        var counts = new List<int> { feed.Displays.Count };
        for (var frames = 0; frames < 120 && feed.Pending.Count > 0; frames++)
        {
            _host.Step();
            if (counts[^1] != feed.Displays.Count)
                counts.Add(feed.Displays.Count);
        }
        Assert.Equal([1, 2, 3], counts);
        // The loop ends as soon as nothing is pending, when the third line has only just come in,
        // so it is given time to settle before its text is read.
        _host.StepFor(0.5f);
        Assert.Equal(
            ["Still recharging", "Still recharging", "Out of mana"],
            Scenes
                .FindAll<VexarNotificationTextWidget>()
                .Where(toast => toast.SceneObject.IsActiveInHierarchy)
                .OrderBy(toast => toast.Transform.SiblingIndex)
                .Select(toast => toast.GetAllInChildren<Label>().First(label => label.Text.Length > 0).Text)
        );
        token.End();
    }

    // Each kind of line enters in the widget made for it, in the order the lines came.
    [Fact]
    public void EachKindOfLineEntersInItsOwnWidget()
    {
        var token = OpenFeed();
        var notifications = Resolve.Find<IVexarNotifications>()!;
        var anatomy = new SceneObject("rune").Transform.Inactive().Add<InventoryItemAnatomy>();
        notifications.Do(new VexarIconNotification("Found a rune", anatomy, 10f.Some(), null));
        notifications.Do(new VexarTextNotification("Out of mana", HexStyle.Default, 10));
        notifications.Do(new VexarKillFeedNotification("Morgana", "Imp", default, Palette.ScaryRed, 10f.Some(), null));
        // One second has to cover all three entrances, and it stays well inside the life time of
        // 10, so no line has left yet.
        _host.StepFor(1);

        // The searches are joined in the same order as the expected types, so without the sort by
        // sibling index this would pass however the lines stood on screen.
        Assert.Equal(
            [
                typeof(VexarNotificationIconWidget),
                typeof(VexarNotificationTextWidget),
                typeof(VexarNotificationKillFeedWidget),
            ],
            Shown<VexarNotificationIconWidget>()
                .Concat<Behaviour>(Shown<VexarNotificationTextWidget>())
                .Concat(Shown<VexarNotificationKillFeedWidget>())
                .OrderBy(toast => toast.Transform.SiblingIndex)
                .Select(toast => toast.GetType())
        );
        var kill = Assert.Single(Shown<VexarNotificationKillFeedWidget>());
        Assert.Equal(("Morgana", "Imp"), (kill._fromText.Text, kill._toText.Text));
        token.End();

        static IEnumerable<T> Shown<T>()
            where T : Behaviour => Scenes.FindAll<T>().Where(toast => toast.SceneObject.IsActiveInHierarchy);
    }

    // A burn ticking under a run of blows brings more lines than the feed has room for: each keeps its whole height,
    // one under another, rather than all being squeezed until their plates lie over each other's words.
    [Fact]
    public void MoreLinesThanTheFeedHoldsStayWholeAndApart()
    {
        var token = OpenFeed();
        var notifications = Resolve.Find<IVexarNotifications>()!;
        for (var line = 0; line < 9; line++)
            notifications.Do(new VexarTextNotification(line % 3 == 1 ? "Not enough mana" : "1", HexStyle.Default, 10));
        _host.StepFor(6);

        var toasts = Scenes
            .FindAll<VexarNotificationTextWidget>()
            .Where(toast => toast.SceneObject.IsActiveInHierarchy)
            .OrderBy(toast => toast.Transform.SiblingIndex)
            .ToList();
        Assert.Equal(9, toasts.Count);
        for (var line = 0; line < toasts.Count; line++)
        {
            var text = toasts[line].GetAllInChildren<Label>().First(label => label.Text.Length > 0).Text;
            // The expected height is asked of each toast for its own text, so it follows the
            // content and is not a fixed number.
            var (rect, whole) = ((UiTransform)toasts[line].Transform, toasts[line].HeightFor(text));
            Assert.Equal(whole, rect.Size.Y, 0.5f);
            if (line > 0)
                Assert.True(
                    Top((UiTransform)toasts[line - 1].Transform) - Top(rect) >= whole - 0.5f,
                    $"line {line} starts less than a line's height under the one before"
                );
        }
        token.End();

        // Corner 1 is read as the upper edge, with Y growing upwards. Dividing by the world scale
        // gives the units that Size and HeightFor use: at a scale of 0.5, a world Y of 10 becomes
        // 20.
        static float Top(UiTransform rect) => rect.GetWorldCorners()[1].Y / rect.WorldScale.Y;
    }

    // A kind the feed cannot show is told and dropped, and what waits behind it comes on in its turn. A line leaves once
    // its life time has passed and one without a life time stays; a feed closed with lines waiting shows none of them.
    [Fact]
    public void TheFeedDropsWhatItCannotShowAndLetsEachLineGoInItsOwnTime()
    {
        var token = OpenFeed();
        var feed = Scenes.FindAll<EncounterNotificationFeedViewController>().Single(view => view.Id.HasVal);
        var notifications = Resolve.Find<IVexarNotifications>()!;
        // Each arrival is told only while the feed's log switch is on.
        notifications.Do(new VexarTextNotification("Brief", HexStyle.Default, 0.5f));
        feed._showLog = true;
        notifications.Do(new OddNotification());
        notifications.Do(new VexarTextNotification("Lasting", HexStyle.Default, default, null));
        // "Brief" is making its entrance, so the odd line and "Lasting" both wait. The odd one is
        // logged on arrival, but its error comes only when its turn does.
        Assert.Equal((1, 2), (feed.Displays.Count, feed.Pending.Count));
        Assert.Equal(
            [
                "EncounterNotificationFeedViewController new notification: 'odd'",
                "EncounterNotificationFeedViewController new notification: 'Lasting'",
            ],
            _host.Logged.Select(entry => entry.Message).Where(line => line.Contains(" new notification: "))
        );

        // After 0.6 seconds "Brief" still counts as displayed although its life time is 0.5, so a
        // line's whole stay is longer than its life time. The odd line has left Pending without
        // gaining a display, which makes two displays and none waiting.
        _host.StepFor(0.6f);
        Assert.Equal((2, 0), (feed.Displays.Count, feed.Pending.Count));
        Assert.Equal(
            "EncounterNotificationFeedViewController::HandleNotification could not handle IVexarNotification odd",
            Assert.Single(_host.Errors).Message
        );
        _host.StepFor(10);
        Assert.Equal(["Lasting"], Shown());
        Assert.Single(feed.Displays);

        // The feed is idle by now, so "Now" starts to enter at once and "Never" waits behind it.
        // Closing must clear both, and "Lasting" with them, without adding to the one error
        // already logged.
        notifications.Do(new VexarTextNotification("Now", HexStyle.Default, 5));
        notifications.Do(new VexarTextNotification("Never", HexStyle.Default, 5));
        token.End();
        _host.StepFor(1);
        Assert.Equal((0, 0), (feed.Displays.Count, feed.Pending.Count));
        Assert.Empty(Shown());
        Assert.Single(_host.Errors);

        static IEnumerable<string> Shown() =>
            Scenes
                .FindAll<VexarNotificationTextWidget>()
                .Where(toast => toast.SceneObject.IsActiveInHierarchy)
                .Select(toast => toast._text.Text);
    }

    [Fact]
    public void ACharmsTouchEffectsAppearUnderTheFingerOnTheCharmsPlane()
    {
        var feed = OpenFeed();
        var widget = Scenes.FindAll<EncounterNotificationFeedViewController>().Single(view => view.Id.HasVal)._layout;
        var camera = _stage.Presentation.Cameras.Ui.Camera;
        // The depth is dropped, so OnPlaneOf has to find it again from the widget's plane.
        var pixel = camera.WorldToScreen(widget.Position).WithZ(0);

        var touch = TouchPoint.OnPlaneOf(camera, pixel, widget);

        Assert.True(Vector3.Distance(widget.Position, touch) < 0.01f, $"{touch} is not {widget.Position}");
        // Guards the check above: if pixels and interface space coincided, handing the pixel back
        // unchanged would pass too.
        Assert.True(Vector3.Distance(widget.Position, pixel) > 1, "pixels and the interface's space differ");
        feed.End();
    }

    [Fact]
    public void AnInterfaceEffectIsSizedInTheUnitsOfTheCanvasItPlaysOver()
    {
        var feed = OpenFeed();
        var canvas = Scenes.FindAll<Canvas>().First(canvas => canvas.IsLive && !canvas.IsInWorld);
        var fx = Resolve.Find<IFxFactory>()!;
        fx.DoUi(
            _stage.Presentation.Assets.Resources.Prefabs.FxiUiClickStart.Id,
            new ImpulseFx.Model(new StaticTref(canvas.Transform.Position), HexStyle.Default)
        );
        _host.Step();

        // The effect must take on the canvas's own world scale: on a canvas scaled to 0.5 it would
        // stand at half of UiScale.
        var space = Scenes.FindAll<SpaceScaleFxComponent>().Single(part => part.IsLive);
        var unit = canvas.Transform.WorldScale.X;
        Assert.Equal(SpaceScaleFxComponent.UiScale * unit, space.Transform.WorldScale.X, 1e-4f);
        feed.End();
    }

    /// <summary>
    /// A kind of notification that the feed has no widget for. Its ToString supplies the "odd" in
    /// the expected log and error messages, so the texts must change together.
    /// </summary>
    private sealed class OddNotification : IVexarNotification
    {
        public Option<float> LifeTime => default;
        public Option<Action> OnSelected => default;

        public override string ToString() => "odd";
    }

    /// <summary>
    /// Steps once so that the view can be found in the scene when this returns. The caller keeps
    /// the token, and ending it closes the feed.
    /// </summary>
    private UiToken OpenFeed()
    {
        var token = _stage.Ui.Do(
            _stage.Views.EncounterNotificationFeed,
            new EncounterNotificationFeedViewController.Model()
        );
        _host.Step();
        return token;
    }
}
