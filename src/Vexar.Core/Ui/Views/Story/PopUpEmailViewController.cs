/*
 * Runs a fixed chain of three windows from one model. Set fills the texts, zeroes the install bar
 * and opens the first window; each button's handler then turns its own button off and opens the
 * next window. The message button also starts a two-part lerp of the bar, and the end of the
 * second part calls the model's OnFinished. Meanwhile OnStep reads the bar's value each frame and
 * writes it out as a percentage, so the lerper is the sole record of install progress.
 */
using System.Globalization;

namespace Vexar.Core.Ui;

/// <summary>
/// A little desktop of old windows: an introduction, then an e-mail, then an installer whose bar runs to the end, with
/// the device's own clock in the corner. Each window's button opens the next, once. Its opener closes it when the
/// installer says it is done.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpEmailViewController : ViewController<PopUpEmailViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    /// <summary>
    /// Carries the bar from 0 to 0.5; its partner below takes it from 0.5 to 1, begun by the first
    /// one's callback.
    /// </summary>
    private static readonly PowLerp InstallFirstHalf = new(1.5f, 3);
    private static readonly PowLerp InstallSecondHalf = new(1.279f, 0.333f);

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IDeviceLocalTime _deviceLocalTime = null!;

    internal NetscapeWindowBehaviour _introWindow = null!;
    internal NetscapeWindowBehaviour _messageWindow = null!;
    internal NetscapeWindowBehaviour _installerWindow = null!;
    internal UiTransform _introContent = null!;
    internal UiTransform _messageContent = null!;
    internal IUiTextLerper _introHeaderText = null!;
    internal IUiTextLerper _introBodyText = null!;
    internal IUiTextLerper _messageHeaderText = null!;
    internal IUiTextLerper _messageBodyText = null!;
    internal Button _introButton = null!;
    internal Button _messageButton = null!;
    internal ICanLerp<float> _installProgressLerper = null!;
    internal IUiTextLerper _installProgressText = null!;
    internal IUiTextLerper _installProgressShadowText = null!;
    internal IUiTextLerper _clockText = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        // The message button stays off until the introduction's button is clicked, which keeps the
        // windows in order.
        _messageButton.IsInteractable = false;
        _introButton.IsInteractable = true;
        _introHeaderText.TextLerp.Set(m.IntroHeader);
        _introBodyText.TextLerp.Set(m.IntroBody);
        _messageHeaderText.TextLerp.Set(m.MessageHeader);
        _messageBodyText.TextLerp.Set(m.MessageBody);
        _installProgressLerper.Set(0);

        // Comes after the texts are set, because Reopen measures the content they fill.
        Reopen(_introWindow, _introContent);
        // Windows left open by an earlier showing vanish at once instead of animating away beside
        // the introduction.
        _messageWindow.Close(AnimProtocol.Skip);
        _installerWindow.Close(AnimProtocol.Skip);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on wake and not in Set, so that showing another model does not add a second
        // handler.
        _introButton.Clicked += OnIntroClicked;
        _messageButton.Clicked += OnMessageClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;

        // The "t" format is the short time pattern of the player's culture, so the same moment may
        // read 14:05 or 2:05 PM.
        _clockText.TextLerp.Set(_deviceLocalTime.LocalNow.ToString("t", CultureInfo.CurrentCulture));
        // Rounded up, so any progress at all shows: 0 gives 0%, 0.001 gives 1%, 0.5 gives 50%, and
        // 0.991 already gives 100%.
        var percent =
            ((int)MathF.Ceiling(_installProgressLerper.Value * 100)).ToString(CultureInfo.InvariantCulture) + "%";
        _installProgressText.TextLerp.Set(percent);
        _installProgressShadowText.TextLerp.Set(percent);
    }

    public void OnIntroClicked()
    {
        if (!HasM)
            return;

        _introButton.IsInteractable = false;
        _messageButton.IsInteractable = true;
        Reopen(_messageWindow, _messageContent);
    }

    public void OnMessageClicked()
    {
        if (!HasM)
            return;

        _audio.Do(
            new AudioClipRequest(
                _appResourceRepo.Audio.UiZedozMessageOpened.Val,
                1,
                VolumeChannel.UiFx,
                AudioProtocol.Once
            )
        );
        _messageButton.IsInteractable = false;
        // No text of the model goes into this window, so its size is refreshed without the content
        // rebuild that Reopen does first.
        _installerWindow.RefreshContentSize();
        _installerWindow.Close(AnimProtocol.Skip);
        _installerWindow.Open(AnimProtocol.Do);

        // An install begun for an earlier showing does not run on into this one.
        var mId = MId;
        _installProgressLerper.Set(
            0,
            0.5f,
            InstallFirstHalf,
            () =>
            {
                if (HasM && mId == MId)
                    _installProgressLerper.Set(
                        0.5f,
                        1,
                        InstallSecondHalf,
                        () =>
                        {
                            // HasM is left to OnInstallLerpFinished; this test just drops an end
                            // that belongs to an earlier model.
                            if (mId == MId)
                                OnInstallLerpFinished();
                        }
                    );
            }
        );
    }

    public void OnInstallLerpFinished()
    {
        if (HasM)
            M.OnFinished();
    }

    private static void Reopen(NetscapeWindowBehaviour window, UiTransform content)
    {
        // The order matters: the layout is rebuilt before the window takes its size from it, and
        // the window is snapped shut before it opens, so that the opening animation plays even if
        // it was open already.
        Layout.RebuildNow(content);
        window.RefreshContentSize();
        window.Close(AnimProtocol.Skip);
        window.Open(AnimProtocol.Do);
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string introHeader, string introBody, string messageHeader, string messageBody, Action onFinished)
        {
            IntroHeader = introHeader;
            IntroBody = introBody;
            MessageHeader = messageHeader;
            MessageBody = messageBody;
            OnFinished = onFinished;
        }

        public readonly string IntroHeader;
        public readonly string IntroBody;
        public readonly string MessageHeader;
        public readonly string MessageBody;
        public readonly Action OnFinished;
    }
}
