namespace Vexar.Core.Presentation;

/// <summary>Animates a layout width and height, or the element's whole scale.</summary>
public sealed class LayoutVec3Lerper : Vector3Lerper
{
    public override Vector3 GetLerpedValue(Vector3 from, Vector3 to, float p) => Vector3.Mix(from, to, p);

    [BakeLocal]
    internal LayoutSize _target = null!;

    internal LayoutLerperMode _lerperMode;

    public override Vector3 Value => _target.GetSize(_lerperMode);

    public override void RefreshForValue(Vector3 value)
    {
        base.RefreshForValue(value);
        _target.SetSize(_lerperMode, value);
    }
}
