namespace Vexar.Core.Ui;

[UniversalEditorIcon(EditorIcon.UiVirtualScroller, false)]
public partial class VirtualScrollerBehaviour
{
    private static readonly Request Unanswered = new(null);

    /// <summary>Measures every row once, from the templates of their widgets.</summary>
    private void RecalculateContentHeights()
    {
        if (!Content.HasValOut(out var content))
        {
            Log.Error($"{nameof(VirtualScrollerBehaviour)}::RecalculateContentHeights Content is null");
            return;
        }
        _contentSize = 0;
        _heightsByContentI.Clear();
        (_hasContent, _contentLength) = (true, content.Length);
        var window = _windowRect.Rect;
        for (var i = 0; i < content.Length; i += GridWidth)
        {
            var h = _useContentHeightOverride
                ? _contentHeightOverride
                : content.GetHeightForIndex(new VirtualContentHeightParams(i, window));
            _heightsByContentI.Add(new ContentHeightData(h, _contentSize));
            _contentSize += h + ContentSpacing;
        }
    }

    private void RefreshContentStartAndEnd()
    {
        _contentStart = _scrollerVPos;
        _contentEnd = _scrollerVPos - ContentSizeWithBuffers;
        if (_showLog)
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::RefreshContentStartAndEnd _contentStart: {_contentStart}, _contentEnd: {_contentEnd}"
            );
    }

    // The window's share of the rows alone; an empty list is all in view.
    private void RefreshScrollerSize() => _scrollerSize.Set(_contentSize > 0 ? Math.Clamp(H / _contentSize, 0, 1) : 1);

    private void RefreshScrollerProgress()
    {
        // A list exactly as tall as its window has no room to move in: it is at its start, not at a division by
        // nothing. A shorter one that is not held to its window still tells how far it has been moved.
        var range = ContentSizeWithBuffers - H;
        var newProg = MathF.Abs(range) > 0.0001f ? (_scrollerVPos - H / 2) / range : 0;
        if (_showLog)
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::RefreshScrollerProgress windowHeight: {H}, halfWindowHeight: {H / 2}, _contentSize: {_contentSize}, contentSizeWithBuffers: {ContentSizeWithBuffers}, newProg: {newProg}, _scrollerVPos: {_scrollerVPos}"
            );
        _scrollerProgress.Set(newProg);
    }

    /// <summary>Works out which rows overlap the window, and makes and gives back widgets to match.</summary>
    private void RecalculateContentBounds()
    {
        if (!Content.HasValOut(out var content))
            return;
        var length = content.Length;
        var (yMin, yMax) = (YMin, YMax);
        _visibleContentSize = 0;
        var (start, end) = (length, length);
        var c = _scrollerVPos - ContentTopBuffer;
        var window = _windowRect.Rect;
        for (var i = 0; i < length; i += GridWidth)
        {
            // Asked anew on every pass, so that a row that grows or shrinks takes its new room at once.
            var h = _useContentHeightOverride
                ? _contentHeightOverride
                : content.GetHeightForIndex(new VirtualContentHeightParams(i, window));
            if (i < start && c - h < yMax)
            {
                _visibleIndexStartHeight = _visibleContentSize;
                start = i;
            }
            if (c < yMin)
            {
                end = i - 1;
                break;
            }
            _visibleContentSize += h + ContentSpacing;
            c -= h + ContentSpacing;
        }

        if (start < _visibleIndexStart)
        {
            for (var k = Math.Min(Math.Min(_visibleIndexStart - 1, end), length - 1); k >= start; k--)
                CreateRowIfMissing(content, k, RankAmongLiveRows(k));
        }
        // Rows outside the window go back whichever way it moved, also after an edit of the list.
        while (_fabsByContentI.Count > 0 && _fabsByContentI.Keys[0] < start)
            RemoveRowAt(content, 0);
        if (end > _visibleIndexEnd && start <= end)
        {
            // Every live row stands above a row that comes in at the bottom, so its index is its place.
            for (var k = start; k <= end && k < length; k++)
                CreateRowIfMissing(content, k, k);
        }
        while (_fabsByContentI.Count > 0 && _fabsByContentI.Keys[^1] > end)
            RemoveRowAt(content, _fabsByContentI.Count - 1);

        if (_showFabLog && (start != _visibleIndexStart || end != _visibleIndexEnd))
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::RecalculateContentBounds "
                    + string.Format("visible index start {0} -> {1}, ", _visibleIndexStart, start)
                    + string.Format("visible index end {0} => {1}", _visibleIndexEnd, end)
                    + (
                        end > _visibleIndexEnd || start < _visibleIndexStart
                            ? " creating new fabs"
                            : $" removing old fabs (fabs: '{string.Join(", ", _fabsByContentI.Keys)}')"
                    )
            );
        if (_showLog)
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::RecalculateContentBounds window {yMin}..{yMax}, rows {start}..{end}"
            );
        _visibleIndexStart = start;
        _visibleIndexEnd = Math.Max(0, end);
        if (_isDragging || _swipeVelocity > 0)
            SetSwipeRootY(_dragDiff.Y - _visibleIndexStartHeight);
    }

    // A row that comes in at the top is laid out first; after an edit of the list one may come in between live rows,
    // and takes its place among them, so that the layout keeps them in the list's order.
    private int RankAmongLiveRows(int k)
    {
        var rank = 0;
        while (rank < _fabsByContentI.Count && _fabsByContentI.Keys[rank] < k)
            rank++;
        return rank;
    }

    private void CreateRowIfMissing(IVirtualScrollerContent content, int k, int siblingIndex)
    {
        if (_fabsByContentI.ContainsKey(k))
            return;
        if (_showFabLog)
            Log.Info($"{Log.At(nameof(VirtualScrollerBehaviour))} creating fab @ content index {k}");
        // Filed before the widget arrives, since a pool that is ready hands it over inside the call.
        _fabsByContentI.Add(k, AssetPoolRef.Empty);
        var made = content.CreateFromPool(new CreateVirtualContentParams(_contentParent, k, siblingIndex), Unanswered);
        if (_fabsByContentI.ContainsKey(k))
            _fabsByContentI[k] = made;
        else
            content.ReturnId(made);
    }

    private void RemoveRowAt(IVirtualScrollerContent content, int position)
    {
        var reference = _fabsByContentI.GetValueAtIndex(position);
        if (_showFabLog)
            Log.Info(
                $"{Log.At(nameof(VirtualScrollerBehaviour))} removing fab @ content index {_fabsByContentI.Keys[position]}"
            );
        _fabsByContentI.RemoveAt(position);
        content.ReturnId(reference);
    }

    // The four content events. Each measures the list again and rebuilds the live rows that now show another element,
    // so that no row goes on showing what used to be at its index.

    private void HandleContentInsert(int i)
    {
        if (_showContentLog)
            Log.Info($"{Log.At(nameof(VirtualScrollerBehaviour))} i: {i}");
        ShiftLiveRows(from: i, by: 1);
        AfterContentEdit(i);
    }

    private void HandleContentChange(int i)
    {
        if (_showContentLog)
            Log.Info($"{Log.At(nameof(VirtualScrollerBehaviour))} i: {i}");
        if (Content.HasValOut(out var content) && _fabsByContentI.IndexOfKey(i) is var position and >= 0)
            RemoveRowAt(content, position);
        AfterContentEdit(i);
    }

    private void HandleContentRemove(int i)
    {
        if (_showContentLog)
            Log.Info($"{Log.At(nameof(VirtualScrollerBehaviour))} i: {i}");
        var wasLive = false;
        if (Content.HasValOut(out var content) && _fabsByContentI.IndexOfKey(i) is var position and >= 0)
        {
            RemoveRowAt(content, position);
            wasLive = true;
        }
        ShiftLiveRows(from: i + 1, by: -1);
        AfterContentEdit(i);
        // A row taken from the window moves the list on by a unit, as a drag of one would.
        if (wasLive)
            ApplyDrag(-1);
    }

    private void HandleContentMoved(VirtualContentMovedParams p)
    {
        if (_showContentLog)
            Log.Info($"{Log.At(nameof(VirtualScrollerBehaviour))} p: {p}");
        if (!Content.HasValOut(out var content))
            return;
        // Every index between the two ends now holds another element.
        var (low, high) = (Math.Min(p.FromIndex, p.ToIndex), Math.Max(p.FromIndex, p.ToIndex));
        for (var position = _fabsByContentI.Count - 1; position >= 0; position--)
        {
            var k = _fabsByContentI.Keys[position];
            if (k >= low && k <= high)
                RemoveRowAt(content, position);
        }
        AfterContentEdit(low);
    }

    /// <summary>Files the live rows at and below an index under their new indexes; the widgets still show their elements.</summary>
    private void ShiftLiveRows(int from, int by)
    {
        _indexScratch.Clear();
        foreach (var k in _fabsByContentI.Keys)
            if (k >= from)
                _indexScratch.Add(k);
        if (by > 0)
            _indexScratch.Reverse();
        foreach (var k in _indexScratch)
        {
            var reference = _fabsByContentI[k];
            _fabsByContentI.Remove(k);
            _fabsByContentI.Add(k + by, reference);
        }
    }

    /// <summary>
    /// Measures every row again on the next frame and keeps the live ones, after a row has changed its height while
    /// shown. The first row in the window stays where it is, so a row above it that folds moves nothing in sight.
    /// </summary>
    internal void RemeasureContent() => _isPendingRemeasure = true;

    private void ApplyPendingRemeasure()
    {
        if (!_isPendingRemeasure)
            return;
        _isPendingRemeasure = false;
        if (!Content.HasValOut(out _))
            return;
        var start = _visibleIndexStart / Math.Max(1, GridWidth);
        var anchored = start >= 0 && start < _heightsByContentI.Count;
        var before = anchored ? _heightsByContentI[start].CumulativeHeight : 0;
        RecalculateContentHeights();
        if (anchored && start < _heightsByContentI.Count)
            _scrollerVPos += _heightsByContentI[start].CumulativeHeight - before;
        AfterRemeasure();
    }

    private void AfterContentEdit(int i)
    {
        if (!Content.HasValOut(out var content))
            return;
        // A grid's rows are made of several elements: rebuild those that share a row with the edit and follow it.
        if (GridWidth > 1)
            for (var position = _fabsByContentI.Count - 1; position >= 0; position--)
                if (_fabsByContentI.Keys[position] >= i - i % GridWidth)
                    RemoveRowAt(content, position);
        RecalculateContentHeights();
        AfterRemeasure();
    }

    private void AfterRemeasure()
    {
        RefreshScrollerSize();
        // Compared with an empty range, so that every row of the window that is missing is made.
        (_visibleIndexStart, _visibleIndexEnd) = (int.MaxValue, int.MinValue);
        RefreshContentStartAndEnd();
        _dragDiff.Y = _scrollerVPos;
        ApplyDrag(0);
        SetSwipeRootY(_scrollerVPos - _visibleIndexStartHeight);
    }
}
