namespace Vexar.Core.Ui;

/// <summary>Shows that a screen is at work, how far it has come and on what.</summary>
public sealed class BusyWidget : Behaviour
{
    internal FloatLerper _isBusyImageScaleLerp = null!;
    internal FloatLerper _isBusyImageGlowScaleLerp = null!;
    internal FloatLerper _isBusyImageGlowFillLerp = null!;
    internal UiTextLerper _progressText = null!;
    internal UiTextLerper _loadingMessageText = null!;
    internal bool _showLog;
    private bool _isBusy = true;

    public void Reset()
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(Reset)}");
        SetIsBusy(false, AnimProtocol.Skip);
        SetMessage(default, AnimProtocol.Skip);
        SetProgress(WorkProgress.ZeroOutOfOne, AnimProtocol.Skip);
    }

    public void SetIsBusy_True() => SetIsBusy(true, AnimProtocol.Do);

    public void SetIsBusy_False() => SetIsBusy(false, AnimProtocol.Do);

    // The progress and the message go with the busy state: left up, a login refused at its last step still said 100 %.
    public void SetIsBusy(bool isBusy, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetIsBusy)} isBusy: {isBusy}, protocol: {protocol}");
        _isBusy = isBusy;
        _isBusyImageScaleLerp.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
        _isBusyImageGlowScaleLerp.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
        if (isBusy)
            return;
        _progressText.ShowIfAny(default);
        _loadingMessageText.ShowIfAny(default);
    }

    public void SetProgress(WorkProgress progress, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetProgress)} progress: {progress}, protocol: {protocol}");
        _isBusyImageGlowFillLerp.Set(progress.Progress, Timing.NearInstantEase, protocol);
        _progressText.ShowIfAny($"{progress.Progress:P}".SomeIf(_isBusy));
    }

    /// <summary>Shows the message while busy; the protocol is not used, as the text is set at once.</summary>
    public void SetMessage(Option<string> message, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetMessage)} message: {message}, protocol: {protocol}");
        _loadingMessageText.ShowIfAny(_isBusy ? message : default);
    }
}
