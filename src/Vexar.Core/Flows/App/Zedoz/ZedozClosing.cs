namespace Vexar.Core.Flows;

/// <summary>
/// What the map and the character's screens do alike as the Zedoz that they opened closes: the unread messages go to
/// the server, a log-out clears the screens for the login, and a dial that nobody answers hears the automated
/// response. Each opener keeps what it shows again afterwards.
/// </summary>
public sealed class ZedozClosing
{
    [ResolveStatic]
    private readonly IAppNavigator _appNavigator = null!;

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IAlertUi _alertUi = null!;

    [ResolveStatic]
    private readonly IEmblemFactory _emblemFactory = null!;

    [ResolveStatic]
    private readonly ICharacterZedozApi _characterZedozApi = null!;

    public ZedozClosing() => Resolve.Auto(this);

    /// <summary>
    /// The device as the map and the character's screens open it: sliding in from the right with every settings tab
    /// that the player may see, and their own dial, log-out and way back.
    /// </summary>
    public static ZedozNavNode.Model Opened(
        ZedozNavNode.Entry entry,
        ICharacter character,
        Action<ZedozDialAttempt, Request<ZedozDialResponse>> onDial,
        Action onLogOut,
        Action onBack
    ) =>
        new(
            ScreenPos.Right,
            entry,
            false,
            character,
            new SettingsVisibility(true, true, true, true),
            true,
            false,
            onDial,
            onLogOut.Some(),
            onBack.Some()
        );

    /// <summary>Sends the messages read on the device; nothing waits for the answer.</summary>
    public void SyncMessages()
    {
        if (_userPresence.CurrentLocalCharacter is { } character)
            _characterZedozApi.SyncDirtyUnreadMessageLogs(character.ZedozMessageLogs, FailableRequest.Dummy);
    }

    /// <summary>Sends the messages read, clears the screens, and then leaves as the opener does.</summary>
    public void LogOut(Action leave)
    {
        SyncMessages();
        _appNavigator.Clear(_appFlow.GoBackEnd);
        leave();
    }

    /// <summary>
    /// What the automated response shows for a dial: the contact's portrait and name where the number is theirs, else
    /// one of the failure emblems at random. The emblem goes back to its pool once the response is done with.
    /// </summary>
    public Unanswered Answer(ZedozDialAttempt dial)
    {
        if (dial.ContactO.HasValOut(out var contact))
        {
            var portrait = _appResourceRepo.Data.ZedozPortraitManifest.GetPortraitOrDefault(contact.KestrumName);
            return new(
                _emblemFactory.GetZedozContact(portrait),
                _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, [_locRepo.Get(contact.Title, [])])
            );
        }
        return new(
            _emblemFactory.Get(_appResourceRepo.Sprites.ClientFailureEmblems.Id.Random()),
            _locRepo.GetAsEngineKey(AppLocKey.Zedoz_ContactUnavailable, [])
        );
    }

    /// <summary>Shows the automated response; dismissing it runs <paramref name="onDismiss"/>.</summary>
    public void Show(Unanswered answer, Action onDismiss) =>
        _alertUi.Do(
            answer.Emblem,
            _locRepo.GetAsEngineKey(AppLocKey.Zedoz_AutomatedResponse, []).Some(),
            answer.Message.Some(),
            _alertUi.ZedozDialFailStyle,
            onDismiss
        );

    /// <param name="Emblem">The portrait or failure emblem over the response.</param>
    /// <param name="Message">Who is unavailable, or that nobody is.</param>
    public readonly record struct Unanswered(IAssetPoolResult<IEmblemWidget> Emblem, string Message);
}
