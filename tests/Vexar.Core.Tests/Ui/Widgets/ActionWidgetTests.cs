namespace Vexar.Core.Tests;

/// <summary>The standard action button, as the pools lend it to screen after screen.</summary>
public sealed class ActionWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ActionWidget _action;

    public ActionWidgetTests()
    {
        var stage = new UiStage(_host);
        _host.Step();
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = stage.Presentation.Assets;
        _action = assets.Pools.GetForUi(assets.Resources.Widgets.Action.Id, canvas.Transform).Fab.Val;
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    private static ActionWidget.Model Model(bool interactable, Action<Request> onSelect) =>
        new("Go".ToPreResolvedLocId(), default, Color.White, Color.Green, Color.Red, interactable, onSelect);

    private void Settle()
    {
        for (var i = 0; i < 60; i++)
            _host.Step();
    }

    [Fact]
    public void A_button_without_a_model_or_that_cannot_be_used_sends_nothing()
    {
        var asked = 0;
        _action.Press();
        _action.Set(Model(false, _ => asked++));
        _action.Press();
        Settle();

        Assert.Equal(0, asked);
        // The face flashes to 0.9 and settles at the dimmed rest.
        Assert.Equal(0.75f, _action._bgExposureLerpers[0].Value, 3);
        Assert.False(_action._iconGo.IsActive);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void An_answer_for_an_earlier_model_leaves_the_new_one_busy()
    {
        Request? first = null;
        _action.Set(Model(true, request => first = request));
        _action.Press();
        Assert.False(_action.CanClick);

        var asked = 0;
        _action.Set(Model(true, _ => asked++));
        _action.Press();
        first!.Respond();
        Assert.Equal(1, asked);
        Assert.False(_action.CanClick);
    }
}
