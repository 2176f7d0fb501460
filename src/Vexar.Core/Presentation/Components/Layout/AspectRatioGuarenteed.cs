namespace Vexar.Core.Presentation;

/// <summary>Gives its rectangle a fixed shape, square by default, whenever it is shown.</summary>
public sealed class AspectRatioGuarenteed : Component
{
    public float DesiredAspectRatioWidthToHeight = 1;
    public ScaleBy Mode;

    /// <summary>The side that is kept.</summary>
    public enum ScaleBy
    {
        Width,
        Height,
    }

    [CallFromInspector]
    public void Guarentee()
    {
        var rect = (UiTransform)Transform;
        if (Mode == ScaleBy.Width)
            rect.SetSize(LayoutAxis.Vertical, rect.Size.X / DesiredAspectRatioWidthToHeight);
        else if (Mode == ScaleBy.Height)
            rect.SetSize(LayoutAxis.Horizontal, rect.Size.Y * DesiredAspectRatioWidthToHeight);
    }

    protected override void OnEnable() => Guarentee();
}
