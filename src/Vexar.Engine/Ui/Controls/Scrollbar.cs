namespace Vexar.Engine;

/// <summary>Shows which part of a scroll view's content is in sight, and moves it when its handle is dragged.</summary>
public sealed class Scrollbar : Control, IDragHandler
{
    private const float SmallestHandle = 0.08f;

    private float _position;
    private float _handleSize = 1;

    // How far from the handle's middle it was grabbed, as a fraction of the track.
    private float _grip;

    /// <summary>Raised when the player moves the handle, with its position from 0 (left, bottom) to 1.</summary>
    public event Action<float>? Moved;

    /// <summary>Stretched over a part of its parent.</summary>
    public UiTransform? Handle { get; set; }

    public LayoutAxis Direction { get; set; } = LayoutAxis.Vertical;

    public void Show(float position, float visibleFraction)
    {
        _position = Maths.Clamp01(position);
        _handleSize = Maths.Clamp(visibleFraction, SmallestHandle, 1);
        var start = _position * (1 - _handleSize);
        if (Handle is null)
            return;
        Handle.SetAnchors(Direction, start, start + _handleSize);
        // A handle that fills the whole track only says there is nothing to scroll, so it stays out of sight.
        Handle.SceneObject.SetActive(_handleSize < 1);
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        var fromMiddle = AlongTrack(pointer) - (_position * (1 - _handleSize) + _handleSize / 2);
        _grip = MathF.Abs(fromMiddle) <= _handleSize / 2 ? fromMiddle : 0;
        OnDrag(pointer);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!IsInteractable || _handleSize >= 1)
            return;
        Show((AlongTrack(pointer) - _grip - _handleSize / 2) / (1 - _handleSize), _handleSize);
        Moved?.Invoke(_position);
    }

    private float AlongTrack(PointerEvent pointer)
    {
        var track = Handle?.Parent as UiTransform ?? UiTransform;
        var point = track.ScreenToLocal(pointer.Position).GetValueOrDefault();
        return Maths.Fraction(track.Rect.Min[(int)Direction], track.Rect.Max[(int)Direction], point[(int)Direction]);
    }
}
