namespace Vexar.Core.Flows;

/// <summary>
/// Builds, once, the Zedoz device and the nodes of its pages. Every page is shown on the navigator of the one device
/// node made here; the copies that the app navigator starts only open and close the device around it.
/// </summary>
public partial class ZedozFlowFactory : IFlowNodeFactory<ZedozNavNode, ZedozNavNode.Model>
{
    internal const string ZedozName = "zedoz";
    internal const string DialName = "zedoz_dial";
    internal const string KeypadName = "zedoz_keypad";
    internal const string ContactInfoName = "zedoz_contact_info";
    internal const string MessageLogName = "zedoz_message_log";

    [ResolveStatic]
    private readonly IAppFlow _appFlow = null!;

    [ResolveStatic]
    private readonly IUi _ui = null!;

    [ResolveStatic]
    private readonly IUiTransit _uiTransit = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly ICoroutineMount _coroutineMount = null!;

    [ResolveStatic]
    private readonly ICastBlockUi _castBlockUi = null!;

    [ResolveStatic]
    private readonly IZedozNotifications _zedozNotifications = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    private ZedozNavNode _device = null!;
    private ZedozKeypadNavNode _keypad = null!;
    private ZedozDialNavNode _dial = null!;
    private SettingsNavNode _settings = null!;

    /// <summary>Cleared by the first keypad of each opening, so that only it plays the symbol intro.</summary>
    private bool _pendingPlayIntro;

    public ZedozFlowFactory() => Resolve.Auto(this);

    public ZedozNavNode Create()
    {
        _settings = _appFlow.Settings;
        _convo = new ZedozConvoNavNode(ConvoName, NavToZedozConvo, NavFromZedozConvo, default, default, default);
        _dial = new ZedozDialNavNode(DialName, NavToZedozDial, NavFromZedozDial, default, default, default);
        _keypad = new ZedozKeypadNavNode(KeypadName, NavToZedozKeypad, (m, _) => _uiTransit.Hide(m.Dir).Some());
        CreateContactNodes();
        CreateMessageNodes();
        return _device = new ZedozNavNode(ZedozName, NavToZedoz, NavFromZedoz, default, default, default);
    }

    private ZedozNavNode.Session NavToZedoz(ZedozNavNode.Model m, NavContext context)
    {
        _pendingPlayIntro = m.PlayIntro;
        _audioMix.GoToSnapshot(_audioMix.ZedozSnapshot);
        var musicT = _music.AppendAndPlay(
            new PlaylistMusicHandler(AppConsts.UiZedozMusicLabel, _appResourceRepo.Audio.UiZedozThemes.Val),
            Timing.ShortEase,
            AnimProtocol.Do
        );

        var views = _appResourceRepo.Views;
        var uiT = new UiTokenBundle();
        uiT += _ui.Do(
            views.ZedozWallpaper,
            new ZedozWallpaperViewController.Model(m.PlayIntro, AnimProtocol.Do),
            UiSortLayer.MainMinusOne
        );
        uiT += _ui.Do(
            views.ZedozHeader,
            new ZedozHeaderViewController.Model(_device, () => GetGoBack(m)),
            UiSortLayer.MainPlusOne
        );
        // The character of this opening, not of the first: another account may have logged in since.
        uiT += _ui.Do(
            views.ZedozNotifications,
            new ZedozNotificationsViewController.Model(m.Character),
            UiSortLayer.PopUp
        );
        uiT += _ui.Do(
            views.ZedozDirectory,
            new ZedozDirectoryViewController.Model(
                subject: _device,
                entry: m.Entry,
                character: m.Character,
                keypadNav: _keypad,
                dialNav: _dial,
                contactsNav: _contacts,
                contactInfoNav: _contactInfo,
                messagesNav: _messages,
                messageLogsNav: _messageLog,
                onContacts: () => OpenContacts(m),
                onMessages: () => OpenMessages(m),
                showMap: m.CanGoBack,
                showSettings: m.ShowSettings,
                settingsNav: _settings,
                onSettings: () => OpenSettings(m),
                onKeypad: () => OpenKeypad(m),
                onMap: () => LeaveByMap(m)
            ),
            UiSortLayer.MainPlusOne
        );
        return new ZedozNavNode.Session(uiT, musicT);
    }

    private void NavFromZedoz(ZedozNavNode.Model m, NavContext context, ZedozNavNode.Session s)
    {
        m.Character.ZedozDial.SetPreviewSequence(default);
        s.MusicT.End(Timing.ShortEase, AnimProtocol.Do);
        s.UiT.End(_uiTransit.Hide(m.Dir));
        _device.Clear(_appFlow.DefaultEndPipe, context);
    }

    private void OpenKeypad(ZedozNavNode.Model m)
    {
        _device.Replace(
            _keypad,
            new ZedozKeypadNavNode.Model(ScreenPos.Right, m, _pendingPlayIntro, m.Character, m.OnDial),
            _appFlow.Default
        );
        _pendingPlayIntro = false;
    }

    // The device's directory stays below it, in the room of its margin, and is the way on from it.
    private void OpenSettings(ZedozNavNode.Model m)
    {
        _device.Replace(
            _settings,
            new SettingsNavNode.Model(ScreenPos.Right, m.SettingsVis, new UiMargin(360), m.OnLogOut, UiGoBack.None),
            _appFlow.Default
        );
    }

    private void LeaveByMap(ZedozNavNode.Model m)
    {
        _device.Clear(_appFlow.GoBackEnd);
        if (m.OnBack.HasValOut(out var onBack))
            onBack();
    }

    // Only pages reached from another page have a way back; the device itself is left by its Map entry.
    private UiGoBack GetGoBack(ZedozNavNode.Model m) =>
        _device.CurrentNodes.Any(node => node.Name is MessageLogName or ContactInfoName) && _device.CanGoBack
            ? new UiGoBack(UiGoBackIconStyle.GoBack, GoBackOnDevice, m.CanGoBack)
            : UiGoBack.None;

    private void GoBackOnDevice(Request r)
    {
        r.Respond();
        _device.GoBack(_appFlow.GoBack);
    }
}
