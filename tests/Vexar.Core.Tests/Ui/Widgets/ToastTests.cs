namespace Vexar.Core.Tests;

/// <summary>The life of the feed's and the device's toasts: grow, focus, life time, expiry.</summary>
public sealed class ToastTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ResourceStage _assets;
    private readonly Transform _feed;

    public ToastTests()
    {
        _assets = new UiStage(_host).Presentation.Assets;
        _feed = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform.Column().Transform;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_text_toast_comes_to_rest_holds_the_focus_a_tenth_and_expires_once_after_its_life_time()
    {
        var (focused, expired) = (0, 0);
        var note = new VexarTextNotification("A turnip!", HexStyle.Default, 2f);
        var toast = _assets
            .Pools.GetForUi(
                _assets.Resources.Widgets.VexarNotificationText.Id,
                _feed,
                new VexarNotificationTextWidget.Model(
                    note,
                    new Option<Action>(() => focused++),
                    new Option<Action>(() => expired++)
                ),
                null
            )
            .Fab.Val;
        // Its words are in place before its height is animated again, in the next late step.
        Assert.True(toast.NeedsReheighting);
        _host.Step();
        Assert.False(toast.NeedsReheighting);
        Assert.False(toast._selectButton.SceneObject.IsActive);
        // The style's colour lies thinly over a plain ground of no hue, so that it reads as that colour.
        var tint = toast.GetAllInChildren<Image>().Single(image => image.Color == toast._image.Value);
        Assert.Equal(HexStyle.Default.SecondaryColor with { A = 64 / 255f }, toast._image.Value);
        var ground = tint.Transform.Parent!.SceneObject.Get<Image>()!;
        Assert.Same(tint.Sprite, ground.Sprite);
        var (r, g, b) = (ground.Color.R, ground.Color.G, ground.Color.B);
        Assert.InRange(MathF.Max(r, MathF.Max(g, b)) - MathF.Min(r, MathF.Min(g, b)), 0, 0.04f);

        _host.StepFor(Timing.ShortTime + 0.05f);
        Assert.True(toast.IsAtRest);
        _host.StepFor(0.15f);
        Assert.Equal((1, 0), (focused, expired));
        _host.StepFor(2.5f);
        Assert.Equal((1, 1), (focused, expired));
        Assert.True(toast.HasExpiredLifeTime);
        _host.StepFor(1);
        Assert.Equal(1, expired);

        // It shrinks away before it is ended.
        var ended = 0;
        toast.End(() => ended++);
        Assert.Equal(0, ended);
        _host.StepFor(Timing.ShortTime + 0.05f);
        Assert.Equal((1, 0f), (ended, toast._heightLerpers[0].Value));
    }

    [Fact]
    public void A_device_toast_expires_at_any_dial_even_while_it_grows_and_not_once_it_is_released()
    {
        var (dial, logs) = (new CharacterZedozDialBlock(), new CharacterZedozMessageLogsBlock(default, new([], [])));
        var call = new NewMessageZedozNotification(
            new AssetRef<Texture, Texture>(_assets.Resources.Textures.JackPortraitTalk),
            "Jack",
            default,
            "Pick up.",
            default,
            () => { },
            () => { }
        );
        var expired = 0;
        var loan = _assets.Pools.GetForUi(
            _assets.Resources.Widgets.ZedozNotificationNewMessage.Id,
            _feed,
            new ZedozNotificationNewMessageWidget.Model(logs, dial, call, default, new Option<Action>(() => expired++)),
            null
        );
        _host.Step();
        var toast = loan.Fab.Val;
        Assert.False(toast.IsAtRest);
        Assert.False(toast._selectAvatarGo.IsActive);

        dial.OnDial.Invoke(default);
        Assert.Equal(1, expired);

        // It overshoots to half as tall again, and settles.
        var tallest = 0f;
        for (var frame = 0; frame < 60 && !toast.IsAtRest; frame++)
        {
            _host.Step();
            tallest = MathF.Max(tallest, toast._heightLerper.Value);
        }
        Assert.Equal((true, 1.5f, 1f), (toast.IsAtRest, MathF.Round(tallest, 1), toast._heightLerper.Value));

        toast.End();
        dial.OnDial.Invoke(default);
        Assert.Equal(1, expired);

        // Set again for the next message, it hears each dial once: the first message's hold on the dial ended with it.
        var again = 0;
        toast.Set(new(logs, dial, call, default, new Option<Action>(() => again++)));
        dial.OnDial.Invoke(default);
        Assert.Equal((1, 1), (expired, again));

        // Given back to its pool, which parks it switched off, it lets go of the dial at once: a shrink could never
        // finish there. Lent out again, it hears each dial once.
        loan.Dispose();
        dial.OnDial.Invoke(default);
        Assert.Equal(1, again);
        var next = 0;
        var relent = _assets.Pools.GetForUi(
            _assets.Resources.Widgets.ZedozNotificationNewMessage.Id,
            _feed,
            new ZedozNotificationNewMessageWidget.Model(logs, dial, call, default, new Option<Action>(() => next++)),
            null
        );
        _host.Step();
        Assert.Same(toast, relent.Fab.Val);
        dial.OnDial.Invoke(default);
        Assert.Equal((1, 1), (again, next));
        Assert.Empty(_host.Errors);
    }

    // Either kind's clock runs only once it has come to rest and while no battle is paused: the focus ends a tenth of a
    // second after it comes to rest, the life time counts from there, and an expired toast counts no more.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_toasts_focus_and_life_count_from_its_rest_and_only_while_the_battle_runs(bool onTheDevice)
    {
        var (focused, expired) = (0, 0);
        Func<bool> atRest;
        if (onTheDevice)
        {
            var (dial, logs) = (
                new CharacterZedozDialBlock(),
                new CharacterZedozMessageLogsBlock(default, new([], []))
            );
            var call = new NewMessageZedozNotification(
                new AssetRef<Texture, Texture>(_assets.Resources.Textures.JackPortraitTalk),
                "Jack",
                default,
                "Pick up.",
                2f.Some(),
                () => { },
                () => { }
            );
            var toast = _assets
                .Pools.GetForUi(
                    _assets.Resources.Widgets.ZedozNotificationNewMessage.Id,
                    _feed,
                    new ZedozNotificationNewMessageWidget.Model(
                        logs,
                        dial,
                        call,
                        new Option<Action>(() => focused++),
                        new Option<Action>(() => expired++)
                    ),
                    null
                )
                .Fab.Val;
            atRest = () => toast.IsAtRest;
        }
        else
        {
            var toast = _assets
                .Pools.GetForUi(
                    _assets.Resources.Widgets.VexarNotificationText.Id,
                    _feed,
                    new VexarNotificationTextWidget.Model(
                        new VexarTextNotification("A turnip!", HexStyle.Default, 2f),
                        new Option<Action>(() => focused++),
                        new Option<Action>(() => expired++)
                    ),
                    null
                )
                .Fab.Val;
            atRest = () => toast.IsAtRest;
        }

        for (var frame = 0; frame < 120 && !atRest(); frame++)
            _host.Step();
        Assert.True(atRest());
        Assert.Equal((0, 0), (focused, expired));
        _host.StepFor(0.05f);
        Assert.Equal((0, 0), (focused, expired));
        _host.StepFor(0.07f);
        Assert.Equal((1, 0), (focused, expired));

        var pause = Resolve.Find<IEncounterClock>()!.Pause();
        _host.StepFor(3);
        Assert.Equal((1, 0), (focused, expired));
        pause.Cancel();
        _host.StepFor(1.85f);
        Assert.Equal((1, 0), (focused, expired));
        _host.StepFor(0.2f);
        Assert.Equal((1, 1), (focused, expired));
        _host.StepFor(2.5f);
        Assert.Equal((1, 1), (focused, expired));
        Assert.Empty(_host.Errors);
    }

    // A paused battle holds the clock where it stands, and it goes on from there; a press does what the notification
    // offers and leaves the toast to run out its time.
    [Fact]
    public void A_paused_battle_holds_a_toasts_clock_and_a_press_leaves_it_running()
    {
        var (pressed, focused, expired) = (0, 0, 0);
        var note = new VexarTextNotification("Tap for more", HexStyle.Default, 1f.Some(), () => pressed++);
        var toast = _assets
            .Pools.GetForUi(
                _assets.Resources.Widgets.VexarNotificationText.Id,
                _feed,
                new VexarNotificationTextWidget.Model(
                    note,
                    new Option<Action>(() => focused++),
                    new Option<Action>(() => expired++)
                ),
                null
            )
            .Fab.Val;
        _host.StepFor(Timing.ShortTime + 0.02f);
        Assert.True(toast.IsAtRest);
        Assert.True(toast._selectButton.SceneObject.IsActive);

        var pause = Resolve.Find<IEncounterClock>()!.Pause();
        var held = toast.ElapsedTime;
        _host.StepFor(2);
        Assert.Equal((held, 0, 0), (toast.ElapsedTime, focused, expired));
        pause.Cancel();
        _host.StepFor(0.12f);
        Assert.Equal(1, focused);

        toast._selectButton.OnClick(new PointerEvent());
        Assert.Equal((1, 0), (pressed, expired));
        _host.StepFor(1.1f);
        Assert.Equal((1, 1), (pressed, expired));
    }

    // A kind may end the focus or expire its toast at any moment, with a model or without one: the flags are set either
    // way, what the model asks is told only while it is held, and a new model clears the flags.
    [Fact]
    public void A_kind_ends_the_focus_and_expires_its_toast_at_once_whatever_its_time()
    {
        var toast = UiTransform.Create("bare").SceneObject.Add<BareToast>();
        toast._selectButton = UiTransform.Create("select").SceneObject.Add<Button>();
        toast.ElapsedTime = 0.05f;
        toast.FocusDone();
        toast.Expire();
        Assert.Equal((0f, true, true), (toast.ElapsedTime, toast.IsFinishedFocus, toast.HasExpiredLifeTime));

        var (focused, expired) = (0, 0);
        toast.Set(
            new(
                new VexarTextNotification("Now", HexStyle.Default, 5f),
                new Option<Action>(() => focused++),
                new Option<Action>(() => expired++)
            )
        );
        Assert.Equal((true, false, false), (toast.IsAtRest, toast.IsFinishedFocus, toast.HasExpiredLifeTime));
        toast.FocusDone();
        toast.Expire();
        toast.Expire();
        Assert.Equal((1, 2, true), (focused, expired, toast.HasExpiredLifeTime));
        toast.End();
        toast.Expire();
        Assert.Equal(2, expired);

        var onTheDevice = UiTransform.Create("bare device").SceneObject.Add<BareDeviceToast>();
        onTheDevice.FocusDone();
        onTheDevice.Expire();
        Assert.Equal((true, true), (onTheDevice.IsFinishedFocus, onTheDevice.HasExpiredLifeTime));
    }

    // A kind with nothing to show but its bare toast and no height to animate.
    private sealed class BareToast : VexarNotificationWidget<VexarTextNotification>
    {
        public override float BaseHeight => 0;

        public void FocusDone() => DoFocusDone();

        public void Expire() => DoExpire();
    }

    private sealed class BareDeviceToast : ZedozNotificationWidget<NewMessageZedozNotification>
    {
        public override float BaseHeight => 0;

        public void FocusDone() => DoFocusDone();

        public void Expire() => DoExpire();
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_kill_feed_toast_shows_its_icon_in_its_colour_only_when_it_has_one(bool hasIcon)
    {
        var sprite = new Sprite(PixelTexture.White);
        var note = new VexarKillFeedNotification(
            "Morgana",
            "Imp",
            hasIcon ? sprite.Some() : default,
            Palette.ScaryRed,
            default,
            null
        );
        var toast = _assets
            .Pools.GetForUi(
                _assets.Resources.Widgets.VexarNotificationKillFeed.Id,
                _feed,
                new VexarNotificationKillFeedWidget.Model(note, default, default),
                null
            )
            .Fab.Val;
        _host.Step();

        Assert.Equal(("Morgana", "Imp"), (toast._fromText.Text, toast._toText.Text));
        Assert.Equal(hasIcon, toast._iconGo.IsActive);
        if (hasIcon)
            Assert.Equal((sprite, Palette.ScaryRed), (toast._iconImage.Sprite, toast._iconImage.Color));
    }

    // Reading another conversation leaves the toast be; reading its own expires it, and so does a press, which first
    // opens the message. Neither asks whether it has expired already.
    [Fact]
    public void A_message_toast_expires_when_its_own_conversation_is_read_and_again_when_pressed()
    {
        var (dial, logs) = (new CharacterZedozDialBlock(), new CharacterZedozMessageLogsBlock(default, new([], [])));
        var (jack, oona) = (ContentShorthand.IdOf<ZedozContact>("jack"), ContentShorthand.IdOf<ZedozContact>("oona"));
        var opened = 0;
        var call = new NewMessageZedozNotification(
            new AssetRef<Texture, Texture>(_assets.Resources.Textures.JackPortraitTalk),
            "Jack",
            jack,
            "Pick up.",
            default,
            () => opened++,
            () => { }
        );
        var expired = 0;
        var toast = _assets
            .Pools.GetForUi(
                _assets.Resources.Widgets.ZedozNotificationNewMessage.Id,
                _feed,
                new ZedozNotificationNewMessageWidget.Model(
                    logs,
                    dial,
                    call,
                    default,
                    new Option<Action>(() => expired++)
                ),
                null
            )
            .Fab.Val;
        _host.Step();
        Assert.Equal("New Message from Jack", toast._contactText.Text);

        logs.OnConversationRead.Invoke(oona);
        Assert.Equal(0, expired);
        logs.OnConversationRead.Invoke(jack);
        Assert.Equal(1, expired);

        toast._selectMessageButton.OnClicked.Invoke();
        Assert.Equal((1, 2), (opened, expired));
        Assert.Empty(_host.Errors);
    }
}
