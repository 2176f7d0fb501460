namespace Vexar.Core.Tests;

/// <summary>The back and exit buttons of the screens.</summary>
public sealed class BackWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BackWidget _back;

    public BackWidgetTests()
    {
        var stage = new UiStage(_host);
        _host.Step();
        var canvas = UiTransform.Create("canvas").SceneObject.Add<Canvas>().UiTransform;
        var assets = stage.Presentation.Assets;
        _back = assets.Pools.GetForUi(assets.Resources.Widgets.Back.Id, canvas.Transform).Fab.Val;
        _host.Step();
    }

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
}
