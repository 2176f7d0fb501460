namespace Vexar.Core.Ui;

/// <summary>A story told in pictures with typed captions. A tap finishes the caption or turns the page; the space bar skips it.</summary>
public sealed class PopUpStorybookViewController : ViewController<PopUpStorybookViewController.Model>
{
    private const float HintDelay = 3;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    internal UiTransform _pictureArea = null!;
    internal FloatLerper _narrativeLerper = null!;
    internal FloatLerper _fadeLerper = null!;
    internal UiTextLerper _pageText = null!;
    internal UiTextLerper _helpText = null!;
    internal Button _dismissButton = null!;

    private int _pageIndex;
    private bool _isTextFinished;
    private bool _hasShownSkipTutorial;
    private bool _hasClickedForward;
    private float _timeSinceTextFinished;

    private bool IsOnPage => HasM && _pageIndex >= 0 && _pageIndex < M.Sequence.Length;

    public override void Set(Model m)
    {
        base.Set(m);
        (_pageIndex, _isTextFinished) = (-1, false);
        _pageText.TextLerp.Set("");
        _helpText.TextLerp.Set("");
        foreach (var page in m.Sequence)
        {
            page.Emblem.SetRoot(_pictureArea, 0);
            page.Emblem.Hide();
        }

        _fadeLerper.Set(0);
        _narrativeLerper.Set(
            0,
            1,
            new PowLerp(0.8f, 4),
            () =>
            {
                if (_pageIndex < 0)
                    DoNext();
            }
        );
    }

    public override void HandleIntroFinished()
    {
        base.HandleIntroFinished();
        if (!HasM || M.Sequence.Length > 0)
            return;

        Log.Info($"{GetType().Name} empty sequence");
        DoNext();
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
            _fadeLerper.Set(0);
            DoNext();
        }
        else if (_isTextFinished && !_hasShownSkipTutorial && (_timeSinceTextFinished += FrameTime.Delta) > HintDelay)
            ShowSkipTutorialText();
    }

    // Said once a page, to a player who has read it and waits.
    private void ShowSkipTutorialText()
    {
        _hasShownSkipTutorial = true;
        var hint = _locRepo.GetAsEngineKey("common/tap_to_continue");
        _helpText.TextLerp.Set("", hint, Typing(hint));
    }

    private static LinLerp Typing(string text) => new(Timing.TimePerCharacter * text.Length);

    private void DoNext()
    {
        if (!HasM || _pageIndex >= M.Sequence.Length)
            return;

        if (++_pageIndex == M.Sequence.Length)
        {
            M.OnFinished();
            return;
        }

        if (_pageIndex > 0)
            M.Sequence[_pageIndex - 1].Emblem.Hide();
        var page = M.Sequence[_pageIndex];
        page.Emblem.Show();
        _isTextFinished = _hasShownSkipTutorial = _hasClickedForward = false;
        _timeSinceTextFinished = 0;
        _helpText.TextLerp.Set("");
        _pageText.TextLerp.Set("", page.Text, Typing(page.Text), () => _isTextFinished = true);
    }

    private void OnDismissClicked()
    {
        if (!IsOnPage)
            return;

        if (!_isTextFinished)
        {
            _pageText.TextLerp.Set(M.Sequence[_pageIndex].Text);
            _isTextFinished = true;
        }
        else if (!_hasClickedForward)
        {
            _hasClickedForward = _hasShownSkipTutorial = true;
            _helpText.TextLerp.Set("", Timing.NormalEase);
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
    public readonly record struct StoryElement(IEmblemWidget Emblem, string Text);

    public readonly record struct Model(StoryElement[] Sequence, Action OnFinished) : IFlowModel;
}
