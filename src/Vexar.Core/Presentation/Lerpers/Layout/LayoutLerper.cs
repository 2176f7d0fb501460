namespace Vexar.Core.Presentation;

/// <summary>Animates a layout width and height. As a scale, it flattens z.</summary>
public sealed class LayoutLerper : Vector2Lerper
{
    public override Vector2 GetLerpedValue(Vector2 from, Vector2 to, float p) => Vector2.Mix(from, to, p);

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    public override Vector2 Value => _target.GetSize(_lerperMode).AsVector2();

    public override void RefreshForValue(Vector2 value)
    {
        base.RefreshForValue(value);
        _target.SetSize(_lerperMode, value.WithZ(0));
    }
}
