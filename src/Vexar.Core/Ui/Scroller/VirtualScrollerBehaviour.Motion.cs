/*
 * Turns drags, wheel notches, momentum and Tab into one vertical position. Each passes a delta to
 * ApplyDrag, which clamps it, picks the live rows and places the swipe root; ReturnToBounds
 * instead eases the same state toward the ends. _scrollerVPos is the height of the list's top in
 * the window and grows as the list scrolls toward its end. The swipe root stands lower by
 * _visibleIndexStartHeight, the room of the rows skipped above the first live one. Momentum runs
 * in the fixed step, keys and returns in the frame step, and a pending reset in the late step.
 */
namespace Vexar.Core.Ui;

public partial class VirtualScrollerBehaviour
{
    public void OnDragStart(PointerEvent pointer)
    {
        if (pointer.IsUsed || !_isInteractable.Now)
            return;
        if (_showDragLog)
            Log.Info(
                string.Format(
                    "{0} {1}::{2} eData: {3}",
                    Name,
                    nameof(VirtualScrollerBehaviour),
                    "OnBeginDrag",
                    pointer.Position
                )
            );
        _isDragging = true;
        _dragStartPos = _lastDragPos = pointer.Position;
        // Taking hold of a list that is still coasting stops it.
        _swipeVelocity = 0;
        _dragTime = 0;
        // Adding the skipped rows to the swipe root's height gives the list's top again, the
        // reverse of what ApplyDrag subtracts, so the drag starts from where the list is seen.
        _dragDiff = new(_swipeRoot.LocalPosition.X, _swipeRoot.LocalPosition.Y + _visibleIndexStartHeight);
        pointer.IsUsed = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging || !_isInteractable.Now)
            return;
        var d = pointer.Position.Y - _lastDragPos.Y;
        _dragEnergy += d * Config.DragEnergyMulti;
        // Energy above is gathered from raw pixels, but the list moves in canvas units: a canvas
        // 1080 high on a display of 2160 pixels gives half a unit for each pixel, before
        // SwipeVelocity.
        ApplyDrag(d * Config.SwipeVelocity * CanvasUnitsPerPixel);
        _lastDragPos = pointer.Position;
        pointer.IsUsed = true;
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!_isDragging || !_isInteractable.Now)
            return;
        if (_showDragLog)
            Log.Info(
                string.Format(
                    "{0} {1}::{2} eData: {3}",
                    Name,
                    nameof(VirtualScrollerBehaviour),
                    "OnEndDrag",
                    pointer.Position
                )
            );
        ApplyEndDrag(true);
    }

    /// <summary>A notch away from the player scrolls toward the list's start, as on a page.</summary>
    public void OnWheel(PointerEvent pointer)
    {
        if (!_isInteractable.Now || !_hasContent || pointer.Wheel.Y == 0)
            return;
        // A reset left pending would send the list back to its start in OnLateStep and lose this
        // notch.
        _isPendingContentRefresh = false;
        _swipeVelocity = 0;
        // ApplyDrag counts from _dragDiff, so it is first brought level with the present position.
        _dragDiff.Y = _scrollerVPos;
        ApplyDrag(-pointer.Wheel.Y * WheelStep);
        SetSwipeRootY(_scrollerVPos - _visibleIndexStartHeight);
        pointer.IsUsed = true;
    }

    /// <summary>Moves the drag's target by a delta, held inside the list's ends when the list clamps.</summary>
    internal void ApplyDrag(float delta)
    {
        if (_showDragLog)
            Log.Info($"{nameof(VirtualScrollerBehaviour)}::ApplyDrag delta: {delta}");
        _dragDiff.Y += delta;
        if (_clampDrag)
        {
            // The unclamped position is tried first, so that the ends tested below are those this
            // delta would lead to.
            _scrollerVPos = _dragDiff.Y;
            RefreshContentStartAndEnd();
            var (yMin, yMax) = (YMin, YMax);
            // A list shorter than its window is held at the top whichever way it is moved.
            if (ContentSizeWithBuffers < H || _contentStart < yMax)
            {
                _dragDiff.Y = _lastClampLimit = yMax;
                _clampLimitDebugLabel = $"content top {_contentStart} < window start {yMax}";
                _swipeVelocity = 0;
            }
            else if (_contentEnd > yMin)
            {
                // Puts the list's end half a window below zero: a size of 1000 in a window of 400
                // gives 800, and 800 - 1000 is -200.
                _dragDiff.Y = _lastClampLimit = ContentSizeWithBuffers - H / 2;
                _clampLimitDebugLabel = $"content bottom {_contentEnd} > window end {yMin}";
                _swipeVelocity = 0;
            }
        }
        _scrollerVPos = _dragDiff.Y;
        // Must come before the swipe root is placed, because it renews _visibleIndexStartHeight
        // for the new position.
        RecalculateContentBounds();
        RefreshScrollerProgress();
        var position = _swipeRoot.LocalPosition;
        // Sideways drift is halved on each call, so an offset of 8 becomes 4, then 2.
        _swipeRoot.LocalPosition = new(
            position.X + (_swipeRootBasePos.X - position.X) / 2,
            _scrollerVPos - _visibleIndexStartHeight,
            position.Z
        );
    }

    internal void ApplyEndDrag(bool allowMomentum)
    {
        var energy = _dragEnergy;
        // The size is capped and the sign kept: with a threshold of 5 and a cap of 30, an energy
        // of -50 gives -30, and one of 4 gives no momentum.
        _swipeVelocity =
            allowMomentum && MathF.Abs(energy) > Config.DragThreshold
                ? MathF.Min(MathF.Abs(energy), Config.SwipeVelocityMaxImpulse) * (energy < 0 ? -1 : 1)
                : 0;
        if (_showDragLog)
            Log.Info(
                $"{nameof(VirtualScrollerBehaviour)}::ApplyEndDrag swipe {_dragStartPos.Y} -> {_lastDragPos.Y}, mult {Config.SwipeVelocityMult}, per second {1 / _dragTime}, velocity {_swipeVelocity}"
            );
        (_dragTime, _dragEnergy, _isDragging) = (0, 0, false);
    }

    protected override void OnFixedStep()
    {
        if (!_hasContent)
            return;
        // With a friction below 1, energy fades while the finger rests, so a drag held still
        // before release does not fling the list.
        if (_isDragging)
            _dragEnergy *= Config.DragEnergyFriction;
        var u = _swipeVelocity;
        if (u == 0 || float.IsNaN(u))
            return;
        // Stored before ApplyDrag, so that the zero written there on reaching an end is not
        // overwritten.
        _swipeVelocity = u * Config.SwipeVelocityFriction;
        RefreshContentStartAndEnd();
        ApplyDrag(_swipeVelocity);
        // Friction alone would only creep toward zero, so a small velocity is cut off after its
        // last move.
        if (MathF.Abs(u) < 0.05f)
            _swipeVelocity = 0;
    }

    protected override void OnStep()
    {
        if (!_hasContent)
            return;
        ApplyPendingRemeasure();
        if (_isDragging)
            _dragTime += FrameTime.Delta;
        // Only marks the reset; OnLateStep makes it once, after this frame's other movement.
        if (MathF.Abs(_lastWindowSize - H) >= 0.0001f)
        {
            _lastWindowSize = H;
            _isPendingContentRefresh = true;
        }
        if (_returnToBounds)
            ReturnToBounds();
        FollowTheKeys();
    }

    // A list holds only the rows in its window, so Tab would never get past them: the list keeps the place that Tab has
    // reached in the middle of its window, as far as its ends allow, so that the rows on either side come in and Tab
    // reaches them in turn. Only Tab selects a key stop, so a press or a drag on a row never moves the list under the
    // finger.
    private void FollowTheKeys()
    {
        var selected = UiInput.Selected as KeyStop;
        if (selected == _followedStop)
            return;
        // Noted before the tests below, so each selection is followed once and the list can then
        // be scrolled away from it.
        _followedStop = selected;
        if (
            selected?.Transform is not UiTransform place
            || !place.IsWithin(_windowRect)
            || place.LocalToScreen(place.Rect.Center) is not { } middle
            || _windowRect.ScreenToLocal(middle) is not { } seen
        )
            return;
        // In a window from -200 to 200, a stop seen at -150 gives 150, which lifts the list until
        // the stop is in the middle.
        var by = (YMin + YMax) / 2 - seen.Y;
        if (MathF.Abs(by) < 1)
            return;
        (_swipeVelocity, _isDragging) = (0, false);
        ApplyDrag(by);
    }

    /// <summary>The end of the frame: a new content or a new window size puts the list back at its start.</summary>
    protected override void OnLateStep()
    {
        if (!_isPendingContentRefresh)
            return;
        _isPendingContentRefresh = false;
        SetScrollerProgress(0);
        // The zero delta adds no movement, but runs the clamp and picks the rows again.
        ApplyDrag(0);
    }

    private void ReturnToBounds()
    {
        RefreshContentStartAndEnd();
        // Time in sixtieths of a second: a frame of 1/30 s gives 2, so the return gains speed
        // evenly over time whatever the frame rate.
        var s = FrameTime.Delta * 60;
        var (yMin, yMax) = (YMin, YMax);
        float target;
        // The order decides: live rows shorter than the window go to its top, then a gap above is
        // closed, then one below. Gaps of up to one unit count as at rest.
        if (H > _contentParent.Rect.Height)
        {
            target = yMax - _visibleIndexStartHeight - ContentTopBuffer;
            if (MathF.Abs(_swipeRoot.LocalPosition.Y - target) < 0.0001f)
            {
                StopReturningToBounds("small content, no return");
                return;
            }
            _returnToBoundDebugLabel = "small content, returning to top";
        }
        else if (_contentStart < yMax - 1)
            (target, _returnToBoundDebugLabel) = (yMax - _visibleIndexStartHeight, "content top below window start");
        else if (_contentEnd > yMin + 1)
            (target, _returnToBoundDebugLabel) = (yMin + _contentParent.Rect.Height, "content bottom above window end");
        else
        {
            StopReturningToBounds("none");
            return;
        }
        (_isReturningToBounds, _returnToBoundsTarget) = (true, target);
        // Grows on each frame until StopReturningToBounds clears it, so a long return speeds up.
        _returnToBoundsVelocity += _boundsReturnForce * s;
        var oldDiff = _dragDiff;
        _dragDiff = Toward(_dragDiff, new Vector2(0, target), _returnToBoundsVelocity);
        _scrollerVPos = _dragDiff.Y;
        _lastDragPos += oldDiff - _dragDiff;
        _swipeRoot.LocalPosition = Toward(_swipeRoot.LocalPosition, new Vector3(0, target, 0), _returnToBoundsVelocity);
        _scrollerVPos = _dragDiff.Y;
        // During a drag the rows are left to ApplyDrag, which picks them on the next move.
        if (!_isDragging)
            RecalculateContentBounds();
        RefreshScrollerProgress();
    }

    private void StopReturningToBounds(string why)
    {
        _returnToBoundDebugLabel = why;
        (_isReturningToBounds, _returnToBoundsTarget, _returnToBoundsVelocity) = (false, 0, 0);
    }

    private static Vector2 Toward(Vector2 from, Vector2 to, float step)
    {
        var distance = Vector2.Distance(from, to);
        // Lands on the target instead of passing it, and never divides by a zero distance: from 0
        // to 10, a step of 4 gives 4 and a step of 12 gives 10.
        return distance == 0 || (step >= 0 && distance <= step) ? to : from + (to - from) / distance * step;
    }

    private static Vector3 Toward(Vector3 from, Vector3 to, float step)
    {
        var distance = Vector3.Distance(from, to);
        return distance == 0 || (step >= 0 && distance <= step) ? to : from + (to - from) / distance * step;
    }

    /// <summary>How many of the canvas's units a pixel of the screen's height is.</summary>
    private float CanvasUnitsPerPixel => Display.Height > 0 ? _uiSpace.CanvasRect.Height / Display.Height : 1;
}
