namespace Vexar.Engine;

/// <summary>Gets presses on its object or below it, and the release of each, wherever that happens.</summary>
public interface IPressHandler
{
    void OnPress(PointerEvent pointer);

    void OnRelease(PointerEvent pointer) { }
}

/// <summary>Gets a press and release on its object, unless another object took the press for a drag.</summary>
public interface IClickHandler
{
    void OnClick(PointerEvent pointer);
}

/// <summary>Is told when the pointer comes over its object or anything below it, and when it leaves.</summary>
public interface IHoverHandler
{
    void OnPointerEnter(PointerEvent pointer) { }

    void OnPointerExit(PointerEvent pointer) { }
}

/// <summary>Gets drags that start on its object or below it, to their end.</summary>
public interface IDragHandler
{
    void OnDragStart(PointerEvent pointer) { }

    void OnDrag(PointerEvent pointer);

    void OnDragEnd(PointerEvent pointer) { }
}

/// <summary>Gets turns of the wheel over its object.</summary>
public interface IWheelHandler
{
    void OnWheel(PointerEvent pointer);
}
