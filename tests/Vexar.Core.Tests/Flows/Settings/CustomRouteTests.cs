namespace Vexar.Core.Tests;

/// <summary>The developer's custom server routes, as the route pop-up takes them.</summary>
public sealed class CustomRouteTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ServerConnectionSystem _connection = new(ServerTarget.Production);

    public CustomRouteTests() => _ = new UiStage(_host, _connection);

    public void Dispose() => _host.Dispose();

    // The prompt asks for an address but takes any text, and the route goes back as typed; confirming sets the
    // configured target again, so the users of the addresses start over even though the target stayed the same.
    [Theory]
    [InlineData("http://127.0.0.1:3001/")]
    [InlineData("192.168.0.7:3001")]
    [InlineData("")]
    public void Any_text_is_taken_as_typed_and_the_addresses_start_over(string typed)
    {
        var changes = new List<ValChange<ServerTarget>>();
        _connection.OnServerTargetChanged.Subscribe(changes.Add);
        Option<string>? answer = null;
        new AppCatActionHandler().SetCustomRoute(
            "Game Api",
            "http://localhost/",
            new Request<Option<string>>(route => answer = route)
        );
        _host.Wait(0.5f);
        var field = Assert.Single(Scenes.FindAll<PopUpInputFieldViewController>(), view => view.Id.HasVal);
        Assert.Equal("Enter New Game Api\nMust be a valid IP Address", field._messageText.Text);
        field._inputField.Text = typed;
        _host.Wait(0.3f);
        field._confirmAction._crier.OnClickConfirm.Invoke();
        _host.Wait(1);

        Assert.Equal(typed.Some(), answer);
        var change = Assert.Single(changes);
        Assert.Equal((ServerTarget.Production, ServerTarget.Production), (change.Old, change.New));
    }
}
