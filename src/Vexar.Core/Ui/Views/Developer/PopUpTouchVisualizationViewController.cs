namespace Vexar.Core.Ui;

/// <summary>Draws one touch: a marker where it began, and one where it is, which points back along its movement.</summary>
[UniversalEditorIcon(EditorIcon.UiView, false)]
public class PopUpTouchVisualizationViewController : ViewController<PopUpTouchVisualizationViewController.Model>
{
    internal Image _startImage = null!;
    internal Image _currentImage = null!;

    [NotCopied]
    public bool HasFirstTick;

    public override void Set(Model m)
    {
        base.Set(m);
        HasFirstTick = false;
        _startImage.Color = _currentImage.Color = Color.Clear;
    }

    protected override void OnLateStep()
    {
        if (!HasM)
            return;

        // The first late step after Set only arms the markers, so they never flash at the last touch's points.
        if (!HasFirstTick)
        {
            HasFirstTick = true;
            return;
        }

        var touch = M.Touch;
        _startImage.Color = _currentImage.Color = Color.White;
        _startImage.Transform.Position = new(touch.StartPosition, 0);
        _currentImage.Transform.Position = new(touch.CurrentPosition, 0);
        // A touch that holds still has no way back to point along; it keeps the marker unturned rather than letting
        // the sign of a zero flip it round.
        _currentImage.Transform.Rotation =
            touch.Delta == Vector2.Zero
                ? Quaternion.Identity
                : Quaternion.About(Vector3.UnitZ, float.RadiansToDegrees(MathF.Atan2(-touch.Delta.Y, -touch.Delta.X)));
    }

    public readonly struct Model : IFlowModel
    {
        public readonly ITouchSession Touch;

        public Model(ITouchSession touch)
        {
            Touch = touch;
        }
    }
}
