namespace Vexar.Core.Ui;

/// <summary>A story told in pictures with typed captions. A tap finishes the caption or turns the page; the space bar skips it.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpStorybookViewController : ViewController<PopUpStorybookViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    private const float HintDelay = 3;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTransform _pictureArea = null!;
    internal UiTransform _contentLayout = null!;
    internal UiTransform _narrativeLayout = null!;
    internal ICanLerp<float> _narrativeLerper = null!;
    internal FloatLerper _fadeLerper = null!;
    internal IUiTextLerper _pageText = null!;
    internal IUiTextLerper _helpText = null!;
    internal UiTransform _pageTextRect = null!;

    // An unseen copy of the page text that holds the whole of it from the start, so that the panel has its final size
    // before the first letter is typed.
    internal Label _sizingText = null!;
    internal UiTransform _sizingTextRect = null!;
    internal Button _dismissButton = null!;

    // Where the book stands: running state, never authored on the layout.

    /// <summary>The page on show.</summary>
    [NotCopied]
    public Option<StoryElement> CurrentFocusedWidget;

    /// <summary>The index of the page that comes next.</summary>
    [NotCopied]
    public int NextEmblemIndex;

    [NotCopied]
    public bool IsTextFinished;

    [NotCopied]
    public bool HasShownSkipTutorial;

    [NotCopied]
    public bool HasClickedForward;

    [NotCopied]
    public float TimeSinceTextFinished;

    public override void Set(Model m)
    {
        base.Set(m);
        NextEmblemIndex = 0;
        TimeSinceTextFinished = 0;
        IsTextFinished = HasShownSkipTutorial = HasClickedForward = false;
        CurrentFocusedWidget = default;
        _pageText.TextLerp.Set("");
        _helpText.TextLerp.Set("");
        foreach (var page in m.Sequence)
        {
            page.Emblem.SetRoot(_pictureArea, 0);
            page.Emblem.Hide();
        }

        _narrativeLerper.Set(0);
        _fadeLerper.Set(0);
        _narrativeLerper.Set(
            0,
            1,
            new PowLerp(0.8f, 4),
            () =>
            {
                // An empty book has finished already, when its show was over; a Space in the reveal has turned the
                // first page; a book closed in the reveal has nothing left to turn.
                if (HasM && NextEmblemIndex == 0 && M.Sequence.Length > 0)
                    DoNext();
            }
        );
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        if (!HasM || M.Sequence.Length > 0)
            return;

        if (ShowLog)
            Log.Info($"{GetType().Name} empty sequence");
        Finish();
    }

    protected override void OnWake()
    {
        base.OnWake();
        _dismissButton.Clicked += OnDismissClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM)
            return;

        if (Input.WentDown(Key.Space))
        {
            // A fade under way would turn a second page when it covers the screen.
            _fadeLerper.Set(0);
            DoNext();
            return;
        }
        if (!IsTextFinished)
            return;
        TimeSinceTextFinished += FrameTime.Delta;
        if (TimeSinceTextFinished > HintDelay && !HasShownSkipTutorial)
        {
            HasShownSkipTutorial = true;
            ShowSkipTutorialText();
        }
    }

    // Said once a page, to a player who has read it and waits.
    public void ShowSkipTutorialText()
    {
        var hint = _locRepo.GetAsEngineKey("common/tap_to_continue", []);
        _helpText.TextLerp.Set("", hint, Typing(hint).Some<ILerp>());
    }

    private static LinLerp Typing(string text) => new(Timing.TimePerCharacter * text.Length);

    public void DoNext()
    {
        if (!HasM)
            return;
        if (NextEmblemIndex >= M.Sequence.Length)
        {
            Finish();
            return;
        }

        if (CurrentFocusedWidget.HasValOut(out var shown))
            shown.Emblem.Hide();
        var page = M.Sequence[NextEmblemIndex];
        page.Emblem.Show();
        CurrentFocusedWidget = page.Some();
        _sizingText.Text = page.Text;
        Layout.RebuildNow(_sizingTextRect);
        // Typed over the shape of its own words, so that each word keeps its place as it is typed.
        _pageText.TextLerp.Set(
            page.Text.ToInvisibleWords(),
            page.Text,
            Typing(page.Text).Some<ILerp>(),
            new Option<Action>(OnTextFinished)
        );
        _helpText.TextLerp.Set("");
        TimeSinceTextFinished = 0;
        HasClickedForward = IsTextFinished = HasShownSkipTutorial = false;
        NextEmblemIndex++;
    }

    // Said once: a Space after the last page, a fade that covers it, or the end of an empty book's show finds the book
    // already over. The index steps past the last page to mark it.
    private void Finish()
    {
        if (NextEmblemIndex != M.Sequence.Length)
            return;
        NextEmblemIndex++;
        M.OnFinished();
    }

    public void OnTextFinished()
    {
        TimeSinceTextFinished = 0;
        IsTextFinished = true;
        Layout.RebuildNow(_pageTextRect);
        Layout.RebuildNow(_narrativeLayout);
        Layout.RebuildNow(_contentLayout);
    }

    public void OnDismissClicked()
    {
        if (NoM || !CurrentFocusedWidget.HasValOut(out var page))
            return;

        if (!IsTextFinished)
        {
            _pageText.TextLerp.Set(page.Text);
            OnTextFinished();
        }
        else if (!HasClickedForward)
        {
            HasClickedForward = true;
            _helpText.TextLerp.Set("", Timing.NormalEase.Some<ILerp>());
            _fadeLerper.Set(
                0,
                1,
                new LinLerp(1),
                () =>
                {
                    DoNext();
                    _fadeLerper.Set(0, new LinLerp(0.5f));
                }
            );
        }
    }

    /// <summary>A page. Its emblem belongs to whoever opens the book.</summary>
    public readonly struct StoryElement
    {
        public StoryElement(IEmblemWidget emblem, string text)
        {
            Emblem = emblem;
            Text = text;
        }

        public readonly IEmblemWidget Emblem;
        public readonly string Text;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(StoryElement[] sequence, Action onFinished)
        {
            Sequence = sequence;
            OnFinished = onFinished;
        }

        public readonly StoryElement[] Sequence;
        public readonly Action OnFinished;
    }
}
