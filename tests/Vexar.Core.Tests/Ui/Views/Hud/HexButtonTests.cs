using System.Reflection;

namespace Vexar.Core.Tests;

public sealed class HexButtonTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly IUi _ui = new UiSystem();
    private readonly BattleStage _stage;

    public HexButtonTests()
    {
        _stage = new(_host, BattleInterface.Systems(_ui));
        BattleInterface.Start();
    }

    public void Dispose() => _host.Dispose();

    // What the button knows, what it is told and how long it has been held are open fields, the model's in the order
    // it lists them, so that its owner and the template read them as they stand.
    [Fact]
    public void TheButtonsStateItsModelAndItsHoldAreOpenFields()
    {
        Assert.Equal(
            [
                ("CanCast", false),
                ("AnatomyPooled", false),
                ("ShowCastDebugIndictators", false),
                ("ShowInputLog", false),
                ("ShowEventLog", false),
            ],
            OpenFields.Of(typeof(EncounterHexWidget))
        );
        string[] model =
        [
            "Owner",
            "Subject",
            "ItemSource",
            "AlwaysConfirm",
            "ShowCastDebug",
            "SelectHotkey",
            "CancelHotkey",
            "OnSelectStart",
            "OnSelectTick",
            "OnSelectConfirm",
            "OnSelectCancel",
        ];
        Assert.Equal(model.Select(name => (name, true)), OpenFields.Of(typeof(EncounterHexWidget.Model)));
        Assert.Equal([("ElapsedTime", true)], OpenFields.Of(typeof(EncounterHexWidget.SelectParams)));
    }

    // Keys are read before the frame's own look at the hex: a key that goes down in the frame that a charge returns
    // is answered from the frame before and refused; the next press starts the cast.
    [Fact]
    public void AKeyIsAnsweredFromTheButtonsLastLookAtTheHex()
    {
        var player = Player(charged: false);
        var started = 0;
        var token = OpenBar(player, () => started++);
        var hex = FirstHex(player);
        Assert.False(hex.CanPrimeIntro);

        _stage.Rerariri.Do(
            EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
            new ChargeInnateHexAllImpulse { Charge = 1 }
        );
        Assert.True(hex.CanPrimeIntro);
        PressKey();
        Assert.Equal(0, started);
        PressKey();
        Assert.Equal(1, started);

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // A lesson card or a pop-up lies over the bar behind a blocker. The key stands for a tap on its button, so it
    // must not start a cast that the covered button could not.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ACoveredButtonTakesNeitherItsTapNorItsKey(bool byKey)
    {
        var player = Player(charged: true);
        var started = 0;
        var token = OpenBar(player, () => started++);
        var button = ShownButton();
        Assert.True(button.CanCast);
        void Press()
        {
            if (byKey)
                PressKey();
            else
                _host.TapMiddleOf(button);
        }

        var cover = Resolve.Find<ICastBlockUi>()!.Do(UiSortLayer.PopUp);
        _host.StepFor(0.2f);
        Press();
        _host.StepFor(1.2f);
        Assert.Equal(0, started);

        cover.Cancel();
        _host.StepFor(0.2f);
        Press();
        Assert.Equal(1, started);

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // Pressed again and again while it recharges, the hex says why at every press, with its refusal's sound.
    [Fact]
    public void EveryRefusedPressSaysWhy()
    {
        var player = Player(charged: false);
        var token = OpenBar(player, () => { });
        var said = new List<string>();
        var listening = Resolve
            .Find<IVexarNotifications>()!
            .OnNewNotification.Subscribe(note => said.Add(note.ToString() ?? ""));
        for (var presses = 0; presses < 4; presses++)
        {
            PressKey();
            _host.StepFor(0.3f);
        }
        Assert.Equal(Enumerable.Repeat("Still recharging", 4), said);

        listening.Cancel();
        token.End();
        _host.StepFor(0.5f);
    }

    // The bar stands over the board, whose bright cells leave an outlined digit unreadable: a hex's key is read on a
    // dark cap of its own, with the contrast of any other text, and the cap sits on the button's corner.
    [Fact]
    public void AHexsKeyIsReadOnADarkCapAtItsCorner()
    {
        var token = OpenBar(Player(charged: true), () => { });
        var button = ShownButton();
        var cap = button._hotkeyGo.Require<Image>();

        Assert.Equal("1", button._hotkeyText.Text);
        Assert.True(button._hotkeyGo.IsActiveInHierarchy);
        Assert.Equal(1, cap.Color.A);
        Assert.InRange(Legibility.Contrast(button._hotkeyText.Tmp.Color, cap.Color), 4.5f, float.MaxValue);
        Assert.True(button._hotkeyText.Tmp.FontSize >= Theme.SmallSize);
        Assert.False(button._hotkeyText.Tmp.IsOverflowing, "the key runs out of its cap");
        Assert.True(button._hotkeyText.T.IsWithin(cap.UiTransform), "the key is not on its cap");

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // While the button is held, each frame tells its owner how long it has been held; an answer the button does not
    // know is written down and changes nothing.
    [Fact]
    public void AHeldButtonTicksItsOwnerAndLogsAnAnswerItCannotHandle()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        List<float> held = [];
        button.Set(
            new(
                player,
                FirstHex(player),
                default,
                showCastDebug: false,
                alwaysConfirm: true,
                default,
                default,
                () => { },
                p =>
                {
                    held.Add(p.ElapsedTime);
                    return (EncounterHexWidget.SelectTickResponse)7;
                },
                _ => { },
                _ => { }
            )
        );

        var rect = (UiTransform)button._crier.Transform;
        InputFeed.MovePointer(rect.LocalToScreen(rect.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.StepFor(0.2f);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();

        Assert.True(held.Count >= 2);
        Assert.True(held[^1] > held[0], "the time held does not grow");
        Assert.Contains(
            _host.Errors,
            error => error.Message.Contains("EncounterHexWidget::OnStep could not handle SelectTickResponse '7'")
        );
        token.End();
        _host.StepFor(0.5f);
    }

    // A touch let go while the hex primes casts it when its cast time is met or the button always confirms, and
    // stops it otherwise; a press on the hex that is being cast stops it and starts nothing.
    [Theory]
    [InlineData(true, "start confirm")]
    [InlineData(false, "start cancel")]
    public void ATouchLetGoWhilePrimingCastsOnlyWhenItMayAndAPressOnTheCastingHexStopsIt(
        bool alwaysConfirm,
        string heard
    )
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var entry = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0];
        List<string> calls = [];
        button.Set(
            new(
                player,
                entry.HexController,
                default,
                showCastDebug: false,
                alwaysConfirm,
                default,
                default,
                () =>
                {
                    calls.Add("start");
                    _stage.Rerariri.Do(
                        EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
                        new CastHexAtIndexImpulse(entry.HexId.LoadoutKey, entry.LoadoutIndex, false)
                    );
                },
                _ => EncounterHexWidget.SelectTickResponse.None,
                _ => calls.Add("confirm"),
                _ => calls.Add("cancel")
            )
        );

        var rect = (UiTransform)button._crier.Transform;
        InputFeed.MovePointer(rect.LocalToScreen(rect.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        Assert.True(entry.HexController.IsPriming, "the press did not start the hex");
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.Equal(heard, string.Join(" ", calls));

        // Nothing here stopped the hex, so it still primes, and the next press stops it.
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        Assert.Equal(heard + " cancel", string.Join(" ", calls));
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();

        token.End();
        _host.StepFor(0.5f);
    }

    // A key let go within a second of its press leaves the hex priming, and the cancel key then stops it; one held past
    // the second casts it with a spark.
    [Theory]
    [InlineData(0.1f, "start cancel")]
    [InlineData(1.2f, "start confirm")]
    public void AKeyLetGoSoonLeavesTheHexPrimingAndTheCancelKeyStopsIt(float held, string heard)
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var (entry, calls) = Listen(button, player, alwaysConfirm: false);

        InputFeed.SetKey(Key.Digit1, down: true);
        _host.StepFor(held);
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();
        Assert.Equal(held < 1, entry.HexController.IsPriming);
        var sparks = Scenes.FindAll<ImpulseFx>().Count(fx => fx.HasM && fx.Name == "fxi_ui_click_confirm");
        Assert.Equal(held > 1 ? 1 : 0, sparks);
        InputFeed.SetKey(Key.Escape, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: false);
        _host.Step();
        Assert.Equal(heard, string.Join(" ", calls));

        token.End();
        _host.StepFor(0.5f);
    }

    // A key let go while its hex is being maintained stops the hex, with neither a cast nor a spark.
    [Fact]
    public void AKeyLetGoWhileItsHexIsMaintainedStopsIt()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var (hex, poses) = Posing<IHex>(FirstHex(player));
        var (_, calls) = Listen(button, player, alwaysConfirm: false, Key.Digit1.Some(), Key.Escape.Some(), hex);

        InputFeed.SetKey(Key.Digit1, down: true);
        _host.StepFor(1.2f);
        poses[nameof(IHex.IsMaintaining)] = true;
        player.Stats.Set(
            RuntimeStat.HexCast,
            new HexCastStatValue(hex.GetRef(player).Some()) { CurrentState = HexCastStatValue.State.Maintaining }
        );
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();

        Assert.Equal("start cancel", string.Join(" ", calls));
        Assert.DoesNotContain(Scenes.FindAll<ImpulseFx>(), fx => fx.HasM && fx.Name == "fxi_ui_click_confirm");
        token.End();
        _host.StepFor(0.5f);
    }

    // A real object seen through its interface, with the properties named in its poses read from there instead.
    public class PosingProxy : DispatchProxy
    {
        public object Inner = null!;
        public readonly Dictionary<string, object> Poses = [];

        protected override object? Invoke(MethodInfo? targetMethod, object?[]? args) =>
            targetMethod!.Name.StartsWith("get_", StringComparison.Ordinal)
            && Poses.TryGetValue(targetMethod.Name[4..], out var pose)
                ? pose
                : targetMethod.Invoke(Inner, args);
    }

    private static (T Seen, Dictionary<string, object> Poses) Posing<T>(T inner)
        where T : class
    {
        var seen = DispatchProxy.Create<T, PosingProxy>();
        var proxy = (PosingProxy)(object)seen;
        proxy.Inner = inner;
        return (seen, proxy.Poses);
    }

    // A button set again while the pointer holds it ends the hold as a cancel of the hex it started, and letting go
    // then confirms nothing.
    [Fact]
    public void AButtonSetAgainWhileHeldEndsTheHoldAsACancel()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var (entry, first) = Listen(button, player, alwaysConfirm: true);
        var rect = (UiTransform)button._crier.Transform;
        InputFeed.MovePointer(rect.LocalToScreen(rect.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        Assert.Equal(("start", true), (string.Join(" ", first), entry.HexController.IsPriming));

        var (_, second) = Listen(button, player, alwaysConfirm: true);
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.Equal("cancel", string.Join(" ", second));

        token.End();
        _host.StepFor(0.5f);
    }

    // A button that has let its hex go answers no gesture, and writes none of them down though it is set to.
    [Fact]
    public void AButtonWithoutAHexAnswersNoGestureAndLogsNone()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var (_, calls) = Listen(button, player, alwaysConfirm: true);
        button.ShowInputLog = true;
        button.End();

        button._crier.OnClickStart.Invoke();
        button._crier.OnClickConfirm.Invoke();
        button._crier.OnClickCancel.Invoke();

        Assert.Empty(calls);
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.StartsWith("EncounterHexWidget::"));
        token.End();
        _host.StepFor(0.5f);
    }

    // Each of its item's tooltips that has an icon stands on the button as that icon; set again, the button keeps
    // only the marks of its new item.
    [Fact]
    public void AnItemsTooltipIconsStandOnItsButton()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        var (content, loc) = (Resolve.Find<IContentRepo>()!, Resolve.Find<ILocRepo>()!);
        int Icons(InventoryItem item) =>
            item.TryGetTooltips(content)
                .AsTooltipRefs()
                .ValOr([])
                .Count(tip =>
                    content.TryGetOut(tip.AmbiguousTooltipId, out var model) && tip.GetIcon(model, loc, content).HasVal
                );
        // The game's tooltips carry no icons yet: two that do are filed for the test.
        SimpleTooltipModel[] marked =
        [
            new()
            {
                Id = new(9201),
                KestrumName = "star_a",
                Icon = new("star"),
            },
            new()
            {
                Id = new(9202),
                KestrumName = "star_b",
                Icon = new("star"),
            },
        ];
        ((IContentRepoWriteable)content).AddOrReplaceRepository(
            typeof(SimpleTooltipModel),
            TypedRepos.Of(typeof(SimpleTooltipModel), marked)
        );
        var item = new InnateHexItem
        {
            Id = new(9102),
            KestrumName = "marked",
            HexId = content.GetAll<InnateHexItem>().First().HexId,
            Localization = new("Marked".ToPreResolvedLocId(), LocId.Missing),
            FrameId = content.GetAll<ItemFrame>().First().Id,
            AdditionalTooltips = [.. marked.Select(tip => new SimpleTooltipRef { TooltipId = tip.Id })],
        };
        Assert.Equal(2, Icons(item));
        void SetTo(InventoryItem shown)
        {
            button.End();
            button.Set(QuietModel(player, hex, new(shown)));
            _host.Step();
        }
        EncounterHexTooltipWidget[] Marks() =>
            [
                .. button
                    ._tooltipLayout.GetAllInChildren<EncounterHexTooltipWidget>()
                    .Where(mark => mark.SceneObject.IsActiveInHierarchy),
            ];

        SetTo(item);
        Assert.Equal(Icons(item), Marks().Length);
        Assert.All(Marks(), mark => Assert.NotNull(mark._iconImage.Sprite));
        var plain = content.GetAll<InnateHexItem>().First();
        Assert.Equal(0, Icons(plain));
        SetTo(plain);
        Assert.Empty(Marks());

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // A hex that cannot be cast draws its body and background smaller; a button set again takes its look at once,
    // before a frame has passed.
    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 0.74f)]
    public void AHexThatCannotBeCastDrawsItsBodyAndBackgroundSmaller(bool charged, float scale)
    {
        var player = Player(charged);
        var token = OpenBar(player, () => { });
        var button = ShownButton();

        Assert.Equal(charged, button.CanCast);
        Assert.Equal((scale, scale), (button._anatomyScaleLerper.LerpValue, button._bgScaleLerper.LerpValue));
        button.End();
        button.Set(QuietModel(player, FirstHex(player)));
        Assert.Equal(
            (charged, scale, scale),
            (button.CanCast, button._anatomyScaleLerper.LerpValue, button._bgScaleLerper.LerpValue)
        );

        token.End();
        _host.StepFor(0.5f);
    }

    // The button's size follows what its hex says of casting, held against the owner's own stat; the button's flag is
    // the frame's to set, and the size waits for the hex to speak.
    [Fact]
    public void AButtonsSizeFollowsItsHexsWordCheckedAgainstItsOwner()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        (bool, float) Look() => (button.CanCast, MathF.Round(button._anatomyScaleLerper.LerpValue, 2));
        Assert.Equal((true, 1f), Look());

        player.Stats.Set(CommonStat.CanCast, PreventionSetStatValue.Prevented);
        _host.StepFor(1);
        Assert.Equal((false, 1f), Look());
        hex.OnCanCastChanged.Invoke(true);
        _host.StepFor(1);
        Assert.Equal((false, 0.74f), Look());

        player.Stats.Set(CommonStat.CanCast, PreventionSetStatValue.Allowed);
        _host.StepFor(1);
        Assert.Equal((true, 0.74f), Look());
        hex.OnCanCastChanged.Invoke(true);
        _host.StepFor(1);
        Assert.Equal((true, 1f), Look());
        hex.OnCanCastChanged.Invoke(false);
        _host.StepFor(1);
        Assert.Equal((true, 0.74f), Look());
        token.End();
        _host.StepFor(0.5f);
    }

    // The reasons a cast is held back are drawn only while the model asks for them: without it every lamp is off; with
    // it the lamp that never lights and that of an owner free to cast stay dark. A frame may go without one of its
    // three tones, and the other two still take the frame's colours; the highlight, shrunk to nothing, takes the
    // hex's colour as the base of its fades.
    [Fact]
    public void TheDebugLampsFollowTheModelAndTheFrameAndHighlightTakeTheirColours()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        Assert.Equal(8, button._debugImages.Length);
        Assert.All(button._debugImages, lamp => Assert.False(lamp.Enabled));

        var mid = button._frameMid!;
        button._frameMid = null;
        mid.Color = Color.Clear;
        button.Set(QuietModel(player, hex, showCastDebug: true));
        _host.Step();
        Assert.True(button.ShowCastDebugIndictators);
        Assert.Equal((false, false), (button._debugImages[4].Enabled, button._debugImages[6].Enabled));
        Assert.Equal(
            (ItemFrame.Default.ShineColor, ItemFrame.Default.BackgroundColor, Color.Clear),
            (button._frameBright!.Color, button._frameDark!.Color, mid.Color)
        );
        Assert.Equal(
            (hex.Style.Now.Color, hex.Style.Now.Color, 0f),
            (
                button._selectionImage.Color,
                button._selectionAlphaLerper._baseColor,
                button._selectionScaleLerper.LerpValue
            )
        );

        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // The ring swells with the cube of the pace its charge comes at against the pace expected, by a tenth at most.
    [Theory]
    [InlineData(0f, 1f, 1.01f)]
    [InlineData(0.4f, 1f, 1.074f)]
    [InlineData(2f, 1f, 1.11f)]
    [InlineData(1f, 0f, 1.01f)]
    public void TheRingSwellsWithTheCubeOfItsChargesPace(float actual, float expected, float scale)
    {
        var player = Player(charged: false);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var (charge, chargePoses) = Posing(FirstHex(player).Charge);
        chargePoses[nameof(IHexChargeHandler.ActualChargeDelta)] = actual;
        chargePoses[nameof(IHexChargeHandler.ExpectedChargeDelta)] = expected;
        var (hex, poses) = Posing<IHex>(FirstHex(player));
        poses[nameof(IHex.Charge)] = charge;
        button.Set(QuietModel(player, hex));

        _host.Step();
        Assert.Equal(scale, button._rimChargeImage.Transform.LocalScale.X, 3);
        token.End();
        _host.StepFor(0.5f);
    }

    // The ring fills with the charge the hex holds out of its most, and one charging at its expected pace swells to the
    // ring's largest; a hex that holds a single charge and is no consumable keeps its count to itself.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheRingFillsWithTheChargeHeldAndASingleChargeHidesItsCount(bool charged)
    {
        var player = Player(charged);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        Assert.Equal(1, hex.Stats.Get(HexStat.ChargeMax, IntStatValue.Zero).Total);

        Assert.False(button._chargeGo.IsActive);
        if (charged)
            Assert.Equal(1f, button._rimChargeImage.FillAmount, 3);
        else
            Assert.InRange(button._rimChargeImage.FillAmount, 0f, 0.99f);
        Assert.Equal(1.11f, button._rimChargeImage.Transform.LocalScale.X, 3);

        token.End();
        _host.StepFor(0.5f);
    }

    // The name stands for the item until its body is asked for: a later title reaches the name only while the button
    // has asked for no body.
    [Fact]
    public void AButtonsNameFollowsItsHexsTitleOnlyUntilTheItemsBodyIsAskedFor()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        var before = button._nameText.Text;

        hex.LocalizedTitle.Set("Renamed");
        _host.StepFor(0.5f);

        Assert.True(button.AnatomyPooled.HasVal, "the hex's item has a body");
        Assert.Equal(before, button._nameText.Text);
        token.End();
        _host.StepFor(0.5f);
    }

    // An item with no body to show still asks for one: its own name stays shown, and no later title of the hex takes
    // its place.
    [Fact]
    public void AnItemWithoutABodyKeepsItsOwnNameShown()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var button = ShownButton();
        var hex = FirstHex(player);
        var mist = new Ingredient
        {
            Id = new(9101),
            KestrumName = "mist",
            Localization = new("Mist".ToPreResolvedLocId(), LocId.Missing),
            FrameId = _stage.Content.GetAll<ItemFrame>().First().Id,
        };
        button.End();
        button.Set(QuietModel(player, hex, new(mist)));
        _host.Step();
        hex.LocalizedTitle.Set("Renamed");
        _host.Step();

        Assert.Equal(
            ("Mist", true, true),
            (button._nameText.Text, button._nameGo.IsActive, button.AnatomyPooled.HasVal)
        );
        token.End();
        _host.StepFor(0.5f);
        Assert.Empty(_host.Errors);
    }

    // The bar fills its places with the loadout in order, keyed 1 to 6, and leaves out what does not fit; closing it
    // ends a selection in progress once.
    [Theory]
    [InlineData(3, "1 2 3")]
    [InlineData(8, "1 2 3 4 5 6")]
    public void TheBarShowsTheFirstSixHexesKeyedInOrderAndClosingItEndsTheSelectionOnce(int hexes, string keys)
    {
        var player = Player(charged: true, hexes);
        var cancelled = 0;
        var token = OpenBar(player, () => { }, () => cancelled++);
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        var shown = Places(bar)
            .SelectMany(place => place.GetAllInChildren<EncounterHexWidget>())
            .Where(b => b.SceneObject.IsActiveInHierarchy)
            .ToArray();
        Assert.Equal(keys, string.Join(" ", shown.Select(button => button._hotkeyText.Tmp.Text)));
        var loadout = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content;
        Assert.Equal(
            loadout.Take(6).Select(entry => entry.HexController),
            shown.Select(button =>
                (
                    (EncounterHexWidget.Model)
                        typeof(MControllerBehaviour<EncounterHexWidget.Model>)
                            .GetField("M", BindingFlags.Instance | BindingFlags.NonPublic)!
                            .GetValue(button)!
                ).Subject
            )
        );

        token.End();
        _host.StepFor(0.5f);
        Assert.Equal(1, cancelled);
    }

    // Past the bar's six places there is no key to give, which the log tells; a button given no keys shows no key cap,
    // and neither the number key nor Escape reaches it, though the pointer still does.
    [Fact]
    public void APlaceBeyondTheSixHasNoKeyAndAButtonGivenNoneTakesNoKey()
    {
        var player = Player(charged: true);
        var token = OpenBar(player, () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(Key.Digit6.Some(), bar.GetSelectHotkeyForSlotIndex(5));
        var none = bar.GetSelectHotkeyForSlotIndex(6);
        Assert.True(none.IsNone);
        Assert.Equal(
            "EncounterLocalPawnHexesViewController::GetSelectHotkeyForSlotIndex has no keycode for index '6'",
            Assert.Single(_host.Errors).Message
        );

        var button = ShownButton();
        var (entry, calls) = Listen(button, player, alwaysConfirm: true, none, Option<Key>.None);
        _host.Step();
        Assert.Equal(("", false), (button._hotkeyText.Text, button._hotkeyGo.IsActive));
        PressKey();
        Assert.Empty(calls);
        var rect = (UiTransform)button._crier.Transform;
        InputFeed.MovePointer(rect.LocalToScreen(rect.Rect.Center)!.Value);
        InputFeed.SetButton(PointerButton.Primary, true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Escape, down: false);
        _host.Step();
        Assert.Equal(("start", true), (string.Join(" ", calls), entry.HexController.IsPriming));
        InputFeed.SetButton(PointerButton.Primary, false);
        _host.Step();
        Assert.Equal("start confirm", string.Join(" ", calls));

        token.End();
        _host.StepFor(0.5f);
    }

    // A pawn without hexes of its own is told in the log; the bar spawns no button for it and leaves its places as
    // they stood.
    [Fact]
    public void APawnWithoutALoadoutIsLoggedAndLeavesThePlacesAsTheyStood()
    {
        var token = OpenBar(Player(charged: true, hexes: 3), () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        token.End();
        _host.StepFor(0.5f);

        var pawn = _stage.SpawnBaddy();
        OpenBar(pawn, () => { });
        Assert.Same(bar, Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal));
        Assert.Equal(
            [
                $"EncounterLocalPawnHexesViewController::RefreshUiForInnateHexes pawn '{pawn.LocalizedTitle}' has no "
                    + "innate hex loadout",
            ],
            _host.Errors.Select(error => error.Message)
        );
        Assert.Empty(bar.Slots);
        Assert.Equal("1 1 1 0 0 0", string.Join(" ", Places(bar).Select(s => s.SceneObject.IsActive ? 1 : 0)));
    }

    // The hint reads the hex being cast in the loadout that its reference names: one that aims by a tile asks for the
    // tile and then for the touch to be let go; one that aims otherwise, or none at all, leaves it empty.
    [Fact]
    public void TheCastHintAsksForATileThenForTheTouchToBeLetGo()
    {
        var player = Player(charged: true);
        OpenBar(player, () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        var (requires, confirmed) = (true, false);
        var aim = Stub.Of<IHexAimHandler>(
            ("RequiresRaycastConfirm", () => requires),
            ("IsRaycastConfirmed", () => confirmed)
        );
        var id = new HexInstanceId(41, new("aimed"));
        var hex = Stub.Of<IHex>(("InstanceId", id), ("Aim", aim));
        player.Stats.Create(id.LoadoutKey, new HexLoadoutStatValue([new(hex, 0, 1)]));
        string Hint()
        {
            bar.RefreshCastFeedback();
            return bar._castInfoText.Text;
        }

        Assert.Equal("", Hint());
        player.Stats.Set(RuntimeStat.HexCast, new HexCastStatValue(new HexInstanceRef(id, player.GetRef()).Some()));
        Assert.Equal("select a tile", Hint());
        confirmed = true;
        Assert.Equal("release touch", Hint());
        requires = false;
        Assert.Equal("", Hint());
    }

    // The consumables wait while the pawn casts, and their button shows only where the fight allows them; R opens
    // them whatever the button shows, but not from under a card. Allowed ones show in full at once; where the fight
    // forbids them their fader is left as the bar last had it.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheConsumablesWaitForTheCastToEndAndROpensThemWhateverTheButtonShows(bool allowed)
    {
        var earlier = OpenBar(Player(charged: true), () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        earlier.End();
        _host.StepFor(0.5f);
        bar._consumablesFader.Set(0.5f);

        var player = Player(charged: true);
        var opened = 0;
        OpenBar(player, () => { }, consumables: allowed, onConsumables: () => opened++);
        Assert.Same(bar, Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal));
        Assert.Equal(allowed, bar._consumablesButton.SceneObject.IsActiveInHierarchy);
        Assert.Equal(allowed, bar._consumablesButton.IsInteractable);
        Assert.Equal(allowed ? 1 : 0.5f, bar._consumablesFader.Value, 0.01f);

        player.Stats.Set(
            RuntimeStat.HexCast,
            HexCastStatValue.NotCasting with
            {
                CurrentState = HexCastStatValue.State.Priming,
            }
        );
        _host.StepFor(1);
        Assert.False(bar._consumablesButton.IsInteractable);
        Assert.Equal(allowed ? 0 : 0.5f, bar._consumablesFader.Value, 0.01f);
        TapR();
        Assert.Equal(1, opened);

        player.Stats.Set(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
        _host.StepFor(1);
        Assert.Equal(allowed, bar._consumablesButton.IsInteractable);
        TapR();
        Assert.Equal(2, opened);

        var card = Resolve.Find<ICastBlockUi>()!.Do(UiSortLayer.PopUp);
        _host.StepFor(0.5f);
        TapR();
        Assert.Equal(2, opened);
        card.Cancel();

        void TapR()
        {
            InputFeed.SetKey(Key.R, down: true);
            _host.Step();
            InputFeed.SetKey(Key.R, down: false);
            _host.Step();
        }
    }

    // A press of the camera switch holds it until the switch is answered; an answer that comes after the bar has
    // closed leaves the switch alone, even once the bar shows again.
    [Fact]
    public void TheCameraSwitchWaitsForItsAnswerAndOneAfterTheBarHasClosedLeavesItAlone()
    {
        List<Request> switches = [];
        var token = OpenBar(Player(charged: true), () => { }, camera: true, onCamera: switches.Add);
        var button = Scenes
            .FindAll<EncounterLocalPawnHexesViewController>()
            .Single(view => view.Id.HasVal)
            ._cameraButton;
        Assert.Equal((true, true), (button.SceneObject.IsActiveInHierarchy, button.IsInteractable));

        button.OnClicked.Invoke();
        Assert.Equal((1, false), (switches.Count, button.IsInteractable));
        switches[0].Respond();
        Assert.True(button.IsInteractable);

        button.OnClicked.Invoke();
        token.End();
        _host.StepFor(0.5f);

        // Opened again for the next fight, the bar's press waits for its own answer, not the old one.
        token = OpenBar(Player(charged: true), () => { }, camera: true, onCamera: switches.Add);
        Assert.True(button.IsInteractable);
        button.OnClicked.Invoke();
        switches[1].Respond();
        Assert.False(button.IsInteractable);
        switches[2].Respond();
        Assert.True(button.IsInteractable);

        button.OnClicked.Invoke();
        token.End();
        _host.StepFor(0.5f);
        switches[3].Respond();
        Assert.Equal((4, false), (switches.Count, button.IsInteractable));
        Assert.Empty(_host.Errors);
    }

    // Before the fight's rig is there, the switch opens with the icon it had; its press, with no rig to name a mode,
    // shows the close view's.
    [Fact]
    public void WithoutARigTheSwitchKeepsItsIconUntilItsPressShowsTheCloseView()
    {
        var sprites = _stage.Assets.Resources.Sprites;
        var token = OpenBar(Player(charged: true), () => { }, camera: true);
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        bar._cameraImage.Sprite = sprites.UiCamModeTop.Val;
        token.End();
        _host.StepFor(0.5f);

        OpenBar(Player(charged: true), () => { }, camera: true);
        Assert.Same(bar, Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal));
        Assert.Same(sprites.UiCamModeTop.Val, bar._cameraImage.Sprite);
        bar.OnCameraModeSwitchClicked();
        Assert.Same(sprites.UiCamModeClose.Val, bar._cameraImage.Sprite);
    }

    // With the fight's rig mounted, the switch opens with the icon of the rig's mode, and a press shows the icon of the
    // mode the rig has gone to.
    [Fact]
    public void WithARigTheSwitchShowsTheIconOfTheRigsMode()
    {
        var sprites = _stage.Assets.Resources.Sprites;
        ModeIconDriver driver = null!;
        Resolve
            .Find<ICamRigMountCanSet>()!
            .SetCamRig(
                _stage.Assets.Resources.Prefabs.EncounterCamRig.Id,
                null,
                rig => ((EncounterCamRig)rig)._camDriver = driver = rig.SceneObject.Add<ModeIconDriver>()
            );
        _host.Step();
        driver.Icon = sprites.UiCamModeTop.Val;

        OpenBar(Player(charged: true), () => { }, camera: true);
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        Assert.Same(sprites.UiCamModeTop.Val, bar._cameraImage.Sprite);

        driver.Icon = sprites.UiCamModeBack.Val;
        bar.OnCameraModeSwitchClicked();
        Assert.Same(sprites.UiCamModeBack.Val, bar._cameraImage.Sprite);
    }

    private sealed class ModeIconDriver : AbstractEncounterCamDriver
    {
        public Sprite? Icon { get; set; }
        public override bool CanToggleCameraMode => true;
        public override Sprite? CamModeSprite => Icon;

        public override void EnableDrive() { }

        public override void DisableDrive() { }
    }

    // The bar's log names each hex by its slot in the loadout, which need not be its place in the list.
    [Fact]
    public void TheBarsLogNamesEachHexByItsLoadoutSlot()
    {
        var player = Player(charged: true, hexes: 2);
        OpenBar(player, () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        var second = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[1];
        player.Stats.Set(RuntimeStat.HexLoadout, new HexLoadoutStatValue([second]));
        bar._showLog = true;
        bar.RefreshUiForInnateHexes();

        var hex = second.HexController;
        Assert.Contains(
            _host.Logged,
            entry =>
                entry.Message
                == $"EncounterLocalPawnHexesViewController::RefreshUiForInnateHexes hexes: "
                    + $"'1: {hex.LocalizedTitle.Now} ({hex.GetType().Name})'"
        );
    }

    // The bar keeps its pooled hex buttons open in one read-only field, and has the log switches of every screen: its
    // steps go to the log only while its own switch is on.
    [Fact]
    public void TheBarKeepsItsButtonsInAFieldAndLogsItsStepsOnlyWhenSwitchedOn()
    {
        Assert.Equal([("Slots", true)], OpenFields.Of(typeof(EncounterLocalPawnHexesViewController)));
        var player = Player(charged: true, hexes: 2);
        OpenBar(player, () => { });
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        Assert.Equal(2, bar.Slots.Count);

        bar._showLog = false;
        bar.RefreshUiForInnateHexes();
        Assert.Equal((false, false), (bar.ShowLog, bar.AlwaysShowLog));
        Assert.DoesNotContain(_host.Logged, entry => entry.Message.Contains("hexes:", StringComparison.Ordinal));
        bar._showLog = true;
        bar.RefreshUiForInnateHexes();
        Assert.True(bar.ShowLog);
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("hexes:", StringComparison.Ordinal));
    }

    // The developer's row shows only where cheats are allowed; its inspect button stands while the pawn has a target,
    // and inspects that target only while it is still in the fight.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheInspectCheatStandsWithATargetAndInspectsItOnlyWhileItIsInTheFight(bool cheats)
    {
        var player = Player(charged: true);
        List<IPawnChassis> inspected = [];
        OpenBar(player, () => { }, cheats: cheats, onInspect: inspected.Add);
        var bar = Scenes.FindAll<EncounterLocalPawnHexesViewController>().Single(view => view.Id.HasVal);
        Assert.Equal((cheats, cheats), (bar._cheatsGo.IsActive, bar._killButton.IsInteractable));
        Assert.False(bar._inspectButton.SceneObject.IsActive);

        var foe = _stage.SpawnBaddy();
        player.Stats.Create(RuntimeStat.TargetAwareness, new TargetAwarenessStatValue(foe.GetRefSome(), [], true));
        _host.Step();
        Assert.True(bar._inspectButton.SceneObject.IsActive);
        bar.OnInspectClicked();
        Assert.Equal([foe], inspected);

        _stage.World.Pawns.Remove(foe.InstanceId);
        bar.OnInspectClicked();
        Assert.Equal([foe], inspected);
    }

    // Sets the button to the player's first hex, whose start casts it, and lists the calls it makes.
    private (HexLoadoutStatValue.Element Entry, List<string> Calls) Listen(
        EncounterHexWidget button,
        PawnChassis player,
        bool alwaysConfirm
    ) => Listen(button, player, alwaysConfirm, Key.Digit1.Some(), Key.Escape.Some());

    private (HexLoadoutStatValue.Element Entry, List<string> Calls) Listen(
        EncounterHexWidget button,
        PawnChassis player,
        bool alwaysConfirm,
        Option<Key> selectHotkey,
        Option<Key> cancelHotkey,
        IHex? shown = null
    )
    {
        var entry = player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0];
        List<string> calls = [];
        button.Set(
            new(
                player,
                shown ?? entry.HexController,
                default,
                showCastDebug: false,
                alwaysConfirm,
                selectHotkey,
                cancelHotkey,
                () =>
                {
                    calls.Add("start");
                    if (!entry.HexController.IsCasting)
                        _stage.Rerariri.Do(
                            EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
                            new CastHexAtIndexImpulse(entry.HexId.LoadoutKey, entry.LoadoutIndex, false)
                        );
                },
                _ => EncounterHexWidget.SelectTickResponse.None,
                _ => calls.Add("confirm"),
                _ => calls.Add("cancel")
            )
        );
        return (entry, calls);
    }

    // The one hex button the open bar shows.
    // A button for the hex with nothing to say to the fight: it starts nothing, refuses every hold and hears no answer.
    private static EncounterHexWidget.Model QuietModel(
        PawnChassis player,
        IHex hex,
        Option<InventoryItem> shownItem = default,
        bool showCastDebug = false
    ) =>
        new(
            player,
            hex,
            shownItem,
            showCastDebug,
            false,
            default,
            default,
            () => { },
            _ => default,
            _ => { },
            _ => { }
        );

    private static EncounterHexWidget ShownButton() =>
        Scenes.FindAll<EncounterHexWidget>().Single(widget => widget.SceneObject.IsActiveInHierarchy);

    private static UiTransform[] Places(EncounterLocalPawnHexesViewController bar) =>
        [bar._slot0, bar._slot1, bar._slot2, bar._slot3, bar._slot4, bar._slot5];

    private static IHex FirstHex(PawnChassis player) =>
        player.Stats.Get(RuntimeStat.HexLoadout).Val.Content[0].HexController;

    private PawnChassis Player(bool charged, int hexes = 1)
    {
        var items = _stage.Content.GetAll<InnateHexItem>().OrderBy(hex => hex.Id.Value).Take(hexes).ToArray();
        Assert.Equal(hexes, items.Length);
        var player = _stage.SpawnPlayer(
            new CanCastRuleModel(),
            new HasManaRuleModel([ContentShorthand.IdOf<ManaCrystal>("default")], 4, 1),
            new HasHexLoadoutRuleModel(items, [], [])
        );
        var pool = player.Stats.Get(RuntimeStat.ManaPool).Val;
        player.Stats.Set(RuntimeStat.ManaPool, pool with { CurrentCharge = pool.Collected.Length });
        if (charged)
            _stage.Rerariri.Do(
                EncounterHitContext.FromAndTo(player, ImpulseCause.Rule),
                new ChargeInnateHexAllImpulse { Charge = 1 }
            );
        return player;
    }

    private UiToken OpenBar(
        PawnChassis player,
        Action onStarted,
        Action? onCancelled = null,
        bool consumables = false,
        Action? onConsumables = null,
        bool camera = false,
        Action<Request>? onCamera = null,
        bool cheats = false,
        Action<IPawnChassis>? onInspect = null
    )
    {
        var token = _ui.Do(
            _stage.Assets.Resources.Views.EncounterLocalPawnHexes,
            new EncounterLocalPawnHexesViewController.Model(
                player,
                camera,
                consumables,
                cheats,
                onCamera ?? (request => request.Respond()),
                () => onConsumables?.Invoke(),
                () => { },
                pawn => onInspect?.Invoke(pawn),
                () => { },
                _ => onStarted(),
                _ => { },
                () => onCancelled?.Invoke()
            )
        );
        _host.StepFor(0.5f);
        return token;
    }

    private void PressKey()
    {
        InputFeed.SetKey(Key.Digit1, down: true);
        _host.Step();
        InputFeed.SetKey(Key.Digit1, down: false);
        _host.Step();
    }
}
