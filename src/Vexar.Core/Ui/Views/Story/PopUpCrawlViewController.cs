namespace Vexar.Core.Ui;

/// <summary>
/// Texts that type themselves out one after another, with a pause between. A tap finishes the text being typed or
/// brings the next one at once; the space bar ends the whole crawl. Its opener closes it when it says it is over.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpCrawlViewController : ViewController<PopUpCrawlViewController.Model>
{
    /// <summary>Set on the screen's layout: when on, the screen writes each of its steps to the log.</summary>
    internal bool _showLog;

    public bool ShowLog => _showLog;
    public bool AlwaysShowLog => false;

    internal const float PauseBetweenTexts = 1.6f;

    [ResolveStatic]
    private readonly IAssetPool _assetPool = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    internal UiTransform _contentRect = null!;
    internal Button _dismissButton = null!;

    private readonly List<IAssetPoolResult<PopUpCrawlTextWidget>> _crawlTexts = [];
    private readonly Queue<string> _pendingCrawlText = [];
    private Option<IAssetPoolResult<PopUpCrawlTextWidget>> _currentCrawlText;
    private float _timeTillNext;
    private bool _hasFinished;

    internal int ShownCount => _crawlTexts.Count;
    internal bool IsTyping => _currentCrawlText.HasVal;

    public override void Set(Model m)
    {
        base.Set(m);
        _hasFinished = false;
        _pendingCrawlText.Clear();
        foreach (var text in m.Texts)
            _pendingCrawlText.Enqueue(text);
        DoNext();
    }

    public void DoNext()
    {
        if (!HasM || _hasFinished)
            return;

        if (!_pendingCrawlText.TryDequeue(out var text))
        {
            Finish();
            return;
        }

        var mId = MId;
        IAssetPoolResult<PopUpCrawlTextWidget> loan = _assetPool.Get(
            _appResourceRepo.Widgets.PopUpCrawlText.Id,
            _contentRect,
            new PopUpCrawlTextWidget.Model(
                text,
                () =>
                {
                    // A text that finishes after the showing it belongs to has ended changes nothing.
                    if (mId == MId)
                        OnCrawlEnded();
                }
            ),
            AssetPoolLogMode.LogValidAndMissingIds
        );
        _crawlTexts.Add(loan);
        _currentCrawlText = loan.Some();
        // An empty text is finished before the loan comes back.
        if (loan.Fab.HasValOut(out var widget) && widget.HasFinished)
            OnCrawlEnded();
    }

    public void OnCrawlEnded()
    {
        if (!HasM)
            return;

        _currentCrawlText = default;
        _timeTillNext = PauseBetweenTexts;
    }

    protected override void OnWake()
    {
        base.OnWake();
        _dismissButton.Clicked += OnDismissClicked;
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (!HasM || _hasFinished)
            return;

        if (Input.WentDown(Key.Space))
        {
            Finish();
            return;
        }

        if (_currentCrawlText.HasVal)
            return;

        _timeTillNext -= FrameTime.Delta;
        if (_timeTillNext <= 0)
            DoNext();
    }

    // The crawl is over once, whether it ran out or was skipped: its opener hears of it a single time, though the
    // screen stays up until the opener closes it.
    private void Finish()
    {
        _currentCrawlText = default;
        _hasFinished = true;
        M.OnFinished();
    }

    public void OnDismissClicked()
    {
        if (!HasM || _hasFinished)
            return;

        if (_currentCrawlText.HasValOut(out var current) && current.Fab.HasValOut(out var widget))
            widget.Accelerate();
        else
            DoNext();
    }

    protected override void DisposeM()
    {
        foreach (var loan in _crawlTexts)
            loan.Dispose();
        _crawlTexts.Clear();
        _pendingCrawlText.Clear();
        _currentCrawlText = default;
    }

    public readonly struct Model : IFlowModel
    {
        public Model(string[] texts, Action onFinished)
        {
            Texts = texts;
            OnFinished = onFinished;
        }

        public readonly string[] Texts;
        public readonly Action OnFinished;
    }
}
