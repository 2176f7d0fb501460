/*
 * Lets a caller give a rectangle the placement of another without knowing the component that does
 * it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Lays one rectangle over another, at once or along a curve.</summary>
public interface IUiFootprintLerper
{
    bool IsLerpingReferenceRect { get; }
    UiTransform Rect { get; }
    /// <summary>
    /// In UiFootprintLerper this is the target while a curve is set, and Rect itself otherwise.
    /// </summary>
    UiTransform ReferenceRectGoal { get; }

    void SetReferenceRect(UiTransform to);
    void SetReferenceRect(UiTransform to, ILerp lerp, AnimProtocol p);
    void SetReferenceRect(UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p);
    void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, AnimProtocol p);
    void SetReferenceRect(UiTransform from, UiTransform to, ILerp lerp, Action? onFinished, AnimProtocol p);
}
