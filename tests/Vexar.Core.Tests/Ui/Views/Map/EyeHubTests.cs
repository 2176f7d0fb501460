using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class EyeHubTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;
    private readonly Bindable<bool> _unread = new(false);
    private readonly List<string> _calls = [];
    private readonly ICharacter _signedIn = Stub.Of<ICharacter>();

    public EyeHubTests() =>
        _stage = new(_host, new AppNavigatorSystem(), new AppFlowSystem(), StockSystems.PlayerOf(_signedIn));

    public void Dispose() => _host.Dispose();

    private ICharacter Owner() =>
        Stub.Of<ICharacter>(
            ("ZedozMessageLogs", Stub.Of<ICharacterZedozMessages>(("HasUnreadLog", (IReadable<bool>)_unread))),
            ("Quests", Stub.Of<ICharacterQuests>(("HasClaimableQuests", new Bindable<bool>(false)))),
            ("Mannequin", Stub.Of<ICharacterMannequin>(("HasUnlockedOpenSlot", new Bindable<bool>(false)))),
            (
                "LocalShoppe",
                Stub.Of<ICharacterLocalShoppe>(
                    ("ShouldHighlightMainShoppe", (IReadable<bool>)new Bindable<bool>(false))
                )
            )
        );

    private static readonly Sprite Icon = new("icon", 8, 8, _ => { });

    private PopUpEyeNavigationHubViewController.NavOption Option(string name, bool isEntry = false) =>
        new(default, name.AsReadBindable(), Icon, isEntry, () => _calls.Add(name));

    // Every slot's option is titled by its slot unless a title is given, and a tap on it logs that title.
    private PopUpEyeNavigationHubViewController.Model Slots(
        bool allowInteraction,
        string? entry = null,
        bool withZedoz = true,
        bool withMap = false,
        Func<string, string>? title = null,
        bool showCompass = true,
        bool startExpanded = false,
        Option<PopUpEyeNavigationHubViewController.NavOption>? zedoz = null
    )
    {
        PopUpEyeNavigationHubViewController.NavOption Slot(string slot) =>
            Option(title?.Invoke(slot) ?? slot, slot == entry);
        return new(
            Owner(),
            allowInteraction,
            showCompass,
            startExpanded,
            Slot("Pantry"),
            Slot("Crafting"),
            Slot("Shoppe"),
            Slot("Profile"),
            Slot("Quests"),
            zedoz ?? (withZedoz ? Slot("Zedoz").Some() : default),
            withMap ? Slot("Map").Some() : default,
            () => _calls.Add("expand"),
            () => _calls.Add("collapse")
        );
    }

    private PopUpEyeNavigationHubViewController Open(PopUpEyeNavigationHubViewController.Model model)
    {
        _stage.Ui.Do(_stage.Views.PopUpEyeNavigationHub, model);
        _host.Step();
        return Scenes.FindAll<PopUpEyeNavigationHubViewController>().Single(view => view.Id.HasVal);
    }

    private static IEnumerable<string> Titles(PopUpEyeNavigationHubViewController hub) =>
        hub.AvailableOptions.Select(option => option._titleLerper.Tmp.Text);

    // The eye shows whoever is signed in here, not the character the opener named for the highlights.
    [Fact]
    public void TheEyeShowsTheSignedInCharacter()
    {
        var eye = Open(Slots(true))._characterStatusWidget;
        var model = (MapCharacterStatusWidget.Model)
            typeof(MControllerBehaviour<MapCharacterStatusWidget.Model>)
                .GetField("M", BindingFlags.NonPublic | BindingFlags.Instance)!
                .GetValue(eye)!;
        Assert.Same(_signedIn, model.Subject);
    }

    // Each slot fans out to a place of its own, Zedoz first and the map last.
    [Fact]
    public void TheSlotsFanOutInTheirOrderEachToItsOwnPlace()
    {
        var hub = Open(Slots(true, withMap: true));
        Assert.Equal(["Zedoz", "Quests", "Pantry", "Profile", "Crafting", "Shoppe", "Map"], Titles(hub));
        Assert.Equal(
            [
                hub._zedozRoot,
                hub._questsRoot,
                hub._pantryRoot,
                hub._profileRoot,
                hub._craftingRoot,
                hub._storeRoot,
                hub._mapRoot,
            ],
            hub.AvailableOptions.Select(option => option.RootTarget.Val)
        );
    }

    // The scenarios walk the map's eye by HubEntries.All, so its order must be the one the slots fan out in.
    [Fact]
    public void TheMapsEntriesTakeTheFanInTheOrderOfTheEyesSlots()
    {
        var entries = new Dictionary<string, HubEntry>
        {
            ["Pantry"] = HubEntries.Inventory,
            ["Crafting"] = HubEntries.Crafting,
            ["Shoppe"] = HubEntries.Store,
            ["Profile"] = HubEntries.Profile,
            ["Quests"] = HubEntries.Quests,
            ["Zedoz"] = HubEntries.Zedoz,
        };
        var hub = Open(Slots(true, title: slot => entries[slot].Title));
        Assert.Equal(HubEntries.All.Select(entry => entry.Title), Titles(hub));
    }

    // A confirmed press selects at once, while the option still flashes bright; the flash settles back to rest. The
    // option of the current screen takes no press until it is deselected.
    [Fact]
    public void AnOptionSelectsAtOnceAndFlashesAndTheSelectedOneTakesNoPress()
    {
        var hub = Open(Slots(true));
        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        var option = hub.AvailableOptions[1];
        _calls.Clear();

        option.SetCurrentlySelected(true, AnimProtocol.Skip);
        option._crier.ClickByKey();
        Assert.Empty(_calls);
        option.SetCurrentlySelected(false, AnimProtocol.Skip);

        var heard = Listen(option);
        option._crier.OnClickStart.Invoke();
        option._crier.OnClickCancel.Invoke();
        Assert.Empty(_calls);
        option._crier.ClickByKey();
        Assert.Equal("Quests", _calls[0]);
        var sounds = _stage.Presentation.Assets.Resources.Audio;
        Assert.Equal([sounds.UiClickStart, sounds.UiClickCancel, sounds.UiClickStart, sounds.UiClickConfirm], heard);
        _host.Wait(0.1f);
        Assert.InRange(option._iconExposureLerper.LerpValue, 2, 3);
        Assert.InRange(option._titleExposureLerper.LerpValue, 1.05f, 1.1f);
        _host.Wait(2);
        Assert.Equal(
            (1, 1, 1.1f),
            (
                option._titleExposureLerper.LerpValue,
                option._bgExposureLerper.LerpValue,
                option._iconExposureLerper.LerpValue
            )
        );
        Assert.Empty(_host.Errors);
    }

    // Held, an option dims its title and face and brightens its icon, and let go without a confirm it settles back to
    // rest. An option that holds no model takes no press: it neither sounds nor flashes nor calls anyone.
    [Fact]
    public void AHeldOptionDimsAndSettlesAtACancelAndOneWithoutAModelTakesNoPress()
    {
        var option = Open(Slots(true)).AvailableOptions[1];
        static (float, float, float) Exposures(PopUpEyeNavigationHubOptionWidget option) =>
            (
                option._titleExposureLerper.LerpValue,
                option._bgExposureLerper.LerpValue,
                option._iconExposureLerper.LerpValue
            );

        option._crier.OnClickStart.Invoke();
        _host.Wait(0.3f);
        Assert.Equal((0.6f, 0.6f, 1.5f), Exposures(option));
        option._crier.OnClickCancel.Invoke();
        _host.Wait(1);
        Assert.Equal((1f, 1f, 1.1f), Exposures(option));

        var loose = GameAssets
            .Widget<PopUpEyeNavigationHubOptionWidget>(nameof(IAppWidgetRepo.PopUpEyeNavigationHubOption))
            .Instantiate();
        _host.Step();
        var heard = Listen(loose);
        var before = Exposures(loose);
        loose._crier.OnClickStart.Invoke();
        loose._crier.OnClickConfirm.Invoke();
        loose._crier.OnClickCancel.Invoke();
        _host.Wait(0.3f);
        Assert.Equal((before, 0), (Exposures(loose), heard.Count));
        Assert.Empty(_host.Errors);
    }

    // A press dims the eye, a cancel lets it back to rest, and only a confirm sparkles, pulses it bright and taps it;
    // the eye images' exposure reaches their material.
    [Fact]
    public void TheEyeDimsAtAPressRestsAtACancelAndPulsesAndTapsAtAConfirm()
    {
        var hub = Open(Slots(true));
        var eye = hub._characterStatusWidget;
        var exposure = ShaderProperty.Id("_Exposure");
        (float, float, float) Exposures() =>
            (
                eye._bgExposureLerper.LerpValue,
                eye._eyeClosedExposureLerper.LerpValue,
                eye._eyeOpenExposureLerper.LerpValue
            );
        float Shown(FloatLerper image) => (image.SceneObject.Get<Image>()!.Material ?? Material.Ui).GetFloat(exposure);
        _calls.Clear();
        var heard = Listen(eye);

        eye._crier.OnClickStart.Invoke();
        _host.Wait(0.3f);
        Assert.Equal((0.6f, 1.5f, 1.5f), Exposures());
        Assert.Equal((1.5f, 1.5f), (Shown(eye._eyeClosedLerper), Shown(eye._eyeOpenLerper)));
        eye._crier.OnClickCancel.Invoke();
        _host.Wait(1);
        Assert.Equal((1f, 1.1f, 1.1f), Exposures());
        Assert.Empty(_calls);
        Assert.Equal(0, Sparkles());

        eye._crier.OnClickStart.Invoke();
        eye._crier.OnClickConfirm.Invoke();
        Assert.Equal(1, Sparkles());
        _host.Wait(0.1f);
        Assert.InRange(eye._eyeOpenExposureLerper.LerpValue, 2, 3);
        Assert.InRange(eye._bgExposureLerper.LerpValue, 1.05f, 1.1f);
        Assert.Equal(["expand"], _calls);
        _host.Wait(2);
        Assert.Equal((1f, 1.1f, 1.1f), Exposures());
        Assert.Equal(1.1f, Shown(eye._eyeOpenLerper), 3);
        var sounds = _stage.Presentation.Assets.Resources.Audio;
        Assert.Equal(
            [
                sounds.UiEyeHubClickStart,
                sounds.UiEyeHubClickCancel,
                sounds.UiEyeHubClickStart,
                sounds.UiEyeHubClickConfirm,
            ],
            heard
        );
        Assert.Empty(_host.Errors);
    }

    // The eye opens over its sigil and sets its sparks flying; shut at once, its images jump but the sigil still fades
    // out over its time. It slides onto a rectangle over the time given, and snaps onto one at no time.
    [Fact]
    public void TheEyeOpensOverItsSigilAndSparksAndTheSigilAlwaysFadesAsItShuts()
    {
        var eye = Open(Slots(true))._characterStatusWidget;
        var motes = Assert.Single(eye._particles);
        Assert.False(motes.IsPlaying);
        eye.SetLevelTextActive(true, AnimProtocol.Do);
        _host.Wait(1);
        Assert.Equal(
            (1f, 0f, 1f),
            (eye._eyeOpenLerper.LerpValue, eye._eyeClosedLerper.LerpValue, eye._mandalaLerper.LerpValue)
        );
        Assert.All(eye._particles, particles => Assert.True(particles.IsEmitting));

        eye.SetLevelTextActive(false, AnimProtocol.Skip);
        Assert.Equal((0f, 1f), (eye._eyeOpenLerper.LerpValue, eye._eyeClosedLerper.LerpValue));
        Assert.InRange(eye._mandalaLerper.LerpValue, 0.9f, 1);
        Assert.All(eye._particles, particles => Assert.False(particles.IsEmitting));
        _host.Wait(0.8f);
        Assert.Equal(0, eye._mandalaLerper.LerpValue);

        var rect = (UiTransform)eye.Transform;
        var target = UiTransform.Create("target", rect.Parent);
        (target.LocalPosition, target.SizeDelta) = (new Vector3(40, -30, 0), new Vector2(90, 90));
        var arrived = 0;
        var onArrival = new Action(() => arrived++);
        eye.MatchRectTo(target, 0.5f, onArrival);
        Assert.NotEqual(target.LocalPosition, rect.LocalPosition);
        _host.Wait(0.6f);
        Assert.Equal((target.LocalPosition, target.SizeDelta, 1), (rect.LocalPosition, rect.SizeDelta, arrived));

        var home = UiTransform.Create("home", rect.Parent);
        eye.MatchRectTo(home, 0, null);
        Assert.Equal(home.LocalPosition, rect.LocalPosition);
        // A snap is over at once, so whatever waits on it is told then.
        eye.MatchRectTo(target, 0, onArrival);
        Assert.Equal((target.LocalPosition, 2), (rect.LocalPosition, arrived));
        Assert.Empty(_host.Errors);
    }

    // An eye set again, as a pooled one is, rests shut at once with its sigil gone and its sparks stopped, and takes
    // clicks again, however it was left.
    [Fact]
    public void AnEyeSetAgainRestsShutAndTakesClicksHoweverItWasLeft()
    {
        var eye = Open(Slots(true))._characterStatusWidget;
        eye.SetLevelTextActive(true, AnimProtocol.Skip);
        eye._crier.OnClickStart.Invoke();
        _host.Wait(0.3f);
        eye.SetInteractable(false);

        eye.End();
        eye.Set(new(Owner(), () => _calls.Add("again")));
        Assert.Equal(
            (1f, 1.1f, 1.1f, 0f, 1f, 0f),
            (
                eye._bgExposureLerper.LerpValue,
                eye._eyeClosedExposureLerper.LerpValue,
                eye._eyeOpenExposureLerper.LerpValue,
                eye._eyeOpenLerper.LerpValue,
                eye._eyeClosedLerper.LerpValue,
                eye._mandalaLerper.LerpValue
            )
        );
        Assert.All(eye._particles, particles => Assert.False(particles.IsEmitting));
        Assert.True(eye._crier.IsInteractable);
        Assert.Empty(_host.Errors);
    }

    private static int Sparkles() => Scenes.FindAll<ImpulseFx>().Count(fx => fx.HasM);

    // The open eye's motes well up all about its rim and drift off a little, in one plane just in front of it, as the
    // interface's camera sees it face on; shut, it lets the last of them die out.
    [Fact]
    public void TheOpenEyesMotesRingItInThePlaneOfTheScreenAndDieOutAsItShuts()
    {
        var eye = Open(Slots(true))._characterStatusWidget;
        var motes = Assert.Single(eye._particles);
        Assert.Equal(Layers.Ui3d, motes.SceneObject.Layer);
        eye.SetLevelTextActive(true, AnimProtocol.Do);
        _host.Wait(3);

        var side = ((UiTransform)eye.Transform).Rect.Width;
        var places = new List<Vector3>();
        foreach (var mote in motes.Particles)
            places.Add(eye.Transform.PointToLocal(motes.Transform.PointToWorld(mote.Position)));
        Assert.InRange(places.Count, 10, 60);
        Assert.All(places, place => Assert.InRange(place.Z, -321, -319));
        Assert.All(places, place => Assert.InRange(place.AsVector2().Length(), side * 0.5f, side * 1.4f));
        Assert.True(places.Max(place => place.Y) - places.Min(place => place.Y) > side, "the motes form a band");
        Assert.True(places.Max(place => place.X) - places.Min(place => place.X) > side);

        eye.SetLevelTextActive(false, AnimProtocol.Do);
        _host.Wait(3);
        Assert.Equal(0, motes.Count);
        Assert.Empty(_host.Errors);
    }

    // An option's news dot is lit at once as the hub opens and fades as the news goes. Spread out, the option draws its
    // line straight to the eye, and held, the line trembles everywhere but at the option; folded, the line is gone.
    [Fact]
    public void AnOptionFollowsItsNewsAndItsLineTremblesOnlyWhileItIsHeld()
    {
        _unread.Set(true);
        var hub = Open(Slots(true));
        var zedoz = hub.AvailableOptions.Single(option => option._titleLerper.Tmp.Text == "Zedoz");
        Assert.True(zedoz.IsCurrentlyHighlighted);
        Assert.Equal(1, zedoz._isHighlightedLerper.LerpValue);
        _unread.Set(false);
        Assert.False(zedoz.IsCurrentlyHighlighted);
        _host.Wait(0.3f);
        Assert.InRange(zedoz._isHighlightedLerper.LerpValue, 0.05f, 0.95f);
        _host.Wait(1);
        Assert.Equal(0, zedoz._isHighlightedLerper.LerpValue);

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.Equal(1, zedoz._lineWidthLerper.Value, 3);
        var straight = zedoz._line.Points.ToArray();
        static bool Near(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-4f;
        Assert.True(Near(straight[0] + 5 * (straight[1] - straight[0]), straight[5]));

        var pixel = Resolve.Find<ICamMaster>()!.Ui.Camera.WorldToScreen(zedoz._crier.Transform.Position);
        InputFeed.MovePointer(new(pixel.X, pixel.Y));
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        Assert.True(zedoz._crier.IsCurrentlyBeingClicked);
        var held = zedoz._line.Points.ToArray();
        Assert.True(Near(straight[0], held[0]));
        Assert.False(Near(straight[5], held[5]));
        var shake = held[5] - straight[5];
        Assert.True(MathF.Max(MathF.Abs(shake.X), MathF.Max(MathF.Abs(shake.Y), MathF.Abs(shake.Z))) <= 0.1f);
        zedoz._crier.BreakClick();
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.True(Near(straight[5], zedoz._line.Points[5]));

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.False(hub.IsExpanded);
        Assert.Equal((0f, 0f), (zedoz._lineWidthLerper.Value, zedoz._scaleLerper.LerpValue));
        Assert.Empty(_host.Errors);
    }

    // An option comes out fast and slows as it arrives, scaled to the rectangle it lands on, and tells of its arrival;
    // at no time it is there at once. Hidden, it shrinks to nothing on its way back.
    [Fact]
    public void AnOptionComesOutFastThenSlowsAndIsPlacedAtOnceAtNoTime()
    {
        var option = Open(Slots(true)).AvailableOptions[0];
        var target = UiTransform.Create("target", option.Transform.Parent);
        (target.LocalPosition, target.SizeDelta) = (new Vector3(100, 0, 0), new Vector2(100, 100));
        var arrived = 0;

        option.MatchTo(new Vector3(-100, 0, 0), target, 1, new Action(() => arrived++).Some());
        _host.Wait(0.25f);
        Assert.InRange(option.Transform.LocalPosition.X, -10, 15);
        Assert.Equal(0, arrived);
        _host.Wait(1);
        Assert.Equal((100f, 100f / 225, 1), (option.Transform.LocalPosition.X, option._scaleLerper.LerpValue, arrived));

        option.HideTo(option.RootTarget.Val, 0.5f, new Action(() => arrived++).Some());
        _host.Wait(0.6f);
        Assert.Equal((0f, 2), (option._scaleLerper.LerpValue, arrived));
        option.MatchTo(Vector3.Zero, target, 0, new Action(() => arrived++).Some());
        Assert.Equal((100f, 3), (option.Transform.LocalPosition.X, arrived));
        // With nothing to tell, a motion at no time still places the option at once.
        option.HideTo(option.RootTarget.Val, 0, Option<Action>.None);
        Assert.Equal((0f, 3), (option._scaleLerper.LerpValue, arrived));

        // An option not yet given to a hub has no resting place.
        var loose = GameAssets
            .Widget<PopUpEyeNavigationHubOptionWidget>(nameof(IAppWidgetRepo.PopUpEyeNavigationHubOption))
            .Instantiate();
        Assert.False(loose.RootTarget.HasVal);
    }

    // The sounds that a part of the hub asks for, in their order.
    private static List<IAppResourceArray<AudioClip>> Listen(object part)
    {
        var heard = new List<IAppResourceArray<AudioClip>>();
        part.GetType()
            .GetField("_audio", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                part,
                Stub.Of<IAudio>(
                    (
                        "Do",
                        (IAudioRequest request) =>
                        {
                            heard.Add(((AudioAppAudioArrayRequest)request).ResourceArray);
                            return AudioToken.Unused;
                        }
                    )
                )
            );
        return heard;
    }

    // Opening folds the hub with the callback that a folding gives, so an earlier hub's blocker is let go.
    [Fact]
    public void AHubOpensFoldedAndUnfoldsAndFoldsAtTapsOnTheEye()
    {
        var hub = Open(Slots(true));
        Assert.Equal(["collapse"], _calls);
        Assert.False(hub.IsExpanded);
        Assert.Equal(6, hub.AvailableOptions.Count);
        // The eye sounds as it moves, not as it is laid folded when it opens.
        var heard = new List<IAppResourceArray<AudioClip>>();
        typeof(PopUpEyeNavigationHubViewController)
            .GetField("_audio", BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(
                hub,
                Stub.Of<IAudio>(
                    (
                        "Do",
                        (IAudioRequest request) =>
                        {
                            heard.Add(((AudioAppAudioArrayRequest)request).ResourceArray);
                            return AudioToken.Unused;
                        }
                    )
                )
            );

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.Equal([_stage.Presentation.Assets.Resources.Audio.UiEyeHubExpand], heard);
        Assert.True(hub.IsExpanded);
        Assert.True(hub._isOpenCastBlockerGo.IsActive);
        Assert.All(
            hub.AvailableOptions,
            option => Assert.Equal(option.RootTarget.Val.LocalPosition, option.Transform.LocalPosition)
        );

        hub.AvailableOptions[1]._crier.Press();
        _host.Wait(1);
        Assert.Equal(["collapse", "expand", "Quests", "collapse"], _calls);
        Assert.Equal(_stage.Presentation.Assets.Resources.Audio.UiEyeHubCollapse, heard[^1]);
        Assert.False(hub.IsExpanded);
        Assert.False(hub._isOpenCastBlockerGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // The map may ask for the hub already open: it lies unfolded from the start, and a tap on the eye folds it.
    [Fact]
    public void AHubAskedToStartOpenLiesUnfoldedAndATapOnTheEyeFoldsIt()
    {
        var hub = Open(Slots(true, startExpanded: true));
        Assert.Equal(["expand"], _calls);
        Assert.True(hub.IsExpanded);
        Assert.True(hub._isOpenCastBlockerGo.IsActive);
        Assert.All(
            hub.AvailableOptions,
            option => Assert.Equal(option.RootTarget.Val.LocalPosition, option.Transform.LocalPosition)
        );

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.Equal(["expand", "collapse"], _calls);
        Assert.False(hub.IsExpanded);
    }

    // With every option offered and every ring lit, no title lies under a neighbour's ring or face.
    // A player on the keys opens the eye and its options by Tab and Enter, and folds it again by Escape.
    [Fact]
    public void TabAndEnterOpenTheEyeAndAnOptionAndEscapeFoldsIt()
    {
        var hub = Open(Slots(true));
        _host.Wait(1);
        Tap(Key.Tab);
        Assert.True(hub._characterStatusWidget._crier._keyStop!.IsSelected);
        // The folded options stand under the eye, scaled away to nothing: Tab passes them by.
        Tap(Key.Tab);
        Assert.DoesNotContain(hub.AvailableOptions, option => option._crier._keyStop!.IsSelected);
        Assert.True(hub._characterStatusWidget._crier._keyStop!.IsSelected);
        Tap(Key.Enter);
        _host.Wait(1);
        Assert.True(hub.IsExpanded);
        Tap(Key.Escape);
        _host.Wait(1);
        Assert.False(hub.IsExpanded);

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        for (var tabs = 0; tabs < 8 && hub.AvailableOptions[1]._crier._keyStop?.IsSelected != true; tabs++)
            Tap(Key.Tab);
        Tap(Key.Enter);
        _host.Wait(1);
        Assert.Equal(["collapse", "expand", "collapse", "expand", "Quests", "collapse"], _calls);
        Assert.Empty(_host.Errors);
    }

    private void Tap(Key key)
    {
        InputFeed.SetKey(key, down: true);
        _host.Step();
        InputFeed.SetKey(key, down: false);
        _host.Step();
    }

    [Fact]
    public void EachTitleOfAFullHubStandsClearOfTheOtherOptions()
    {
        var shown = new Dictionary<string, string> { ["Pantry"] = "Inventory", ["Shoppe"] = "Store" };
        var hub = Open(Slots(true, withMap: true, title: slot => shown.GetValueOrDefault(slot, slot)));
        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);

        foreach (var option in hub.AvailableOptions)
        {
            var label = option._titleLerper.SceneObject.Get<Label>()!;
            var box = label.UiTransform.WorldBounds;
            var width = label.PreferredWidth * box.Size.X / label.UiTransform.Rect.Width;
            foreach (var other in hub.AvailableOptions.Where(other => other != option))
            {
                var ring = other._isHighlightedLerper.SceneObject.Get<UiTransform>()!.WorldBounds;
                var nearest = new Vector2(
                    Math.Clamp(ring.Center.X, box.Center.X - width / 2, box.Center.X + width / 2),
                    Math.Clamp(ring.Center.Y, box.Min.Y, box.Max.Y)
                );
                Assert.True(
                    Vector2.Distance(nearest, ring.Center.AsVector2()) > ring.Size.X / 2,
                    $"the title '{label.Text}' lies under the ring of '{other._titleLerper.SceneObject.Get<Label>()!.Text}'"
                );
            }
        }
    }

    // The map's eye wears its compass; the eye of the character's screens does not.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheCompassShowsOnlyWhereTheOpenerAsksForIt(bool showCompass)
    {
        var hub = Open(Slots(true, showCompass: showCompass));
        Assert.Equal(showCompass, hub._compassGo.IsActive);
    }

    // Its options and the background behind them still work: an eye may open unfolded with the taps on it refused.
    [Fact]
    public void AnEyeThatMayNotUnfoldIgnoresTapsOnItButNotOnItsOptions()
    {
        var hub = Open(Slots(false));
        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.False(hub.IsExpanded);
        Assert.Equal(["collapse"], _calls);

        hub.AvailableOptions[0]._crier.Press();
        _host.Wait(1);
        Assert.Equal(["collapse", "Zedoz", "collapse"], _calls);
    }

    [Fact]
    public void WithoutAZedozOptionTheOtherOptionsDoNothing()
    {
        var hub = Open(Slots(true, withZedoz: false));
        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        hub.AvailableOptions[0]._crier.Press();
        _host.Wait(1);
        Assert.Equal(["collapse", "expand"], _calls);
        Assert.True(hub.IsExpanded);
    }

    [Fact]
    public void AnEntryOptionRunsOneFrameAfterTheHubOpens()
    {
        Open(Slots(true, entry: "Zedoz"));
        _host.Step();
        Assert.Equal(["collapse", "Zedoz"], _calls);
    }

    [Fact]
    public void TheFoldedEyeGlowsForAnOptionThatWantsAttention()
    {
        var hub = Open(Slots(true));
        _unread.Set(true);
        _host.Wait(1);
        Assert.Equal(1, hub._isHighlightedLerper.Value, 2);

        hub._characterStatusWidget._crier.Press();
        _host.Wait(1);
        Assert.Equal(0, hub._isHighlightedLerper.Value, 2);
    }

    // The screen of an option that the navigator starts is the option shown selected, and its news no longer lights
    // the folded eye: the player is looking at it.
    [Fact]
    public void AnOptionWhoseScreenStartsIsSelectedAndNoLongerLightsTheEye()
    {
        var navigator = (AppNavigatorSystem)Resolve.Find<IAppNavigator>()!;
        var screen = new AdHocNavNode<ScreenDirNavNavModel, UiNavSession>(
            "zedoz",
            (_, _) => new(new UiTokenBundle(), MusicToken.Dummy),
            (_, _, _) => { }
        );
        var model = Slots(
            true,
            zedoz: new PopUpEyeNavigationHubViewController.NavOption(
                ((INavNode)screen).Some(),
                "Zedoz".AsReadBindable(),
                Icon,
                false,
                () => { }
            ).Some()
        );
        var hub = Open(model);
        _unread.Set(true);
        _host.Wait(1);
        Assert.Equal(1, hub._isHighlightedLerper.Value, 2);

        navigator.Replace(screen, new ScreenDirNavNavModel(ScreenPos.Right), Resolve.Find<IAppFlow>()!.Default);
        _host.Wait(1);
        Assert.True(hub.WidgetsByNode["zedoz"].IsCurrentlySelected);
        Assert.Equal(hub.WidgetsByNode["zedoz"], hub.CurrentlySelectedWidget.Val);
        Assert.Equal(0, hub._isHighlightedLerper.Value, 2);
    }

    // A gold ring around the eye is how the keys show that they are on it: what is new behind it shows as its options'
    // dot instead, on the eye's shoulder and in front of it.
    [Fact]
    public void TheFoldedEyeMarksNewsWithADotOnItsShoulder()
    {
        var hub = Open(Slots(true));
        var mark = hub._isHighlightedLerper.SceneObject.Get<UiTransform>()!;
        var eye = hub._characterStatusWidget.SceneObject.Get<UiTransform>()!;
        var (dot, face) = (mark.WorldBounds, eye.WorldBounds);

        Assert.True(dot.Size.X < face.Size.X / 2, "the mark is as big as the eye");
        Assert.True(dot.Center.X > face.Center.X && dot.Center.Y > face.Center.Y, "the mark is not on the shoulder");
        var order = mark.Parent!.Children.ToList();
        Assert.True(order.IndexOf(mark) > order.IndexOf(eye), "the eye covers the mark");
    }

    [Theory]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(false, false, false, false)]
    public void OnlyAFoldedHubGlowsAndOnlyForAnOptionNotShownAlready(
        bool isExpanded,
        bool isHighlighted,
        bool isSelected,
        bool glows
    ) => Assert.Equal(glows, PopUpEyeNavigationHubViewController.ShouldGlow(isExpanded, [(isHighlighted, isSelected)]));

    [Fact]
    public void TheOptionsShareTheExpandTimeAndTheLineStopsASegmentShort()
    {
        Assert.Equal(0.32f / 7, PopUpEyeNavigationHubViewController.FanOutTime(0.32f, 7), 5);
        Assert.Equal(0.32f, PopUpEyeNavigationHubViewController.FanOutTime(0.32f, 0), 5);
        Assert.Equal(100f / 225, PopUpEyeNavigationHubOptionWidget.ScaleToMatch(new(100, 100), new(225, 225)), 4);

        var points = new Vector3[10];
        PopUpEyeNavigationHubOptionWidget.PlaceLine(points, Vector3.Zero, new(10, 0, 0), 0.2f, null);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(new Vector3(9, 0, 0), points[9]);

        PopUpEyeNavigationHubOptionWidget.PlaceLine(points, Vector3.Zero, new(10, 0, 0), 0.2f, () => 1);
        Assert.Equal(Vector3.Zero, points[0]);
        Assert.Equal(new Vector3(5.1f, 0.1f, 0.1f), points[5]);
        // Its size is the option's own to set.
        Assert.Empty(typeof(PopUpEyeNavigationHubOptionWidget).GetFields(BindingFlags.Public | BindingFlags.Static));
    }

    // The hub's running state lies open as fields, in this order, the collections fixed for its life; an option always
    // has something to do when tapped, while the hub's own expand and collapse callbacks may be left out.
    [Fact]
    public void TheHubsStateLiesOpenAndAnOptionAlwaysHasAnAction()
    {
        Assert.Equal(
            [
                ("IsExpanded", false),
                ("CurrentlySelectedWidget", false),
                ("WidgetsByNode", true),
                ("AvailableOptions", true),
            ],
            OpenFields.Of(typeof(PopUpEyeNavigationHubViewController))
        );
        var nullability = new NullabilityInfoContext();
        NullabilityState StateOf(Type type, string member) => nullability.Create(type.GetField(member)!).ReadState;
        Assert.Equal(
            (NullabilityState.NotNull, NullabilityState.Nullable),
            (
                StateOf(typeof(PopUpEyeNavigationHubViewController.NavOption), "OnClicked"),
                StateOf(typeof(PopUpEyeNavigationHubViewController.Model), "OnExpandBegin")
            )
        );
    }

    // The flag beside the eye stands only while a quest is bookmarked, whichever change of the quest log made it so;
    // each tap turns the tracked quests over in the player's own settings, stored at once, and the flag's look follows.
    // Once the panel is closed it listens to neither the quest log nor the setting.
    [Fact]
    public void TheBookmarkFlagStandsWhileAQuestIsBookmarkedAndEachTapTurnsTheTrackerOver()
    {
        var config = (ConfigSystem)Resolve.Find<IConfigCanGetSetUser>()!;
        config.ActiveUserConfig.Set(Configs.ShowBookmarkedQuests, true);
        config.Refresh();
        var bookmarked = false;
        var bookmarkChanged = new SubEvent<QuestBookmarkChanged>();
        var added = new SubEvent<QuestInstance>();
        var removed = new SubEvent<QuestInstance>();
        var quests = Stub.Of<ICharacterQuests>(
            (nameof(ICharacterQuests.HasAnyBookmarkedQuests), () => bookmarked),
            (nameof(ICharacterQuests.OnQuestBookmarkChanged), bookmarkChanged),
            (nameof(ICharacterQuests.OnStandardQuestAdded), added),
            (nameof(ICharacterQuests.OnQuestRemoved), removed)
        );
        var token = _stage.Ui.Do(
            _stage.Views.MapLowerOptions,
            new MapLowerOptionsViewController.Model(Stub.Of<ICharacter>(("Quests", quests)).Some())
        );
        _host.Step();
        var panel = Scenes.FindAll<MapLowerOptionsViewController>().Single(view => view.Id.HasVal);
        Assert.False(panel._bookmarkGo.IsActive);

        bookmarked = true;
        added.Invoke(new QuestInstance());
        Assert.True(panel._bookmarkGo.IsActive);
        bookmarked = false;
        removed.Invoke(new QuestInstance());
        Assert.False(panel._bookmarkGo.IsActive);
        bookmarked = true;
        bookmarkChanged.Invoke(new(new QuestInstance(), true));
        Assert.True(panel._bookmarkGo.IsActive);

        var (shared, store) = (PreferenceStore.Current, new PreferenceStore());
        PreferenceStore.Current = store;
        try
        {
            panel._bookmarkButton._crier.Press();
            _host.Wait(1);
            Assert.False(config.Get(Configs.ShowBookmarkedQuests));
            Assert.Equal(0.5f, panel._bookmarkOpacityLerper.Value, 2);
            Assert.Equal(Palette.WashedGray, panel._bookmarkTintLerper.Value);
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
            store.Delete(ConfigSystem.UserConfigPrefKey);
            panel._bookmarkButton._crier.Press();
            _host.Wait(1);
            Assert.True(config.Get(Configs.ShowBookmarkedQuests));
            Assert.Equal(1, panel._bookmarkOpacityLerper.Value, 2);
            Assert.Equal(Palette.HappyGreen, panel._bookmarkTintLerper.Value);
            Assert.True(store.Has(ConfigSystem.UserConfigPrefKey));
        }
        finally
        {
            PreferenceStore.Current = shared;
        }

        bookmarked = false;
        bookmarkChanged.Invoke(new(new QuestInstance(), false));
        Assert.False(panel._bookmarkGo.IsActive);

        token.End();
        Assert.False(bookmarkChanged.HasSubscribers || added.HasSubscribers || removed.HasSubscribers);
    }

    [Fact]
    public void TheBookmarkButtonIsGreenWhileTrackedQuestsShowAndFadedGreyWhileNot()
    {
        Assert.Equal((Palette.HappyGreen, 1f), MapLowerOptionsViewController.BookmarkLook(true));
        var (tint, opacity) = MapLowerOptionsViewController.BookmarkLook(false);
        Assert.Equal(0.5f, opacity);
        Assert.Equal(Palette.WashedGray, tint);
    }
}
