namespace Vexar.Core.Flows;

public sealed partial class MapFlow
{
    /// <summary>Opens the Zedoz on its keypad, in place of the hub and the header.</summary>
    public void OpenZedoz()
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        LowerUi.End(_uiTransit.Hide(ScreenPos.Down));
        _sharedUserHeaderUi.End();
        _appNavigator.Replace(
            _appFlow.Zedoz,
            new ZedozNavNode.Model(
                ScreenPos.Right,
                ZedozNavNode.Entry.Keypad,
                false,
                character,
                new SettingsVisibility(true, true, true, true),
                true,
                false,
                OnZedozDial,
                OnZedozLogOut,
                OnZedozBack
            ),
            _appFlow.DefaultStartPipe,
            NavContext.Fresh,
            _appFlow.DefaultEndPipe,
            NavContext.Fresh
        );
    }

    private void SyncZedozMessages()
    {
        if (_userPresence.CurrentLocalCharacter is { } character)
            _characterZedozApi.SyncDirtyUnreadMessageLogs(character.ZedozMessageLogs, FailableRequest.Dummy);
    }

    private void OnZedozLogOut()
    {
        SyncZedozMessages();
        _appNavigator.Clear(_appFlow.GoBackEnd);
        if (HasM)
            M.OnLogout?.Invoke();
    }

    private void OnZedozBack()
    {
        SyncZedozMessages();
        if (HasM)
        {
            ShowHeader(AnimProtocol.Do);
            DoLowerNavigationHub(false, ScreenPos.Down);
        }
        _appNavigator.GoBack(_appFlow.GoBack);
    }

    // A dial that the device hands to the map: a contact with a call response leaves its pin here, anyone else is
    // answered by the automated message. Every road ends back on the map with the request answered.
    private void OnZedozDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
    {
        IAssetPoolResult<IEmblemWidget> emblem;
        string message;
        if (dial.ContactO.HasValOut(out var contact))
        {
            var title = _locRepo.TryGet(contact.Title).ValOr("");
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, title);
            var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
            emblem = _emblemFactory.GetZedozContact(portrait);
            if (contact is { CallResponseExists: true, CallResponsePin: { } pin } && _map is not null)
            {
                _localMapState.AddLocalPin(
                    $"contact_{contact.KestrumName}",
                    pin,
                    _userPresence.CurrentLocalCharacter!,
                    _deviceLocation.Location,
                    _map.Space.InitialZoom,
                    new FailableRequest<PinModelWithLocalMeta>(
                        placed =>
                        {
                            _pinDataRegistry.AddManualPin(placed);
                            Return();
                        },
                        _ => Unavailable()
                    )
                );
                return;
            }
        }
        else
        {
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable);
            var failures = _appResourceRepo.Sprites.ClientFailureEmblems.Id;
            emblem = _emblemFactory.Get(failures[Rand.Source.Next(failures.Length)]);
        }
        Unavailable();

        void Unavailable() =>
            _alertUi.Do(
                emblem,
                _locRepo.GetAsEngineKey(AppLocKey.Zedoz_AutomatedResponse).Some(),
                message.Some(),
                _alertUi.ZedozDialFailStyle,
                Return
            );

        void Return()
        {
            if (HasM)
            {
                _sharedUserHeaderUi.Do();
                DoLowerNavigationHub(false, ScreenPos.Down);
            }
            emblem.Dispose();
            SyncZedozMessages();
            request.Respond(new ZedozDialResponse(false));
            _appNavigator.GoBack(_appFlow.GoBack);
        }
    }
}
