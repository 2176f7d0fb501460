namespace Vexar.Core.Presentation;

/// <summary>A lerper of a number, which stops at its end values.</summary>
public abstract class FloatLerper : Lerper<float>
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    public void SetTo0() => Set(0);

    public void SetTo1() => Set(1);
}
