namespace Vexar.Core.Tests;

// What an alert offers by the player's roles: testers may open and copy its details, and developers read the whole
// diagnostic text in them.
public sealed class AlertDetailsTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void TheDetailsAndTheCopyFollowTheRoles(bool isTester, bool isDev)
    {
        var alert = Show(isTester, isDev);
        Assert.Equal(isTester, alert._detailsButton.SceneObject.IsActive);
        Assert.Equal(isTester, alert._clipboardButton.SceneObject.IsActive);
        if (!isTester)
            return;

        alert._detailsButton.OnClicked.Invoke();
        _host.Wait(1);
        Assert.False(alert._emblemRoot.SceneObject.IsActive);
        Assert.Equal(!isDev, alert._conciseDetailsGo.IsActive);
        Assert.Equal(isDev ? "dev_details\n\nat the door" : "It would not open.", alert._messageText.Text);

        alert._detailsButton.OnClicked.Invoke();
        _host.Wait(1);
        Assert.True(alert._emblemRoot.SceneObject.IsActive);
        Assert.True(alert._conciseDetailsGo.IsActive);
        Assert.Equal("It would not open.", alert._messageText.Text);

        // The whole text is copied whether or not the details are open.
        Clipboard.Text = "";
        alert._clipboardButton.OnClicked.Invoke();
        Assert.Equal("at the door", Clipboard.Text);
    }

    private PopUpAlertViewController Show(bool isTester, bool isDev)
    {
        var stage = new UiStage(_host, Stub.Of<IUserPresence>(("IsTester", isTester), ("IsDev", isDev)));
        stage.Ui.Do(
            stage.Views.PopUpAlert,
            new PopUpAlertViewController.Model(
                AssetPoolResult<IEmblemWidget>.Invalid,
                "The door".Some(),
                "It would not open.".Some(),
                "locked".Some(),
                "at the door".Some(),
                Palette.ScaryRed,
                Palette.ScaryRed,
                UiGoBack.None
            ),
            UiSortLayer.PopUp
        );
        _host.Wait(1);
        return Assert.Single(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);
    }
}
