/*
 * Follows a drag with _swipeRoot and, when the drag ends far enough out, raises the swipe events
 * and throws the content to one side. OnDragStart, OnDrag and OnDragEnd share _isDragging and
 * _dragDiff, and the last two ignore a pointer whose drag was not accepted. While no drag runs,
 * OnStep eases position and scale back to rest, which brings in swapped content and also undoes a
 * drag that was too short. OnStart must have measured the resting position and the threshold
 * before either is right for this content.
 */
namespace Vexar.Core.Presentation;

/// <summary>
/// Turns a drag into one swipe. Nothing scrolls: the owner swaps the content while it is thrown
/// aside and springs back.
/// </summary>
[UniversalEditorIcon(EditorIcon.UiVirtualSwiper, false)]
public sealed class VirtualSwiperBehaviour : Behaviour, IBaked, IDragHandler
{
    /// <summary>
    /// The share of the remaining way covered in a sixtieth of a second; OnStep scales it to the
    /// real frame.
    /// </summary>
    private const float SwipeReturnPosLerp = 0.375f;
    private const float SwipeReturnScaleLerp = 0.45f;

    [BakeLocal]
    internal UiTransform _rectTransform = null!;
    internal UiTransform _swipeRoot = null!;
    internal float _rightDragMulti = 1,
        _leftDragMulti = 1,
        _upDragMulti = 1,
        _downDragMulti = 1;
    internal SwipeType RightType = SwipeType.Next,
        LeftType = SwipeType.Previous,
        UpType = SwipeType.Next,
        DownType = SwipeType.Previous;
    internal bool ShowLog;

    /// <summary>Draws the drag's debug marks even while the swiper is not selected.</summary>
    internal bool AlwaysDrawGizmos;
    private Vector3 _swipeRootBasePos;
    /// <summary>
    /// Replaced in OnStart by a fiftieth of the content's width, so content 1000 wide needs a drag
    /// of more than 20.
    /// </summary>
    private float _dragThreshold = 10;
    /// <summary>
    /// The content's offset rather than the pointer's path: it starts from where the content is, so
    /// catching it while it springs back causes no jump.
    /// </summary>
    private Vector2 _dragDiff;
    private Vector2 _dragStartPos;
    private Vector2 _lastDragPos;
    private bool _isDragging;

    private const float DragMarkRadius = 10;

    /// <summary>
    /// Marks, while a drag runs, where it began in green and where the pointer last was in red, with a line between,
    /// on the plane of the swiper's rectangle; while selected, or always as the switch says.
    /// </summary>
    public void DrawGizmos(bool isSelected)
    {
        // Draws nothing either when one of the two points has no place on the rectangle's plane.
        if (!_isDragging || !(isSelected || AlwaysDrawGizmos))
            return;
        if (
            _rectTransform.ScreenToLocal(_dragStartPos) is not { } start
            || _rectTransform.ScreenToLocal(_lastDragPos) is not { } last
        )
            return;
        var (from, to) = (_rectTransform.PointToWorld(new(start, 0)), _rectTransform.PointToWorld(new(last, 0)));
        GizmosMore.DrawLabelledSphere(
            $"{nameof(VirtualSwiperBehaviour)} drag start",
            from,
            Color.Green,
            DragMarkRadius
        );
        GizmosMore.DrawLabelledSphere($"{nameof(VirtualSwiperBehaviour)} last drag", to, Color.Red, DragMarkRadius);
        DebugLines.DrawLine(from, to, Color.White, 0);
    }

    /// <summary>What a swipe in some direction means.</summary>
    public enum SwipeType
    {
        Disabled,
        Previous,
        Next,
    }

    public bool IsInteractable { get; private set; } = true;

    public void Bake() => BakeUtilities.BakeAllAttr(this, overwriteExisting: false);

    /// <summary>The horizontal events name the side that the new content comes from, not the way the finger went.</summary>
    public SubEvent OnSwipeRight { get; } = new();
    public SubEvent OnSwipeLeft { get; } = new();
    public SubEvent OnSwipeUp { get; } = new();
    public SubEvent OnSwipeDown { get; } = new();
    public SubEvent OnSwipeNext { get; } = new();
    public SubEvent OnSwipePrevious { get; } = new();

    /// <summary>
    /// Switching it off drops a running drag without a swipe, and OnStep then takes the content
    /// home.
    /// </summary>
    public void SetIsInteractable(bool isInteractable) =>
        (IsInteractable, _isDragging) = (isInteractable, _isDragging && isInteractable);

    /// <summary>
    /// Expects a unit direction along one axis. For (1, 0) the scale becomes (0.5, 1, 1) and the
    /// content sits one and a half widths to the right; for (0, 1) it is squashed in height and
    /// sits three heights up.
    /// </summary>
    public void SnapContentToDir(Vector2 dir)
    {
        _swipeRoot.LocalScale = new(0.5f + 0.5f * MathF.Abs(dir.Y), 0.5f + 0.5f * MathF.Abs(dir.X), 1);
        _swipeRoot.LocalPosition = new(_swipeRoot.Size * dir * new Vector2(1.5f, 3), 1);
    }

    public void SnapContentToRight() => SnapContentToDir(Vector2.UnitX);

    public void SnapContentToLeft() => SnapContentToDir(-Vector2.UnitX);

    public void SnapContentToUp() => SnapContentToDir(Vector2.UnitY);

    public void SnapContentToDown() => SnapContentToDir(-Vector2.UnitY);

    /// <summary>
    /// Marks the pointer as used so that other handlers that check the flag leave the drag alone,
    /// just as this one passes over a used pointer.
    /// </summary>
    public void OnDragStart(PointerEvent pointer)
    {
        if (pointer.IsUsed || !IsInteractable)
            return;
        _isDragging = pointer.IsUsed = true;
        (_dragStartPos, _lastDragPos, _dragDiff) = (
            pointer.Position,
            pointer.Position,
            _swipeRoot.LocalPosition.AsVector2()
        );
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging)
            return;
        var moved = pointer.Position - _lastDragPos;
        // The factor follows the sign of this move, not of the whole drag, so going back can run
        // at another speed than going out.
        _dragDiff +=
            moved
            * new Vector2(moved.X > 0 ? _rightDragMulti : _leftDragMulti, moved.Y > 0 ? _upDragMulti : _downDragMulti);
        (_lastDragPos, pointer.IsUsed) = (pointer.Position, true);

        // The off axis eases halfway home each event; depth and depth scale are left where they are.
        var axis = MathF.Abs(_dragDiff.X) > MathF.Abs(_dragDiff.Y) ? 0 : 1;
        var (p, s) = (_swipeRoot.LocalPosition, _swipeRoot.LocalScale);
        var (position, squash) = (Vector2.Lerp(p.AsVector2(), _swipeRootBasePos.AsVector2(), 0.5f), Vector2.One);
        // The main axis takes the drag at once, without easing, so the content keeps up with the
        // pointer.
        position[axis] = _dragDiff[axis];
        // Shrinks toward half size over one full content length: 100 of 400 gives 0.875, and 400
        // or more gives 0.5. The scale then moves only halfway to that value at each event.
        squash[axis] = 1 - 0.5f * (MathF.Abs(_dragDiff[axis]) / _swipeRoot.Size[axis]).SafeClamp01();
        (_swipeRoot.LocalPosition, _swipeRoot.LocalScale) = (
            new(position, p.Z),
            new(Vector2.Lerp(s.AsVector2(), squash, 0.5f), s.Z)
        );
        if (ShowLog)
            Log.Info(
                $"{nameof(VirtualSwiperBehaviour)}::OnDrag x: {MathF.Abs(_dragDiff.X)}, y: {MathF.Abs(_dragDiff.Y)}"
            );
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!_isDragging)
            return;
        (_isDragging, pointer.IsUsed) = (false, true);
        // Measures the content's offset, so the drag factors count, as does any offset left from
        // an earlier swipe when the drag began.
        var length = Vector2.Abs(_dragDiff);
        if (MathF.Max(length.X, length.Y) <= _dragThreshold)
        {
            if (ShowLog)
                Log.Info($"{nameof(VirtualSwiperBehaviour)}::OnDragEnd drag {length} under threshold {_dragThreshold}");
            return;
        }
        Swipe(_dragDiff);
    }

    private void Swipe(Vector2 drag)
    {
        var length = Vector2.Abs(drag);
        // A tie counts as horizontal. A drag of (120, 30) raises OnSwipeLeft, then by default
        // OnSwipePrevious, and puts the content on the left, from where it springs back in.
        var (swiped, type, side) = (length.Y > length.X, drag) switch
        {
            (true, { Y: >= 0 }) => (OnSwipeUp, UpType, -Vector2.UnitY),
            (true, _) => (OnSwipeDown, DownType, Vector2.UnitY),
            (_, { X: >= 0 }) => (OnSwipeLeft, LeftType, -Vector2.UnitX),
            _ => (OnSwipeRight, RightType, Vector2.UnitX),
        };
        // The events come before the snap, so the owner can swap the content first; a position
        // that a handler gives _swipeRoot is overwritten.
        swiped.Invoke();
        if (type != SwipeType.Disabled)
            (type == SwipeType.Next ? OnSwipeNext : OnSwipePrevious).Invoke();
        SnapContentToDir(side);
    }

    protected override void OnStart()
    {
        // Read once, so moving the content's resting place later has no effect here. Depth is
        // dropped, so the spring also brings Z back to 0 from the 1 that a snap sets.
        _swipeRootBasePos = _swipeRoot.LocalPosition.WithZ(0);
        _dragThreshold = _swipeRoot.Size.X / 50;
    }

    protected override void OnStep()
    {
        if (_isDragging)
            return;
        // At 60 frames a second the position covers 0.375 of the way, at 30 it covers 0.75, and at
        // 20 the 1.125 is capped to 1, without which the content would overshoot.
        var frames = FrameTime.Delta * 60;
        _swipeRoot.LocalScale = Vector3.Lerp(
            _swipeRoot.LocalScale,
            Vector3.One,
            MathF.Min(1, frames * SwipeReturnScaleLerp)
        );
        _swipeRoot.LocalPosition = Vector3.Lerp(
            _swipeRoot.LocalPosition,
            _swipeRootBasePos,
            MathF.Min(1, frames * SwipeReturnPosLerp)
        );
    }
}
