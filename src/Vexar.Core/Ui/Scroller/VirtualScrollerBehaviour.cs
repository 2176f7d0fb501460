namespace Vexar.Core.Ui;

/// <summary>
/// A long vertical list of which only the rows inside its window exist. It borrows a row's widget from its content
/// when the row scrolls in and gives it back when it scrolls out; a drag moves the list, a released flick coasts, and
/// the wheel steps it.
/// </summary>
/// <remarks>
/// The window's pivot is its middle, so its top edge is at H/2. The swipe root and the content parent hang from their
/// top edges; the content parent stacks the live rows, and the swipe root is held where the first of them belongs.
/// </remarks>
public partial class VirtualScrollerBehaviour : Behaviour, IDragHandler, IWheelHandler, IBaked
{
    /// <summary>How far one notch of the wheel moves the list, in canvas units.</summary>
    public const float WheelStep = 120;

    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [BakeLocal]
    internal UiTransform _t = null!;
    internal UiTransform _windowRect = null!;
    internal UiTransform _swipeRoot = null!;
    internal UiTransform _contentParent = null!;
    public VirtualScrollerConfig Config = null!;
    internal float _boundsReturnForce = 0.5f;
    public int GridWidth = 1;
    public float ContentSpacing;
    public float ContentTopBuffer;
    public float ContentBottomBuffer;
    internal bool _useContentHeightOverride;
    internal float _contentHeightOverride;
    internal bool _clampDrag;
    internal bool _returnToBounds;
    internal bool _showFabLog;
    internal bool _showDragLog;
    internal bool _showContentLog;
    internal bool _showLog;
    public EngineGizmoDrawProtocol DrawDragGizmos;
    public EngineGizmoDrawProtocol DrawContentGizmos;
    public EngineGizmoDrawProtocol DrawReturnToBoundsGizmos;
    public EngineGizmoDrawProtocol DrawClampDragGizmos;

    private readonly BoolBindable _isInteractable = new(true);
    internal FloatBindable _scrollerProgress = new(0);
    internal FloatBindable _scrollerSize = new(1);

    private bool _hasContent;
    private int _contentLength;
    private CancelBundle _contentCancels = new();
    internal readonly SortedList<int, AssetPoolRef> _fabsByContentI = [];
    private KeyStop? _followedStop;
    private readonly List<ContentHeightData> _heightsByContentI = [];
    private readonly List<int> _indexScratch = [];
    private float _contentSize;
    private float _contentStart;
    private float _contentEnd;
    private int _visibleIndexStart = int.MaxValue;
    private int _visibleIndexEnd = int.MinValue;
    private float _visibleIndexStartHeight;
    private float _visibleContentSize;
    private float _lastWindowSize;
    private bool _isPendingContentRefresh;
    private bool _isPendingRemeasure;

    private float _scrollerVPos;
    private Vector2 _swipeRootBasePos;
    internal bool _isDragging;
    private float _dragTime;
    private float _dragEnergy;
    private Vector2 _dragDiff;
    private Vector2 _dragStartPos;
    private Vector2 _lastDragPos;
    internal float _swipeVelocity;
    private float _lastClampLimit;
    internal string _clampLimitDebugLabel = "";
    private bool _isReturningToBounds;
    private string _returnToBoundDebugLabel = "";
    private float _returnToBoundsTarget;
    private float _returnToBoundsVelocity;
    private float _scrollerProgressDebug;
    private Action<int>? _onInsert;
    private Action<int>? _onChange;
    private Action<int>? _onRemove;
    private Action<VirtualContentMovedParams>? _onMoved;

    /// <summary>One row's height, and the summed heights and gaps of the rows above it.</summary>
    public readonly record struct ContentHeightData(float Height, float CumulativeHeight)
    {
        public readonly float Height = Height;
        public readonly float CumulativeHeight = CumulativeHeight;

        public override string ToString() => $"h{Height}, c{CumulativeHeight}";
    }

    public IReadable<bool> IsInteractable => _isInteractable;

    /// <summary>0 with the list's start at the window's top, 1 with its end at the window's bottom.</summary>
    public IReadable<float> ScrollerProgress => _scrollerProgress;

    /// <summary>The share of the list that the window shows, from 0 to 1.</summary>
    public IReadable<float> ScrollerSize => _scrollerSize;

    /// <summary>The list shown; set through <see cref="SetContent"/>.</summary>
    [NotCopied]
    public Option<IVirtualScrollerContent> Content;

    private float H => _windowRect.Rect.Height;
    private float YMin => _windowRect.Rect.Bottom;
    private float YMax => _windowRect.Rect.Top;
    private float ContentSizeWithBuffers => _contentSize + ContentTopBuffer + ContentBottomBuffer;

    public void SetContent(Option<IVirtualScrollerContent> content)
    {
        if (_showLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::SetContent {content}");
        RecalculateContentColumnCount();
        _contentCancels.Clear();
        if (Content.HasValOut(out var old))
            ReturnAllRows(old);
        _contentSize = 0;
        Content = content;
        if (content.HasValOut(out var shown))
        {
            RecalculateContentHeights();
            _contentCancels += shown.OnContentChange.Subscribe(_onChange ??= HandleContentChange);
            _contentCancels += shown.OnContentInsert.Subscribe(_onInsert ??= HandleContentInsert);
            _contentCancels += shown.OnContentRemove.Subscribe(_onRemove ??= HandleContentRemove);
            _contentCancels += shown.OnContentMoved.Subscribe(_onMoved ??= HandleContentMoved);
        }
        else
        {
            _heightsByContentI.Clear();
            (_contentLength, _hasContent) = (0, false);
        }
        (_visibleIndexStart, _visibleIndexEnd) = (-1, -1);
        _scrollerVPos = H / 2;
        if (_isDragging)
            ApplyEndDrag(false);
        _dragDiff = new(_swipeRoot.LocalPosition.X, _swipeRoot.LocalPosition.Y + _visibleIndexStartHeight);
        RefreshScrollerSize();
        _isPendingContentRefresh = true;
    }

    public void ClearContent()
    {
        if (_showLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::ClearContent");
        SetContent(Option<IVirtualScrollerContent>.None);
    }

    /// <summary>Stops all motion and puts the list at its start.</summary>
    public void ResetInput()
    {
        if (_showLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::ResetInput");
        RecalculateContentBounds();
        RefreshContentStartAndEnd();
        _swipeVelocity = 0;
        _scrollerVPos = 0;
        _isDragging = false;
        _dragDiff.Y = 0;
        SetSwipeRootY(_contentStart);
        ApplyDrag(-1);
    }

    /// <summary>Scrolls so that the given share of what can scroll has passed the window's top.</summary>
    public void SetScrollerProgress(float prog)
    {
        // A jump made in the frame of a new content holds over the jump to the top that the content asked for, so
        // that a list built again can be put back where it was.
        _isPendingContentRefresh = false;
        var (progress, v, drag, root) = (_scrollerProgress.Now, _scrollerVPos, _dragDiff, _swipeRoot.LocalPosition);
        _swipeVelocity = 0;
        _scrollerVPos = _dragDiff.Y = (_contentSize - H) * prog + H / 2;
        ApplyDrag(1);
        if (_showDragLog)
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::SetScrollerProgress {progress} -> {_scrollerProgress.Now}, v {v} -> {_scrollerVPos}, drag {drag} -> {_dragDiff}, root {root} -> {_swipeRoot.LocalPosition}"
            );
    }

    /// <summary>Scrolls so that the given row's top is at the window's top.</summary>
    public void SetScrollerToIndex(int index)
    {
        if (index < 0 || index >= _heightsByContentI.Count)
        {
            Log.Error(
                $"{nameof(VirtualScrollerBehaviour)}::SetScrollerToIndex index '{index}' is out of _heightsByContentI array bounds (0-{_heightsByContentI.Count})"
            );
            return;
        }
        if (_showLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::SetScrollerToIndex {index}");
        (_swipeVelocity, _dragEnergy, _isDragging) = (0, 0, false);
        _scrollerVPos = _dragDiff.Y = _heightsByContentI[index].CumulativeHeight + H / 2;
        RefreshContentStartAndEnd();
        ApplyDrag(1);
    }

    public void SetIsInteractable(bool isInteractable, AnimProtocol p)
    {
        if (_showLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::SetIsInteractable {isInteractable}");
        _isInteractable.Set(isInteractable);
        if (isInteractable)
            return;
        if (_isDragging)
            ApplyEndDrag(false);
        _swipeVelocity = 0;
    }

    public void ResetContent()
    {
        (_swipeVelocity, _isDragging) = (0, false);
        _scrollerVPos = 0;
        (_visibleIndexStart, _visibleIndexEnd) = (0, 0);
    }

    public void LogContent()
    {
        if (!Content.HasValOut(out var content))
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::LogContent null content");
        else if (content.Length == 0)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::LogContent empty content");
        else
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::LogContent '{string.Join(", ", Enumerable.Range(0, content.Length).Select(content.GetDebugLabelForIndex))}'"
            );
    }

    public void Bake()
    {
        BakeUtilities.BakeAllAttr(this, overwriteExisting: false);
        if (_contentParent.SceneObject.TryGet<StackLayout>(out var stack))
        {
            (ContentTopBuffer, ContentBottomBuffer) = (stack.Padding.Top, stack.Padding.Bottom);
            ContentSpacing = stack.Spacing;
        }
        else if (_contentParent.SceneObject.TryGet<GridLayout>(out var grid))
        {
            (ContentTopBuffer, ContentBottomBuffer) = (grid.Padding.Top, grid.Padding.Bottom);
            ContentSpacing = grid.Spacing.Y;
            if (grid.Columns > 0)
                GridWidth = grid.Columns = ColumnsThatFit(grid);
            else
                Log.Info(
                    $"{nameof(VirtualScrollerBehaviour)}::Bake could not resolve GridWidth for gridContentLayout Constraint flexible"
                );
        }
    }

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStart()
    {
        _swipeRootBasePos = _swipeRoot.LocalPosition.AsVector2();
        _dragEnergy = 0;
        // No rows seen yet: the first window pass makes every row that the window shows.
        (_visibleIndexStart, _visibleIndexEnd) = (int.MaxValue, int.MinValue);
        _lastWindowSize = H;
        if (Content.HasValOut(out var content))
            (_hasContent, _contentLength) = (true, content.Length);
        if (_showLog)
            _scrollerProgress.Bind(
                value =>
                {
                    Log.Info($"{nameof(VirtualScrollerBehaviour)}::ScrollerProgress v: {value}");
                    _scrollerProgressDebug = value;
                },
                BindProtocol.CallOnChange
            );
    }

    protected override void OnEnable()
    {
        _lastWindowSize = H;
        _swipeVelocity = 0;
        _scrollerVPos = 0;
    }

    private void ReturnAllRows(IVirtualScrollerContent content)
    {
        for (var i = 0; i < _fabsByContentI.Count; i++)
            content.ReturnId(_fabsByContentI.GetValueAtIndex(i));
        _fabsByContentI.Clear();
    }

    private void SetSwipeRootY(float y)
    {
        var position = _swipeRoot.LocalPosition;
        _swipeRoot.LocalPosition = position with { Y = y };
    }

    private void RecalculateContentColumnCount()
    {
        if (!_contentParent.SceneObject.TryGet<GridLayout>(out var grid) || grid.Columns <= 0)
            return;
        // A list that has just been placed may not have been laid out yet, and would count the columns of its template.
        if (_windowRect.Canvas?.Transform is UiTransform canvas)
            Layout.RebuildNow(canvas);
        GridWidth = grid.Columns = ColumnsThatFit(grid);
    }

    // Between every two columns lies a gap: a count of cells alone would let the last column run over the edge.
    private int ColumnsThatFit(GridLayout grid) =>
        Math.Max(
            1,
            (int)
                MathF.Floor(
                    (_contentParent.Rect.Width - grid.Padding.Horizontal + grid.Spacing.X)
                        / MathF.Max(1, grid.CellSize.X + grid.Spacing.X)
                )
        );
}
