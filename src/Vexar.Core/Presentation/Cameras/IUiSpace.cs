/*
 * Sets the contract for placing interface elements across the three spaces. The overloads that
 * take two floats only pack them into a vector and call the vector form, so an implementer writes
 * just that one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Converts between pixels, the viewport and canvas units, all counted from the bottom left.</summary>
[ResolvableAsStatic]
public interface IUiSpace
{
    Vector2 ScreenSize { get; }
    float CanvasToWorldScale { get; }
    Rect CanvasRect { get; }

    void InitializeScreenSize();
    void ConformToSafeScreenArea(UiTransform panel, Rect canvasRect);
    Vector2 GetScreenPosToCanvasSpace(Vector2 pos);
    /// <summary>
    /// As a default interface body, this is reached through IUiSpace, not through a variable of the
    /// implementing class.
    /// </summary>
    Vector2 GetScreenPosToCanvasSpace(float x, float y) => GetScreenPosToCanvasSpace(new(x, y));
    Vector2 GetScreenPosToViewportSpace(Vector2 pos);
    Vector2 GetScreenPosToViewportSpace(float x, float y) => GetScreenPosToViewportSpace(new(x, y));
    Vector2 GetViewportPosToCanvasSpace(Vector2 pos);
    Vector2 GetViewportPosToCanvasSpace(float x, float y) => GetViewportPosToCanvasSpace(new(x, y));
    Vector2 ScreenDirToPos(ScreenPos screenDir, UiTransform subject, Rect canvasRect);
}
