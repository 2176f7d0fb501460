namespace Vexar.Core.Tests;

/// <summary>The busy indicator of the login screen.</summary>
public sealed class BusyWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly BusyWidget _busy;

    public BusyWidgetTests()
    {
        _ = new UiStage(_host);
        _busy = UiTransform.Create("canvas").SceneObject.Add<Canvas>().Busy();
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void After_a_reset_it_is_idle_and_empty_and_work_of_nothing_counts_as_done()
    {
        _busy.Reset();
        Assert.False(_busy._progressGo.IsActive);
        Assert.False(_busy._loadingMessageGo.IsActive);
        Assert.Equal(0, _busy._isBusyImageGlowFillLerp.Value);
        Assert.Equal(0, _busy._isBusyImageScaleLerp.Value);

        _busy.SetIsBusy(true, AnimProtocol.Skip);
        _busy.SetProgress(new WorkProgress(0, 0), AnimProtocol.Skip);
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);
        Assert.Equal(1, _busy._isBusyImageGlowFillLerp.Value);
        Assert.Equal($"{1f:P}", _busy._progressText.Text);
        Assert.True(_busy._loadingMessageGo.IsActive);

        // Ending the busy state alone leaves both parts until they next change.
        _busy.SetIsBusy(false, AnimProtocol.Skip);
        Assert.True(_busy._progressGo.IsActive);
        _busy.SetMessage("Loading".Some(), AnimProtocol.Skip);
        Assert.False(_busy._loadingMessageGo.IsActive);
        _busy.SetProgress(new WorkProgress(1, 2), AnimProtocol.Skip);
        Assert.Equal((false, ""), (_busy._progressGo.IsActive, _busy._progressText.Text));
    }
}
