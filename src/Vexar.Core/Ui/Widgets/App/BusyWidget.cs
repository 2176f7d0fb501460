namespace Vexar.Core.Ui;

/// <summary>Shows that a screen is at work, how far it has come and on what.</summary>
public sealed class BusyWidget : Behaviour
{
    internal FloatLerper _isBusyImageScaleLerp = null!;
    internal FloatLerper _isBusyImageGlowScaleLerp = null!;
    internal FloatLerper _isBusyImageGlowFillLerp = null!;
    internal UiTextLerper _progressText = null!;
    internal UiTextLerper _loadingMessageText = null!;
    private bool _isBusy = true;

    public void Reset()
    {
        SetIsBusy(false, AnimProtocol.Skip);
        SetMessage(default);
        SetProgress(WorkProgress.ZeroOutOfOne, AnimProtocol.Skip);
    }

    public void SetIsBusy(bool isBusy, AnimProtocol protocol)
    {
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
        _isBusyImageGlowFillLerp.Set(progress.Progress, Timing.NearInstantEase, protocol);
        _progressText.ShowIfAny($"{progress.Progress:P}".SomeIf(_isBusy));
    }

    public void SetMessage(Option<string> message) => _loadingMessageText.ShowIfAny(_isBusy ? message : default);
}
