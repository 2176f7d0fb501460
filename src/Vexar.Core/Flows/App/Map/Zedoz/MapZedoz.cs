namespace Vexar.Core.Flows;

/// <summary>
/// The Zedoz as the map's hub opens it: on its keypad, in place of the hub and the header. A dial is answered here,
/// by a contact's pin on the map or by the automated message; logging out and going back leave the device for the
/// login screen or the map.
/// </summary>
internal sealed class MapZedoz
{
    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly ISharedUserHeaderUi _sharedUserHeaderUi = null!;

    [ResolveStatic]
    private readonly ILocalMapState _localMapState = null!;

    [ResolveStatic]
    private readonly IPinDataRegistry _pinDataRegistry = null!;

    [ResolveStatic]
    private readonly IDeviceLocation _deviceLocation = null!;

    private readonly ZedozClosing _closing = new();
    private readonly MapHub _hub;
    private readonly MapView _view;
    private readonly Action _logout;

    /// <param name="hub">The hub that the device takes the place of, and gives back.</param>
    /// <param name="view">The map around the device, where a contact's pin is placed.</param>
    /// <param name="logout">Leaves the map for the login screen.</param>
    public MapZedoz(MapHub hub, MapView view, Action logout)
    {
        _hub = hub;
        _view = view;
        _logout = logout;
        Resolve.Auto(this);
    }

    /// <summary>Opens the Zedoz on its keypad, in place of the hub and the header.</summary>
    public void OpenZedoz()
    {
        if (!_view.IsOpen() || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        _hub.LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _sharedUserHeaderUi.End();
        _appNavigator.Replace(
            _appFlow.Zedoz,
            ZedozClosing.Opened(ZedozNavNode.Entry.Keypad, character, OnZedozDial, OnZedozLogOut, OnZedozBack),
            _appFlow.DefaultStartPipe,
            NavContext.Fresh,
            _appFlow.DefaultEndPipe,
            NavContext.Fresh
        );
    }

    internal void OnZedozLogOut() =>
        _closing.LogOut(() =>
        {
            if (_view.IsOpen())
                _logout();
        });

    internal void OnZedozBack()
    {
        _closing.SyncMessages();
        if (_view.IsOpen())
        {
            _hub.ShowHeader(AnimProtocol.Do);
            _hub.DoLowerNavigationHub(false, ScreenPos.Down);
        }
        _appNavigator.GoBack(_appFlow.GoBack);
    }

    // A dial that the device hands to the map: a contact with a call response leaves its pin here, anyone else is
    // answered by the automated message. Every road ends back on the map with the request answered.
    internal void OnZedozDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
    {
        var answer = _closing.Answer(dial);
        if (
            dial.ContactO.HasValOut(out var contact)
            && contact is { CallResponseExists: true, CallResponsePin: { } pin }
            && _view.Zoom().HasValOut(out var zoom)
        )
        {
            _localMapState.AddLocalPin(
                $"contact_{contact.KestrumName}",
                pin,
                _userPresence.CurrentLocalCharacter!,
                _deviceLocation.Location,
                zoom,
                new FailableRequest<PinModelWithLocalMeta>(
                    placed =>
                    {
                        _pinDataRegistry.AddManualPin(placed);
                        Return();
                    },
                    _ => _closing.Show(answer, Return)
                )
            );
            return;
        }
        _closing.Show(answer, Return);

        void Return()
        {
            if (_view.IsOpen())
            {
                _sharedUserHeaderUi.Do();
                _hub.DoLowerNavigationHub(false, ScreenPos.Down);
            }
            answer.Emblem.Dispose();
            _closing.SyncMessages();
            request.Respond(new ZedozDialResponse(false));
            _appNavigator.GoBack(_appFlow.GoBack);
        }
    }
}
