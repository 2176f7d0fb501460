/*
 * Eases _dragTarget towards one of two sets of angles: those gathered by a drag while it lasts,
 * and a sine sway otherwise. OnDragStart claims the pointer and resets the dragged angles, OnDrag
 * changes them and OnDragEnd drops the flag. OnStep alone writes the rotation, so the pointer
 * calls only change what it aims at.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lets the player spin an object by dragging on a rectangle, and sways it the rest of the time.</summary>
public sealed class DraggableOrbitController : Behaviour, IDragHandler
{
    public float PassiveRotScale = 1;
    public Vector3 DragRotOffsetForContents;

    internal UiTransform _localRectT = null!;
    internal Transform _dragTarget = null!;
    internal Vector3 _passiveRotOffset;
    internal Vector3 _passiveRotByAxis = Vector3.UnitY;
    internal float _passiveRotFrequency = 1;
    internal float _passiveRotFrequencyOffset;

    /// <summary>Degrees of pitch for a drag over the whole height, and of yaw for one over the whole width.</summary>
    internal Vector2 _dragSensitivity = Vector2.One;

    internal bool ShowLog;
    internal bool _allowPassiveOrbit = true;
    private bool _isDragging;
    private Vector2 _dragStartPos;
    private Vector2 _lastDragPos;
    private Vector3 _passiveOrbitEuler;
    private Vector3 _draggedOrbitEuler;

    public bool IsInteractable { get; private set; } = true;
    public bool AllowPassiveOrbit => _allowPassiveOrbit;

    public void SetIsInteractable(bool isInteractable)
    {
        IsInteractable = isInteractable;
        // Switching off ends a drag in progress, while switching on starts none.
        _isDragging &= isInteractable;
    }

    public void OnDragStart(PointerEvent pointer)
    {
        if (pointer.IsUsed || !IsInteractable)
            return;

        if (ShowLog)
            Log.Info($"{Name} {nameof(DraggableOrbitController)}::{nameof(OnDragStart)} {pointer}");
        (_isDragging, _dragStartPos, _lastDragPos) = (true, pointer.Position, pointer.Position);
        // Each drag starts from the rest pose plus the content's offset, not from the angles the
        // last one reached.
        _draggedOrbitEuler = _passiveRotOffset + DragRotOffsetForContents;
        pointer.IsUsed = true;
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!_isDragging)
            return;

        // With a sensitivity of (90, 180), moving right by half the width takes 90 degrees off the
        // yaw.
        var share = (pointer.Position - _lastDragPos) / _localRectT.Size;
        _lastDragPos = pointer.Position;
        _draggedOrbitEuler -= new Vector3(share.Y * _dragSensitivity.X, share.X * _dragSensitivity.Y, 0);
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        if (!_isDragging)
            return;
        if (ShowLog)
            Log.Info($"{Name} {nameof(DraggableOrbitController)}::{nameof(OnDragEnd)} {pointer}");
        _isDragging = false;
    }

    protected override void OnStep()
    {
        // With the sway off, its last angles stay the target between drags.
        if (_allowPassiveOrbit)
        {
            var sway = MathF.Sin((FrameTime.UnscaledNow + _passiveRotFrequencyOffset) * _passiveRotFrequency);
            _passiveOrbitEuler = _passiveRotOffset + _passiveRotByAxis * sway * PassiveRotScale;
        }

        var target = Quaternion.FromEuler(_isDragging ? _draggedOrbitEuler : _passiveOrbitEuler);
        // Half of the remaining turn is made each step: 80 degrees apart becomes 40, then 20.
        _dragTarget.LocalRotation = Quaternion.Mix(_dragTarget.LocalRotation, target, 0.5f);
    }
}
