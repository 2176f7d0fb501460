/*
 * Runs the text area of the loading screen. Set calls ShowMessageArea, which hides the area if
 * there is a delay and binds OnMessageChanged; StepMessage then counts the delay down and later
 * swaps tips whose time is up. Both the caller's messages and the tips restart the same timer.
 * While _isDelayingMessage is true no text is shown, and the message is read afresh when the delay
 * ends.
 */
namespace Vexar.Core.Ui;

/// <summary>The words of a loading screen: the caller's message, or else tips in turn, each for as long as it takes to read.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public partial class PopUpLoadingViewController
{
    /// <summary>
    /// Belongs to the view, whereas Model.ShowMessage belongs to one showing. Both must be true for
    /// a message to appear.
    /// </summary>
    internal bool _hasMessage = true;
    internal SceneObject? _messageAreaGo;
    internal FloatLerper[] _messageAreaLerpers = [];
    internal UiTextLerper? _messageText;
    internal bool _showLog;

    private bool _isDelayingMessage;
    private float _messageDelayRemaining;

    // Not reset by Set: a pooled screen goes on with the next kind of tip when it is shown again.
    private int _messageType;
    private float _timeSinceLastMessage;
    /// <summary>
    /// Set starts this at 10 seconds, which holds until a tip is found and its own reading time
    /// takes over.
    /// </summary>
    private float _randomMessageDuration;

    private void ShowMessageArea(Model m)
    {
        _messageText!.TextLerp.Set("");
        // The delay flag must be right before the binding below, since CallNow runs
        // OnMessageChanged at once and that method returns early during a delay.
        _isDelayingMessage = m.MessageDelay > 0;
        _messageDelayRemaining = m.MessageDelay;
        _messageAreaLerpers.SetAll(_isDelayingMessage ? 0 : 1, null, AnimProtocol.Skip);
        _messageAreaGo!.SetActive(!_isDelayingMessage);
        _cancels += m.Message.Bind(OnMessageChanged, BindProtocol.CallNow);
    }

    private void OnMessageChanged(Option<string> message)
    {
        if (NoM || !M.ShowMessage || !_hasMessage || _isDelayingMessage)
            return;
        if (message.HasValOut(out var text))
            _messageText!.TextLerp.Set(text);
        else
            ShowRandomMessage();
        _timeSinceLastMessage = 0;
    }

    private void StepMessage(float dt)
    {
        if (_isDelayingMessage)
        {
            if ((_messageDelayRemaining -= dt) > 0)
                return;
            // Cleared before OnMessageChanged is called, which would otherwise return without
            // showing anything.
            _isDelayingMessage = false;
            _messageAreaGo!.SetActive(true);
            _messageAreaLerpers.SetAll(1, Timing.ShortEase, AnimProtocol.Do);
            OnMessageChanged(M.Message.Now);
            return;
        }
        _timeSinceLastMessage += dt;
        // The progress is read from the model, so work added through the view's own methods does
        // not count towards the 0.9 limit.
        if (M.Progress.Now.Progress <= 0.9f && !M.Message.Now.HasVal && _timeSinceLastMessage > _randomMessageDuration)
            ShowRandomMessage();
    }

    /// <summary>Shows the next kind of tip, picked at random from its list, for as long as its words take to read.</summary>
    public void ShowRandomMessage()
    {
        // Callers outside the step can reach this method, so it makes its own checks for a model
        // and a running delay.
        if (NoM || !_hasMessage || _isDelayingMessage || _contentRepo is null)
            return;
        if (!_contentRepo.TryGetTheOnly<AppLocManifest>().HasValOut(out var manifest))
        {
            Log.Warning($"{GetType().Name}::ShowRandomMessage failed to GetTheOnly AppLocManifest, skipping");
            _messageAreaGo!.SetActive(false);
            return;
        }

        _messageType = (_messageType + 1) % 3;
        var tips = _messageType switch
        {
            1 => manifest.LoadingScreenLore,
            2 => manifest.LoadingScreenSilly,
            _ => manifest.LoadingScreenTutorial,
        };
        // A list that is null or empty falls back to LocId.Missing, and the lookup below decides
        // whether there is anything to show.
        var id = tips is { Length: > 0 } ? tips.Random() : LocId.Missing;
        if (!_locRepo.TryGet(id, []).HasValOut(out var tip))
        {
            Log.Warning(
                $"{GetType().Name}::ShowRandomMessage " + string.Format("failed to get loc @ {0}, skipping", id)
            );
            _messageAreaGo!.SetActive(false);
            return;
        }

        var words = tip.Split(' ').Length;
        // A tip of 10 words stays for 4 seconds.
        _randomMessageDuration = 0.4f * words;
        if (_showLog)
            Log.Info(
                $"{GetType().Name}::ShowRandomMessage "
                    + string.Format("messageType: {0}, ", _messageType)
                    + string.Format("words: {0}, chars: {1}, dur: {2}\n", words, tip.Length, _randomMessageDuration)
                    + tip
            );
        _messageText!.TextLerp.Set(tip);
        // An earlier failed lookup may have hidden the area, so a found tip turns it on again.
        _messageAreaGo!.SetActive(true);
        _timeSinceLastMessage = 0;
    }
}
