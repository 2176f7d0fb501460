/*
 * Shows one alert and sizes its message area to the text, up to a limit beyond which it scrolls.
 * Set applies the model's colours, emblem and buttons and then calls RefreshMessage, which does
 * all the text and layout work. RefreshMessage runs again after the intro and whenever the details
 * are toggled. The dismiss button only raises a flag; OnStep acts on it, or on the space key, by
 * clicking the back widget. That widget holds the model's GoBack from Set until DisposeM ends it.
 */
namespace Vexar.Core.Ui;

/// <summary>The pop-up through which failures, warnings and notices reach the player. Testers can open and copy its details.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpAlertViewController : ViewController<PopUpAlertViewController.Model>
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IUserPresence _userPresence = null!;

    [ResolveStatic]
    private readonly IDeviceClipboard _clipboard = null!;

    internal EmblemSlot _emblemRoot = null!;
    internal UiTextLerper _titleText = null!;
    internal SceneObject _titleGo = null!;
    internal Image _titleBgImage = null!;
    internal UiTextLerper _messageText = null!;
    internal UiTransform _messageTextRect = null!;
    internal UiTextLerper _conciseDetailsText = null!;
    internal SceneObject _conciseDetailsGo = null!;
    internal Image[] _pipImageLerpers = [];
    internal ScrollView _messageScroller = null!;
    internal SceneObject _messageScrollerGo = null!;
    /// <summary>
    /// May be null for a layout without a scrollbar, so it is reached only through a null check.
    /// </summary>
    internal SceneObject? _messageScrollbarGo;
    internal LayoutSize _messageLayout = null!;
    internal VexarButton _detailsButton = null!;
    internal VexarButton _clipboardButton = null!;
    internal Button _dismissButton = null!;
    internal BackWidget _back = null!;

    /// <summary>The screen's height kept free around the message area, in canvas units.</summary>
    internal float _screenMaxMargins = 400;

    private bool _isDetailsOpen;
    /// <summary>
    /// Raised by the dismiss button and consumed by the next OnStep. Set lowers it, so a click on
    /// one alert can't dismiss the next.
    /// </summary>
    private bool _isPendingDismiss;

    public override void Set(Model m)
    {
        base.Set(m);
        _isDetailsOpen = _isPendingDismiss = false;
        _back.Set(new(m.GoBack, ShowBg: true));
        // The emblem may arrive after this alert has been given another model. The callback
        // compares the id captured here with the current one, so a late emblem isn't placed on the
        // wrong alert.
        var mId = MId;
        m.EmblemFab.RegisterValidChange(widget =>
        {
            if (HasM && mId == MId)
                _emblemRoot.Place(widget);
        });
        _emblemRoot.SceneObject.SetActive(true);
        _titleBgImage.Color = m.FrameColor;
        foreach (var pip in _pipImageLerpers)
            pip.Color = m.PipColor;
        // The button depends on Details alone: a model with only LongDetails doesn't show it,
        // though the clipboard button still copies them.
        _detailsButton.SceneObject.SetActive(_userPresence.IsTester && m.Details.HasVal);
        _clipboardButton.SceneObject.SetActive(_userPresence.IsTester);
        RefreshMessage();
    }

    /// <summary>
    /// Without a model the flag stays false, so a stray click isn't saved up for a later alert.
    /// </summary>
    public void OnDismissClicked() => _isPendingDismiss = HasM;

    protected override void OnWake()
    {
        base.OnWake();
        // Subscribed on waking rather than in Set, so that a new model doesn't add a second
        // handler. The buttons can thus be clicked without a model, which is why the handlers
        // check HasM.
        _detailsButton.OnClicked.Subscribe(OnDetailsClicked);
        _clipboardButton.OnClicked.Subscribe(OnClipboardClicked);
        _dismissButton.Clicked += OnDismissClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || !(_isPendingDismiss || Input.WentDown(Key.Space)))
            return;
        // Lowered before the click, so that whatever the click sets off doesn't find the same
        // request still pending.
        _isPendingDismiss = false;
        _back.Click();
    }

    // Measured again once the alert stands where it is shown.
    protected override void OneFrameAfterIntroFinished()
    {
        base.OneFrameAfterIntroFinished();
        RefreshMessage();
    }

    protected override void DisposeM()
    {
        _back.End();
        base.DisposeM();
    }

    private void RefreshMessage()
    {
        // Never set holds no model either, and lays out nothing.
        if (!HasM)
            return;
        // Opening the details hides the emblem for any tester, but the full text replaces the
        // message only for a developer. Other testers keep the message and the concise details.
        var showsAll = _isDetailsOpen && _userPresence.IsDev;
        // The long details are preferred, then the short ones, then nothing. The heading appears
        // in each of these cases.
        var text = showsAll ? "dev_details\n\n" + (M.LongDetails | (M.Details | "")) : M.Message | "";
        _emblemRoot.SceneObject.SetActive(!_isDetailsOpen);
        _titleGo.SetActive(M.Title.HasVal);
        if (M.Title.HasValOut(out var title))
            _titleText.TextLerp.Set(title);
        if (!showsAll && M.Details.HasValOut(out var details))
            _conciseDetailsText.TextLerp.Set(details);
        _conciseDetailsGo.SetActive(!showsAll && M.Details.HasVal);
        _messageScrollerGo.SetActive(showsAll || M.Message.HasVal);

        // The window is letterboxed to the canvas, so the screen's height is the canvas's.
        var limit = Display.ReferenceHeight - _screenMaxMargins;
        // The whole alert is laid out with the text in place, so that the text takes the width it is shown at even
        // before the alert's first layout.
        _messageText.TextLerp.Set(text);
        // Measuring needs the full text in place, so this must stay between setting the text above
        // and animating it from empty below. If the view's own transform isn't a UiTransform, only
        // the message is laid out.
        Layout.RebuildNow(Transform as UiTransform ?? _messageTextRect);
        var height = _messageTextRect.Size.Y;
        // With a reference height of 1080 and margins of 400 the limit is 680: a text 300 high
        // gets 300 and doesn't scroll, while one of 900 gets 680 and does.
        _messageLayout.PreferredHeight = MathF.Min(height, limit);
        _messageText.TextLerp.Set("", text, Timing.GetShortEase(text).Some<ILerp>());
        _messageScroller.ScrollsVertically = height > limit;
        _messageScrollbarGo?.SetActive(_messageScroller.ScrollsVertically);
        // Reset on each refresh, so that a newly toggled text doesn't open at the previous one's
        // scroll offset.
        _messageScroller.NormalizedPosition = new(0, 1);
    }

    private void OnDetailsClicked()
    {
        if (!HasM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.Quack);
        _isDetailsOpen = !_isDetailsOpen;
        RefreshMessage();
    }

    private void OnClipboardClicked()
    {
        if (!HasM)
            return;
        _audio.DoUi(_appResourceRepo.Audio.Quack);
        // Copies only the first text present, from the most detailed down to the title, whether or
        // not the details are open. With none of them the clipboard is left alone.
        if ((M.LongDetails | M.Details | M.Message | M.Title).HasValOut(out var text))
            _clipboard.Copy(text);
    }

    public readonly struct Model : IFlowModel
    {
        public readonly IAssetPoolResult<IEmblemWidget> EmblemFab;
        public readonly Option<string> Title;
        public readonly Option<string> Message;
        public readonly Option<string> Details;
        public readonly Option<string> LongDetails;
        public readonly Color PipColor;
        public readonly Color FrameColor;
        public readonly UiGoBack GoBack;

        /// <summary>
        /// For alerts without details: both are passed on as empty, which keeps the details button
        /// and the concise details hidden.
        /// </summary>
        public Model(
            IAssetPoolResult<IEmblemWidget> emblemFab,
            Option<string> title,
            Option<string> message,
            Color pipColor,
            Color frameColor,
            UiGoBack goBack
        )
            : this(emblemFab, title, message, default, default, pipColor, frameColor, goBack) { }

        public Model(
            IAssetPoolResult<IEmblemWidget> emblemFab,
            Option<string> title,
            Option<string> message,
            Option<string> details,
            Option<string> longDetails,
            Color pipColor,
            Color frameColor,
            UiGoBack goBack
        )
        {
            EmblemFab = emblemFab;
            Title = title;
            Message = message;
            Details = details;
            LongDetails = longDetails;
            PipColor = pipColor;
            FrameColor = frameColor;
            GoBack = goBack;
        }
    }
}
