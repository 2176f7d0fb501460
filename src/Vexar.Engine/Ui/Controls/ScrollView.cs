/*
 * Scrolls a content transform behind its viewport by an offset that is measured from the two
 * transforms when needed, not stored. Drags, the wheel, the scrollbar and the position setter end
 * in MoveTo, which clamps the target and shifts the content. Drag events also add up their steps.
 * SettleAll then has the enabled views turn that sum into a speed, glide on after the release,
 * clamp again and update their bar.
 */
namespace Vexar.Engine;

/// <summary>Moves its content behind the content's parent, the viewport, by dragging, flicking and the wheel.</summary>
public sealed class ScrollView : UiComponent, IDragHandler, IWheelHandler
{
    private const float UnitsPerNotch = 120;
    private const float SpeedLeftAfterSecond = 0.03f;
    private const float RestingSpeed = 10;

    private static readonly List<ScrollView> Live = [];

    private Vector2? _grabbedAt;
    private Vector2 _dragged;
    private Vector2 _velocity;

    public UiTransform Content { get; set; } = null!;
    public UiTransform Viewport => (UiTransform)Content.Parent!;
    public Scrollbar? Scrollbar { get; set; }
    public bool ScrollsHorizontally { get; set; }
    public bool ScrollsVertically { get; set; } = true;

    /// <summary>From 0 to 1 on each axis; (0, 1) shows the top left. Content that fits always rests there.</summary>
    public Vector2 NormalizedPosition
    {
        get
        {
            var (offset, range) = (Offset, Range);
            // An axis without range would divide by zero, so it reports its resting place. With a
            // vertical range of 300 and an offset of 75, Y is 1 - 75 / 300 = 0.75.
            return new(range.X > 0 ? offset.X / range.X : 0, range.Y > 0 ? 1 - offset.Y / range.Y : 1);
        }
        set
        {
            _velocity = default;
            // Passing both axes lets code and the scrollbar move an axis that is closed to drags
            // and the wheel.
            MoveTo(new Vector2(value.X, 1 - value.Y) * Range, Vector2.One);
        }
    }

    private Vector2 Axes => new(ScrollsHorizontally ? 1 : 0, ScrollsVertically ? 1 : 0);
    private Vector2 Range => Vector2.Max(Content.Size - Viewport.Size, Vector2.Zero);

    /// <summary>How much of the content has passed the viewport's left and top edges.</summary>
    private Vector2 Offset =>
        new(
            Viewport.Rect.Left - (Content.LocalPosition.X + Content.Rect.Left),
            Content.LocalPosition.Y + Content.Rect.Top - Viewport.Rect.Top
        );

    public void OnDragStart(PointerEvent pointer) =>
        _grabbedAt = Viewport.ScreenToLocal(pointer.Position - pointer.Delta);

    public void OnDrag(PointerEvent pointer)
    {
        if (_grabbedAt is not { } from || Viewport.ScreenToLocal(pointer.Position) is not { } to)
            return;
        // Pulling left or up raises the offset, hence the opposite signs.
        var step = new Vector2(from.X - to.X, to.Y - from.Y);
        (_grabbedAt, _dragged) = (to, _dragged + step);
        MoveTo(Offset + step, Axes);
    }

    public void OnDragEnd(PointerEvent pointer) => _grabbedAt = null;

    public void OnWheel(PointerEvent pointer)
    {
        // A view that does not scroll vertically turns the vertical wheel sideways: a Y of -1
        // becomes +1, which is 120 units.
        var notches = ScrollsVertically
            ? pointer.Wheel * new Vector2(1, -1)
            : new(pointer.Wheel.X - pointer.Wheel.Y, 0);
        _velocity = default;
        MoveTo(Offset + notches * UnitsPerNotch, Axes);
    }

    /// <summary>Runs after the layout, so that no frame shows content or a bar that belongs to an older size.</summary>
    internal static void SettleAll()
    {
        foreach (var view in Live)
            Guard.Run(view, static view => view.Settle());
    }

    protected override void OnEnable()
    {
        Live.Add(this);
        Scrollbar?.Moved += OnScrollbarMoved;
    }

    protected override void OnDisable()
    {
        Live.Remove(this);
        Scrollbar?.Moved -= OnScrollbarMoved;
        (_grabbedAt, _velocity) = (null, default);
    }

    private void Settle()
    {
        var delta = FrameTime.UnscaledDelta;
        var glide = Vector2.Zero;
        // While held, the speed moves halfway to the latest measured one, which evens out jerky
        // input. A delta of 0 must not reach the division. After release, 1000 units a second
        // drops to about 173 in half a second and stops after some 1.3 seconds.
        if (_grabbedAt is not null && delta > 0)
            _velocity = Vector2.Lerp(_velocity, _dragged / delta, 0.5f);
        else if (_velocity.Length() > RestingSpeed && !Input.WentDown(PointerButton.Primary))
            glide = (_velocity *= MathF.Pow(SpeedLeftAfterSecond, delta)) * delta;
        else
            _velocity = default;
        _dragged = default;

        // Also at rest, since the content may have shrunk.
        MoveTo(Offset + glide, Axes);
        if (Scrollbar is { Direction: var axis } bar)
            bar.Show(NormalizedPosition[(int)axis], Viewport.Size[(int)axis] / MathF.Max(1, Content.Size[(int)axis]));
    }

    private void OnScrollbarMoved(float position) =>
        NormalizedPosition = NormalizedPosition.WithElement((int)Scrollbar!.Direction, position);

    private void MoveTo(Vector2 offset, Vector2 axes)
    {
        // From offset 280 in a range of 300, a notch aims at 400, is clamped to 300 and moves 20.
        // Steps up to a hundredth of a unit are dropped.
        var step = (Vector2.Clamp(offset, Vector2.Zero, Range) - Offset) * axes;
        if (step.LengthSquared() > 1e-4f)
            Content.AnchoredPosition += new Vector2(-step.X, step.Y);
    }
}
