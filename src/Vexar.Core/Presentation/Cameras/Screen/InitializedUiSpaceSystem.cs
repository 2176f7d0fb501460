/*
 * Borrows a canvas from the pool, reads its sizes and keeps them for the conversions between
 * pixels, viewport shares and canvas units. SystemInit has to fill the services before
 * InitializeScreenSize can use them. Until that has run, the canvas rectangle is empty and
 * conversions to canvas space give zero. The display's size is read at each call, but the canvas's
 * stays as last measured. Subclasses decide what the safe area is.
 */
namespace Vexar.Core.Presentation;

/// <summary>Measures the interface's canvas once, and converts to and from its units.</summary>
public abstract class InitializedUiSpaceSystem : IUiSpace, ISystemHasInit
{
    [ResolveStatic]
    private protected readonly IPool _pool = null!;

    [ResolveStatic]
    private protected readonly IUiMount _uiMount = null!;

    [ResolveStatic]
    private readonly IUiCamRig? _uiCamRig = null;

    /// <summary>Canvas units to a pixel.</summary>
    public virtual Vector2 ScreenSize => _screenSize;
    public virtual float CanvasToWorldScale => _canvasToWorldScale;
    public virtual Rect CanvasRect => _canvasRect;

    private Vector2 _screenSize;
    private float _canvasToWorldScale;
    private Rect _canvasRect;

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void InitializeScreenSize()
    {
        // The loan is needed only for measuring, and goes back to the pool at the end of the
        // method.
        var loan = _pool.Get(_uiMount.CanvasPrefab.SceneObject);
        var canvas = loan.Fab.Require<Canvas>();

        // A canvas takes its scale from the camera that it hangs before.
        canvas.Camera = _uiCamRig?.Camera;
        // A reference size of 1920 by 1080 on a display of 3840 by 2160 gives (0.5, 0.5).
        _screenSize = canvas.ReferenceSize / Display.Size;
        _canvasRect = loan.Fab.Require<UiTransform>().Rect;

        // Items are children of their canvas and inherit the scale that the camera gives it: only the authored one counts.
        _canvasToWorldScale = 1 / _uiMount.CanvasPrefab.Transform.LocalScale.X;
        _pool.ReturnId(loan.Id);
    }

    public abstract Rect GetSafeArea(Rect canvasRect);
    public abstract void ConformToSafeScreenArea(UiTransform panel, Rect canvasRect);

    /// <summary>
    /// The division gives a share of the display, which the canvas size then scales: pixel 960 of
    /// 1920 is 0.5, or 400 on a canvas 800 wide.
    /// </summary>
    public virtual Vector2 GetScreenPosToCanvasSpace(Vector2 pos) => pos / Display.Size * CanvasRect.Size;

    public virtual Vector2 GetScreenPosToCanvasSpace(float x, float y) => GetScreenPosToCanvasSpace(new Vector2(x, y));

    public virtual Vector2 GetScreenPosToViewportSpace(Vector2 pos) => pos / Display.Size;

    public virtual Vector2 GetScreenPosToViewportSpace(float x, float y) =>
        GetScreenPosToViewportSpace(new Vector2(x, y));

    public virtual Vector2 GetViewportPosToCanvasSpace(Vector2 pos) => pos * CanvasRect.Size;

    public virtual Vector2 GetViewportPosToCanvasSpace(float x, float y) =>
        GetViewportPosToCanvasSpace(new Vector2(x, y));

    /// <summary>
    /// A unit axis times the canvas size keeps one component, so on a canvas of 1920 by 1080 Up
    /// adds (0, 1080) and Right adds (1920, 0). Current leaves the subject where it is.
    /// </summary>
    public virtual Vector2 ScreenDirToPos(ScreenPos screenDir, UiTransform subject, Rect canvasRect)
    {
        var centre = GetSafeArea(canvasRect).Min;
        return screenDir switch
        {
            ScreenPos.Current => subject.LocalPosition.AsVector2(),
            ScreenPos.Center => centre,
            ScreenPos.Up => centre + Vector2.UnitY * canvasRect.Size,
            ScreenPos.Right => centre + Vector2.UnitX * canvasRect.Size,
            ScreenPos.Down => centre - Vector2.UnitY * canvasRect.Size,
            ScreenPos.Left => centre - Vector2.UnitX * canvasRect.Size,
            _ => Vector2.Zero,
        };
    }
}
