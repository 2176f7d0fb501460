using System.Reflection;

namespace Vexar.Core.Tests;

/// <summary>The standard action button, as the pools lend it to screen after screen.</summary>
public sealed class ActionWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ActionWidget _action;
    private readonly UiStage _stage;

    public ActionWidgetTests()
    {
        _stage = new UiStage(_host);
        _host.Step();
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = _stage.Presentation.Assets;
        _action = assets.Pools.GetForUi(assets.Resources.Widgets.Action.Id, canvas.Transform, null).Fab.Val;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    // The sounds and effects in the order in which they came, and where the effects played.
    private (List<object> Heard, List<ImpulseFx.Model> Placed) Listen()
    {
        var (heard, placed) = (new List<object>(), new List<ImpulseFx.Model>());
        Give(
            "_audio",
            Stub.Of<IAudio>(
                (
                    "Do",
                    (IAudioRequest request) =>
                    {
                        var array = (AudioAppAudioArrayRequest)request;
                        Assert.Equal(VolumeChannel.UiFx, array.Channel);
                        heard.Add(array.ResourceArray);
                        return AudioToken.Unused;
                    }
                )
            )
        );
        Give(
            "_fxFactory",
            Stub.Of<IFxFactory>(
                (
                    "DoUi",
                    (AssetId<ImpulseFx> id, ImpulseFx.Model m) =>
                    {
                        heard.Add((id, m.Style));
                        placed.Add(m);
                    }
                )
            )
        );
        return (heard, placed);
    }

    private void Give(string field, object service) =>
        typeof(ActionWidget)
            .GetField(field, BindingFlags.NonPublic | BindingFlags.Instance)!
            .SetValue(_action, service);

    private static ActionWidget.Model Model(bool interactable, Action<Request> onSelect) =>
        new("Go".ToPreResolvedLocId(), default, Color.White, Color.Green, Color.Red, interactable, onSelect);

    private void Settle()
    {
        for (var i = 0; i < 60; i++)
            _host.Step();
    }

    [Fact]
    public void The_face_wears_the_background_and_the_sides_the_state()
    {
        var face = _action.Get<Image>()!;
        _action.Set(new("Go".ToPreResolvedLocId(), default, Color.Red, Color.Green, Color.Blue, true, _ => { }));
        Settle();
        Assert.Equal(Color.Red, face.Color);
        Assert.All(Sides(_action), side => Assert.Equal(Color.Green, side.Value));
        Assert.Equal(2, Sides(_action).Length);

        // Made unusable, the sides turn and the face keeps its colour, only dimmed.
        _action.SetInteractable(false, AnimProtocol.Skip);
        Assert.Equal(Color.Red, face.Color);
        Assert.All(Sides(_action), side => Assert.Equal(Color.Blue, side.Value));
        Assert.Equal(0.75f, _action._bgExposureLerpers[0].Value, 3);

        // A pooled button lent again wears the new model's colours at once.
        _action.Set(new("Go".ToPreResolvedLocId(), default, Color.White, Color.Green, Color.Blue, true, _ => { }));
        Assert.Equal(Color.White, face.Color);
        Assert.All(Sides(_action), side => Assert.Equal(Color.Green, side.Value));
    }

    // A pooled button shows the icon its model brings, and no icon where the next model brings none.
    [Fact]
    public void A_button_shows_its_models_icon_and_none_without_one()
    {
        var icon = new Sprite("go", 8, 8, _ => { });
        _action.Set(new("Go".ToPreResolvedLocId(), icon.Some(), Color.White, Color.Green, Color.Red, true, _ => { }));
        Assert.Equal((true, icon), (_action._iconGo.IsActive, _action._iconImage.Sprite));

        _action.Set(Model(true, _ => { }));
        Assert.False(_action._iconGo.IsActive);
    }

    // A button made unusable dims quickly, over the short ease, and one made usable again wakes slowly, over the normal
    // one: just past the short ease the dimmed one has settled and the waking one has some way to go.
    [Fact]
    public void A_button_dims_quickly_and_wakes_slowly()
    {
        _action.Set(Model(interactable: true, _ => { }));
        var between = Timing.ShortTime + 0.04f;

        _action.SetInteractable(false, AnimProtocol.Do);
        _host.StepFor(between);
        Assert.Equal(0.75f, _action._bgExposureLerpers[0].Value, 3);
        Assert.All(Sides(_action), side => Assert.Equal(Color.Red, side.Value));

        _action.SetInteractable(true, AnimProtocol.Do);
        _host.StepFor(between);
        Assert.InRange(_action._bgExposureLerpers[0].Value, 0.76f, 0.97f);
        Settle();
        Assert.Equal(1f, _action._bgExposureLerpers[0].Value, 3);
        Assert.All(Sides(_action), side => Assert.Equal(Color.Green, side.Value));
    }

    // The pin panel tells its button every frame whether it can be used, so telling it again makes nothing.
    [Fact]
    public void Telling_the_button_again_whether_it_can_be_used_makes_nothing()
    {
        _action.Set(Model(interactable: true, _ => { }));
        _action.SetInteractable(false, AnimProtocol.Do);
        _action.SetInteractable(true, AnimProtocol.Do);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _action.SetInteractable(false, AnimProtocol.Do);
        _action.SetInteractable(true, AnimProtocol.Do);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void The_button_without_a_face_is_its_outline_in_the_state_colour()
    {
        var assets = _stage.Presentation.Assets;
        var canvas = _action.Transform.Parent!;
        var bare = assets.Pools.GetForUi(assets.Resources.Widgets.ActionNoBg.Id, canvas, null).Fab.Val;
        _host.Step();
        bare.Set(new("Go".ToPreResolvedLocId(), default, Color.Red, Color.Green, Color.Blue, true, _ => { }));
        Settle();

        Assert.Null(bare._bgColorRef);
        Assert.Equal(0, bare.Get<Image>()!.Color.A);
        Assert.All(Sides(bare), side => Assert.Equal(Color.Green, side.Value));
        Assert.Empty(_host.Errors);
    }

    private static ImageColorLerper[] Sides(ActionWidget action) =>
        [.. action._leftColorLerpers, .. action._rightColorLerpers];

    [Fact]
    public void A_button_without_a_model_or_that_cannot_be_used_sends_nothing()
    {
        var asked = 0;
        _action.Press();
        _action.Set(Model(false, _ => asked++));
        _action.Press();
        _host.StepFor(Timing.NearInstantTime);
        var flash = _action._bgExposureLerpers[0].Value;
        Settle();

        Assert.Equal(0, asked);
        // The face flashes to 0.9 and settles at the dimmed rest.
        Assert.InRange(flash, 0.86f, 0.92f);
        Assert.Equal(0.75f, _action._bgExposureLerpers[0].Value, 3);
        Assert.False(_action._iconGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    // A press holds the button until its own model's request is answered; an answer for an earlier model changes nothing.
    [Fact]
    public void An_answer_frees_the_button_only_for_the_model_that_sent_it()
    {
        Request? first = null;
        _action.Set(Model(true, request => first = request));
        _action.Press();
        Assert.False(_action._canClick);

        var sent = new List<Request>();
        _action.Set(Model(true, sent.Add));
        _action.Press();
        first!.Respond();
        Assert.Single(sent);
        Assert.False(_action._canClick);

        sent[0].Respond();
        Assert.True(_action._canClick);
        _action.Press();
        Assert.Equal(2, sent.Count);
    }

    // Every phase of a press answers at once: a usable button with its own sounds and sparkles in its own colour, a
    // greyed one with the cancel sound and the start sparkle in its grey, and sparkles just in front of each root.
    [Fact]
    public void Each_phase_of_a_press_sounds_sparkles_and_lights_the_sides()
    {
        var (audio, fx) = (_stage.Presentation.Assets.Resources.Audio, _stage.Presentation.Assets.Resources.Prefabs);
        var (heard, placed) = Listen();
        _action.Set(Model(true, _ => { }));

        _action._crier.OnClickStart.Invoke();
        Settle();
        AssertLit(sides: 1.5f, ground: 0.6f);
        _action._crier.OnClickCancel.Invoke();
        Settle();
        AssertLit(sides: 1.1f, ground: 1f);
        _action._crier.OnClickStart.Invoke();
        _action._crier.OnClickConfirm.Invoke();

        _action.Set(Model(false, _ => { }));
        _action._crier.OnClickStart.Invoke();
        Settle();
        AssertLit(sides: 1.5f, ground: 0.5f);
        _action._crier.OnClickConfirm.Invoke();

        var (usable, greyed) = (new HexStyle(Color.Green), new HexStyle(Color.Red));
        Assert.Equal(
            [
                audio.UiClickStart,
                (fx.FxiUiClickStart.Id, usable),
                audio.UiClickCancel,
                audio.UiClickStart,
                (fx.FxiUiClickStart.Id, usable),
                audio.UiClickConfirm,
                (fx.FxiUiClickConfirm.Id, usable),
                audio.UiClickCancel,
                (fx.FxiUiClickStart.Id, greyed),
                audio.UiClickCancel,
                (fx.FxiUiClickStart.Id, greyed),
            ],
            heard
        );
        // A greyed button let go settles back to its dimmed face.
        _action._crier.OnClickStart.Invoke();
        _action._crier.OnClickCancel.Invoke();
        Settle();
        AssertLit(sides: 1.1f, ground: 0.75f);
        var root = _action._fxRoots.Single().Position + new Vector3(0, 0, -0.5f);
        Assert.All(
            placed,
            m => Assert.Equal((root, ScalingMode.Multiply, 1f), (((StaticTref)m.Tref).Position, m.ScalingMode, m.Scale))
        );
    }

    private void AssertLit(float sides, float ground)
    {
        Assert.All(
            Exposures(_action._leftExposureLerpers, _action._rightExposureLerpers),
            e => Assert.Equal(sides, e, 3)
        );
        Assert.Equal(ground, _action._bgExposureLerpers[0].Value, 3);
    }

    private static float[] Exposures(params FloatLerper[][] lerpers) =>
        [.. lerpers.SelectMany(l => l).Select(l => l.Value)];
}
