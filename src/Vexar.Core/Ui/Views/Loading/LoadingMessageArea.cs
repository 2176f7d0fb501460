/*
 * Fades in the text area after an optional delay and fills it with the caller's message or a
 * random tip. Show stores the model and binds Refresh to the message, so a change is shown at
 * once, while OnStep runs the delay and replaces tips whose reading time is up. Without a stored
 * model OnStep does nothing, which is the state after Release or a first Show that wants no
 * message.
 */
namespace Vexar.Core.Ui;

/// <summary>The words on a loading screen: the caller's message, or else tips in turn, each for as long as it takes to read.</summary>
public sealed class LoadingMessageArea : BakedBehaviour
{
    private const float SecondsPerWord = 0.4f;
    private const float LastTipProgress = 0.9f;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal FloatLerper _fade = null!;
    internal UiTextLerper _messageText = null!;
    internal bool _showLog;
    private Option<PopUpLoadingViewController.Model> _model;
    private CancelBundle _cancels = new();
    private float _messageDelayRemaining;
    private float _tipTimeRemaining;
    private int _messageType;

    public void Show(PopUpLoadingViewController.Model m)
    {
        _messageText.TextLerp.Set("");
        _messageDelayRemaining = m.MessageDelay;
        _fade.Set(m.ShowMessage && m.MessageDelay <= 0 ? 1 : 0);
        if (!m.ShowMessage)
            return;
        // The model and the delay must be set before the binding, because CallNow runs Refresh at
        // once and Refresh reads both.
        _model = m.Some();
        _cancels += m.Message.Bind(Refresh, BindProtocol.CallNow);
    }

    public void Release()
    {
        _cancels.Clear();
        _model = default;
    }

    protected override void OnStep()
    {
        if (!_model.HasValOut(out var m))
            return;
        if (_messageDelayRemaining > 0)
        {
            if ((_messageDelayRemaining -= FrameTime.Delta) > 0)
                return;
            _fade.Set(1, Timing.ShortEase);
            // Refresh ignores changes during the delay, so the current message is fetched here
            // once the delay is over.
            Refresh();
        }
        else if (
            (_tipTimeRemaining -= FrameTime.Delta) < 0
            && !m.Message.Now.HasVal
            && m.Progress.Now.Progress <= LastTipProgress
        )
        {
            ShowRandomMessage();
        }
    }

    private void Refresh()
    {
        if (_messageDelayRemaining > 0)
            return;
        if (_model.Val.Message.Now.HasValOut(out var message))
            _messageText.TextLerp.Set(message);
        else
            ShowRandomMessage();
    }

    private void ShowRandomMessage()
    {
        _messageText.TextLerp.Set("");
        // Set before the lookups, so that a failed one leaves the area blank and is tried again
        // after about a second, not in the next step.
        _tipTimeRemaining = 1;
        if (!_contentRepo.TryGetTheOnly<AppLocManifest>().HasValOut(out var manifest))
        {
            Log.Warning(
                $"{nameof(PopUpLoadingViewController)}::ShowRandomMessage failed to GetTheOnly AppLocManifest, skipping"
            );
            return;
        }

        // Starting from 0 the kinds come as 1, 2, 0: lore, silly, tutorial. A tip that cannot be
        // found still uses up its turn.
        _messageType = (_messageType + 1) % 3;
        var tips = _messageType switch
        {
            1 => manifest.LoadingScreenLore,
            2 => manifest.LoadingScreenSilly,
            _ => manifest.LoadingScreenTutorial,
        };
        var id = tips is { Length: > 0 } ? tips.Random() : LocId.Missing;
        if (!_locRepo.TryGet(id).HasValOut(out var tip))
        {
            Log.Warning($"{nameof(PopUpLoadingViewController)}::ShowRandomMessage failed to get loc @ {id}, skipping");
            return;
        }

        // Only spaces divide words: "Hold on tight" counts 3 and stays for 1.2 seconds.
        var words = tip.Split(' ').Length;
        _tipTimeRemaining = SecondsPerWord * words;
        if (_showLog)
            Log.Info(
                $"{nameof(PopUpLoadingViewController)}::ShowRandomMessage "
                    + string.Format("messageType: {0}, ", _messageType)
                    + string.Format("words: {0}, chars: {1}, dur: {2}\n", words, tip.Length, _tipTimeRemaining)
                    + tip
            );
        _messageText.TextLerp.Set(tip);
    }
}
