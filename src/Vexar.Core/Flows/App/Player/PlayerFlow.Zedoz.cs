namespace Vexar.Core.Flows;

// The Zedoz as the character's eye opens it: its keypad, its way back, and the calls that nobody answers.
public sealed partial class PlayerFlow
{
    private void OpenZedoz()
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        DirectoryUi.End(_uiTransit.Hide(ScreenPos.Down));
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
            _appFlow.Default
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
            M.OnLogout();
    }

    private void OnZedozBack()
    {
        SyncZedozMessages();
        DoBackToMap();
    }

    // Nobody answers a call made from the character's screens; the automated response says so, and the screen that
    // was shown before the device comes back.
    private void OnZedozDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
    {
        var tone = _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozKeypadReset.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Loop
            )
        );
        IAssetPoolResult<IEmblemWidget> emblem;
        string message;
        if (dial.ContactO.HasValOut(out var contact))
        {
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, _locRepo.Get(contact.Title));
            var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
            emblem = _emblemFactory.GetZedozContact(portrait);
        }
        else
        {
            message = _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable);
            var failures = _appResourceRepo.Sprites.ClientFailureEmblems.Id;
            emblem = _emblemFactory.Get(failures[Rand.Source.Next(failures.Length)]);
        }
        _alertUi.Do(
            emblem,
            _locRepo.GetAsEngineKey(AppLocKey.Zedoz_AutomatedResponse).Some(),
            message.Some(),
            _alertUi.ZedozDialFailStyle,
            () =>
            {
                DoDirectory(Entry.None);
                emblem.Dispose();
                SyncZedozMessages();
                tone.Cancel();
                request.Respond(new ZedozDialResponse(false));
                _appNavigator.GoBack(_appFlow.GoBack);
            }
        );
    }
}
