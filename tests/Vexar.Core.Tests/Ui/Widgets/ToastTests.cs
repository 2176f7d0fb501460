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
                new VexarNotificationTextWidget.Model(note, () => focused++, () => expired++)
            )
            .Fab.Val;
        _host.Step();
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
            new ZedozNotificationNewMessageWidget.Model(logs, dial, call, null, () => expired++)
        );
        _host.Step();
        var toast = loan.Fab.Val;
        Assert.False(toast.IsAtRest);
        Assert.False(toast._selectAvatarGo.IsActive);

        dial.OnDial.Invoke(default);
        Assert.Equal(1, expired);

        toast.End();
        dial.OnDial.Invoke(default);
        Assert.Equal(1, expired);
        Assert.Empty(_host.Errors);
    }
}
