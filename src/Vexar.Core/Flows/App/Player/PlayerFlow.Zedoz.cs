namespace Vexar.Core.Flows;

// The Zedoz as the character's eye opens it: its keypad, its way back, and the calls that nobody answers.
public partial class PlayerFlow
{
    private ZedozClosing? _zedozClosing;

    private ZedozClosing ZedozClosing => _zedozClosing ??= new();

    private void OpenZedoz()
    {
        if (NoM || _userPresence.CurrentLocalCharacter is not { } character)
            return;
        DirectoryUi.End(_screens.Transit.Hide(ScreenPos.Down));
        _appNavigator.Replace(
            _appFlow.Zedoz,
            ZedozClosing.Opened(ZedozNavNode.Entry.Keypad, character, OnZedozDial, OnZedozLogOut, OnZedozBack),
            _appFlow.Default
        );
    }

    private void OnZedozLogOut() =>
        ZedozClosing.LogOut(() =>
        {
            if (HasM)
                M.OnLogout();
        });

    private void OnZedozBack()
    {
        ZedozClosing.SyncMessages();
        DoBackToMap();
    }

    // Nobody answers a call made from the character's screens; the automated response says so, and the screen that
    // was shown before the device comes back.
    private void OnZedozDial(ZedozDialAttempt dial, Request<ZedozDialResponse> request)
    {
        var tone = _audio.Do(
            new AudioClipRequest(
                _screens.Resources.Audio.UiZedozKeypadReset.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Loop
            )
        );
        var answer = ZedozClosing.Answer(dial);
        ZedozClosing.Show(
            answer,
            () =>
            {
                DoDirectory(Entry.None);
                answer.Emblem.Dispose();
                ZedozClosing.SyncMessages();
                tone.Cancel();
                request.Respond(new ZedozDialResponse(false));
                _appNavigator.GoBack(_appFlow.GoBack);
            }
        );
    }
}
