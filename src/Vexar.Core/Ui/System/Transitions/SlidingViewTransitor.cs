/*
 * Moves a view's rect along a straight line between two positions worked out from the transition's
 * config. HandleAnyStart fixes both ends, and HandleTick places the rect between them.
 */
namespace Vexar.Core.Ui;

/// <summary>Slides a view from one side of the screen to another.</summary>
[UniversalEditorIcon(EditorIcon.UiTransitor, false)]
public class SlidingViewTransitor : ViewTransitor
{
    [ResolveStatic]
    private readonly IUiSpace _uiSpace = null!;

    [ShowOnly]
    private UiTransform? _canvasContext;

    [ShowOnly]
    private Vector3 _fromPos;

    [ShowOnly]
    private Vector3 _toPos;

    protected override void HandleShowNoTransition() => _rect.LocalPosition = Vector3.Zero;

    protected override void HandleHideNoTransition() => _rect.LocalPosition = Vector3.Zero;

    protected override void HandleAnyStart(Transition t)
    {
        // The parent must be a UiTransform, or the cast throws.
        _canvasContext = (UiTransform)_rect.Parent!;
        var canvas = _canvasContext.Rect;
        _fromPos = new(_uiSpace.ScreenDirToPos(t.Config.From, _rect, canvas), 0);
        _toPos = new(_uiSpace.ScreenDirToPos(t.Config.To, _rect, canvas), 0);
        _rect.LocalPosition = _fromPos;
    }

    /// <summary>
    /// Not clamped, so a curve that overshoots carries the view past its target: progress 1.1 lands
    /// a tenth beyond.
    /// </summary>
    protected override void HandleTick(float progress) =>
        _rect.LocalPosition = _fromPos + (_toPos - _fromPos) * progress;

    protected override void HandleShowFinished()
    {
        // The finishing tick raises no OnTick, so the exact end is set here.
        _rect.LocalPosition = _toPos;
        base.HandleShowFinished();
    }
}
