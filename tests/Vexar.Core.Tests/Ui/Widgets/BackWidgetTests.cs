using System.Reflection;
using Vexar.Engine;

namespace Vexar.Core.Tests;

/// <summary>The back and exit buttons of the screens.</summary>
public sealed class BackWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BackWidget _back;
    private readonly IAppResourceRepo _repo;

    // The sounds and effects in the order in which they came.
    private readonly List<object> _heard = [];

    // Where and how the effects played.
    private readonly List<ImpulseFx.Model> _placed = [];

    public BackWidgetTests()
    {
        var stage = new UiStage(_host);
        _host.Step();
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = stage.Presentation.Assets;
        _repo = assets.Resources;
        _back = assets.Pools.GetForUi(assets.Resources.Widgets.Back.Id, canvas.Transform, null).Fab.Val;
        _host.Step();
        // The widget is heard and seen through these two alone.
        Hear(
            "_audio",
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        _heard.Add(((AudioAppAudioArrayRequest)request).ResourceArray);
                        return AudioToken.Unused;
                    }
                )
            )
        );
        Hear(
            "_fxFactory",
            Stub.Of<IFxFactory>(
                (
                    "DoUi",
                    (AssetId<ImpulseFx> id, ImpulseFx.Model m) =>
                    {
                        _heard.Add((id, m.Style));
                        _placed.Add(m);
                    }
                )
            )
        );
    }

    private void Hear(string field, object service) =>
        typeof(BackWidget).GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!.SetValue(_back, service);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_way_back_without_an_action_hides_the_button_and_takes_no_click()
    {
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.GoBack, null), ShowBg: true));
        _back.Click();
        _host.Step();

        Assert.False(_back._backIconGo.IsActive);
        Assert.False(_back._exitIconGo.IsActive);
        Assert.False(_back._bgGo.IsActive);
        Assert.False(_back._crierGo.IsActive);
        Assert.Empty(_heard);

        // A press under way when its owner takes the way back away, which switches the detector off and so cancels
        // the press, settles in silence, and a press without a way back starts in silence too.
        _back.SetGoBack(new UiGoBack(UiGoBackIconStyle.GoBack, _ => { }), null, AnimProtocol.Skip);
        _back._crier.OnClickStart.Invoke();
        _back.SetGoBack(new UiGoBack(UiGoBackIconStyle.GoBack, null), null, AnimProtocol.Skip);
        _back._crier.OnClickCancel.Invoke();
        _back._crier.OnClickStart.Invoke();
        Assert.Equal([_repo.Audio.UiGoBackArrowStart, (_repo.Prefabs.FxiUiClickStart.Id, HexStyle.Default)], _heard);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void One_request_goes_out_on_the_next_frame_and_the_owners_busy_outlasts_its_answer()
    {
        var requests = new List<Request>();
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.Exit, requests.Add), ShowBg: true));
        Assert.True(_back._exitIconGo.IsActive);
        Assert.False(_back._backIconGo.IsActive);

        _back.Click();
        Assert.Empty(requests);
        _host.Step();
        Assert.Single(requests);
        Assert.False(_back._crier.IsInteractable);

        _back.SetIsContextBusy(true, null, AnimProtocol.Skip);
        requests[0].Respond();
        Assert.True(_back.IsBusy);
        Assert.False(_back._crier.IsInteractable);
        _back.SetIsContextBusy(false, null, AnimProtocol.Skip);
        Assert.True(_back._crier.IsInteractable);
    }

    // The owner hears the ask just before its way back is called, and the answer before the button is freed; an
    // answer that comes once the button has no model is not heard.
    [Fact]
    public void The_owner_hears_the_ask_and_the_answer_in_turn_while_the_button_holds_a_model()
    {
        var heard = new List<string>();
        var requests = new List<Request>();
        var goBack = new UiGoBack(
            UiGoBackIconStyle.GoBack,
            request =>
            {
                heard.Add("go back");
                requests.Add(request);
            }
        );
        _back.Set(
            new(
                goBack,
                showBg: true,
                new Action(() => heard.Add("asked")).Some(),
                new Action(() => heard.Add($"answered while busy: {_back.IsBusy}")).Some()
            )
        );
        _back.Click();
        _host.Step();
        requests[0].Respond();
        Assert.Equal(["asked", "go back", "answered while busy: True"], heard);
        Assert.False(_back.IsBusy);
        Assert.True(_back._crier.IsInteractable);

        _back.Click();
        _host.Step();
        _back.End();
        requests[1].Respond();
        Assert.Equal(["asked", "go back", "answered while busy: True", "asked", "go back"], heard);
        Assert.True(_back.IsBusy);
    }

    // The icon shown glows and swells as a press starts and settles as it is cancelled; a confirmed press lets the
    // glow go and shoots the icon up to three times its size before it settles. The other icon stays at rest.
    [Fact]
    public void A_press_flashes_the_icon_shown_and_settles_it_again()
    {
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.Exit, _ => { }), ShowBg: true));
        var (click, glow) = (_back._exitIconClickLerper, _back._exitGlowLerper);
        var peak = 0f;
        void Watch(float seconds)
        {
            for (var frame = _host.FramesIn(seconds); frame > 0; frame--)
            {
                _host.Step();
                peak = MathF.Max(peak, click.LerpValue);
            }
        }

        _back._crier.OnClickStart.Invoke();
        Watch(Timing.NearInstantEase.Time);
        Assert.Equal((1.5f, 1f), (click.LerpValue, glow.LerpValue));
        _back._crier.OnClickCancel.Invoke();
        Watch(Timing.NormalEase.Time);
        Assert.Equal((1.1f, 0f), (click.LerpValue, glow.LerpValue));

        _back._crier.OnClickStart.Invoke();
        _back._crier.OnClickConfirm.Invoke();
        peak = 0;
        Watch(Timing.NearInstantEase.Time + Timing.NormalEase.Time);
        Assert.Equal((3f, 1.1f, 0f), (peak, click.LerpValue, glow.LerpValue));
        Assert.Equal((1.1f, 0f), (_back._backIconClickLerper.LerpValue, _back._backGlowLerper.LerpValue));

        // Lent again in the middle of a press, both icons are at rest at once.
        _back._crier.OnClickStart.Invoke();
        Watch(Timing.NearInstantEase.Time);
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.GoBack, _ => { }), ShowBg: true));
        Assert.Equal(
            (1.1f, 0f, 1.1f, 0f),
            (click.LerpValue, glow.LerpValue, _back._backIconClickLerper.LerpValue, _back._backGlowLerper.LerpValue)
        );
    }

    // Escape presses the button as a tap does: its request too goes out on the frame after the press, and only once.
    [Fact]
    public void An_escape_asks_on_the_next_frame_as_a_tap_does()
    {
        var requests = new List<Request>();
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.GoBack, requests.Add), ShowBg: true));
        _host.Step();

        InputFeed.SetKey(Key.Escape, down: true);
        _host.Step();
        Assert.Empty(requests);
        InputFeed.SetKey(Key.Escape, down: false);
        _host.Step(2);
        Assert.Single(requests);
    }

    // Each icon sounds and sparkles in its own way as a press starts, is cancelled and is confirmed, and the request
    // goes out with a click of its own on the next frame.
    [Theory]
    [InlineData(UiGoBackIconStyle.GoBack)]
    [InlineData(UiGoBackIconStyle.Exit)]
    public void A_press_sounds_and_sparkles_as_its_icon_does(UiGoBackIconStyle style)
    {
        var (audio, fx) = (_repo.Audio, _repo.Prefabs);
        var isBack = style == UiGoBackIconStyle.GoBack;
        var colours = isBack ? HexStyle.Default : HexStyle.ErrorDefault;
        var start = isBack ? audio.UiGoBackArrowStart : audio.UiGoBackXStart;
        var requests = new List<Request>();
        _back.Set(new(new UiGoBack(style, requests.Add), ShowBg: true));

        _back._crier.OnClickStart.Invoke();
        _back._crier.OnClickCancel.Invoke();
        _back._crier.OnClickStart.Invoke();
        _back._crier.OnClickConfirm.Invoke();
        Assert.Empty(requests);
        _host.Step();

        object[] sparkle = [(fx.FxiUiClickStart.Id, colours)];
        Assert.Equal(
            [
                start,
                .. sparkle,
                isBack ? audio.UiGoBackArrowCancel : audio.UiGoBackXCancel,
                start,
                .. sparkle,
                ((isBack ? fx.FxiUiGoBack : fx.FxiUiGoBackExit).Id, colours),
                isBack ? audio.UiGoBackArrowConfirm : audio.UiGoBackXConfirm,
                audio.UiClickGeneric,
            ],
            _heard
        );
        Assert.Single(requests);
    }

    // The sparkles play on a still copy of the button as it stands, turned and sized as it is, and do not follow it.
    [Fact]
    public void A_press_sparkles_on_a_still_copy_of_the_button()
    {
        _back.Set(new(new UiGoBack(UiGoBackIconStyle.GoBack, _ => { }), ShowBg: true));
        _back._t.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4);
        _back._t.LocalScale = new(2);
        var asItStood = new StaticTref(_back._t);

        _back._crier.OnClickStart.Invoke();
        _back._crier.OnClickConfirm.Invoke();
        _back._t.LocalScale = Vector3.One;

        Assert.Equal(2, _placed.Count);
        Assert.All(
            _placed,
            m => Assert.Equal((asItStood, ScalingMode.Multiply, 1f), ((StaticTref)m.Tref, m.ScalingMode, m.Scale))
        );
    }

    // An owner that never answers, or that leaves its own busy set, leaves the button dead, to presses and to the
    // Escape key alike, until it is set again.
    [Fact]
    public void A_button_left_waiting_is_freed_only_by_a_new_model()
    {
        var requests = new List<Request>();
        var goBack = new UiGoBack(UiGoBackIconStyle.GoBack, requests.Add);
        _back.Set(new(goBack, ShowBg: true));
        _back._crier.ClickByKey();
        _host.Step(3);
        Assert.Single(requests);
        Assert.True(_back.IsBusy);
        Assert.False(_back._crier.IsInteractable);
        _back.SetIsContextBusy(true, null, AnimProtocol.Skip);

        _back.Set(new(goBack, ShowBg: true));
        Assert.False(_back.IsBusy);
        Assert.True(_back._crier.IsInteractable);
        _back._crier.ClickByKey();
        _host.Step();
        Assert.Equal(2, requests.Count);
    }

    // A style the button does not know is logged by the start, the cancel and the confirm of a press, each of which
    // stops there; the confirmed press still goes out on the next frame.
    [Fact]
    public void An_unknown_icon_style_is_logged_and_its_press_still_goes_out()
    {
        var requests = new List<Request>();
        _back.Set(new(new UiGoBack((UiGoBackIconStyle)7, requests.Add), ShowBg: true));
        _back._crier.OnClickStart.Invoke();
        _back._crier.OnClickCancel.Invoke();
        _back._crier.OnClickConfirm.Invoke();
        Assert.Empty(requests);
        _host.Step();

        Assert.Equal(
            new[] { "HandleStart", "HandleCancel", "Click" }.Select(step =>
                $"BackWidget::{step} could not handle UiGoBackIconStyle '7'"
            ),
            _host.Errors.Select(error => error.Message)
        );
        Assert.Equal([_repo.Audio.UiClickGeneric], _heard);
        Assert.Single(requests);
    }
}
