namespace Vexar.Core.Presentation;

/// <summary>A lerper of four numbers.</summary>
public abstract class Vector4Lerper : Lerper<Vector4>
{
    public override Vector4 GetLerpedValue(Vector4 from, Vector4 to, float p) =>
        Vector4.Lerp(from, to, Maths.Clamp01(p));
}
