namespace Vexar.Core.Ui;

/// <summary>Shows that a screen is at work, how far it has come and on what.</summary>
[UniversalEditorIcon(EditorIcon.UiWidgetBusy, false)]
public class BusyWidget : Behaviour
{
    internal TransformScaleLerper _isBusyImageScaleLerp = null!;
    internal TransformScaleLerper _isBusyImageGlowScaleLerp = null!;
    internal ImageFillLerper _isBusyImageGlowFillLerp = null!;
    internal UiTextLerper _progressText = null!;
    internal SceneObject _progressGo = null!;
    internal UiTextLerper _loadingMessageText = null!;
    internal SceneObject _loadingMessageGo = null!;
    internal bool _showLog;
    private bool _isBusy = true;

    public void Reset()
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(Reset)}");
        SetIsBusy(false, AnimProtocol.Skip);
        _loadingMessageText.TextLerp.Set("");
        _loadingMessageGo.SetActive(false);
        _isBusyImageGlowFillLerp.Set(0);
        _progressText.TextLerp.Set("");
        _progressGo.SetActive(false);
    }

    public void SetIsBusy_True() => SetIsBusy(true, AnimProtocol.Do);

    public void SetIsBusy_False() => SetIsBusy(false, AnimProtocol.Do);

    /// <summary>Grows the picture in or out; the progress and the message stay as they are until they next change.</summary>
    public void SetIsBusy(bool isBusy, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetIsBusy)} isBusy: {isBusy}, protocol: {protocol}");
        _isBusy = isBusy;
        _isBusyImageScaleLerp.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
        _isBusyImageGlowScaleLerp.Set(isBusy ? 1 : 0, Timing.NormalEase, protocol);
    }

    public void SetProgress(WorkProgress progress, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetProgress)} progress: {progress}, protocol: {protocol}");
        _isBusyImageGlowFillLerp.Set(progress.Progress, Timing.NearInstantEase, protocol);
        _progressGo.SetActive(_isBusy);
        _progressText.TextLerp.Set(_isBusy ? $"{progress.Progress:P}" : "");
    }

    /// <summary>Shows the message while busy; the protocol is not used, as the text is set at once.</summary>
    public void SetMessage(Option<string> message, AnimProtocol protocol)
    {
        if (_showLog)
            Log.Info($"{nameof(BusyWidget)}::{nameof(SetMessage)} message: {message}, protocol: {protocol}");
        var shown = _isBusy && message.HasVal;
        _loadingMessageGo.SetActive(shown);
        _loadingMessageText.TextLerp.Set(shown ? message.Val : "");
    }
}
