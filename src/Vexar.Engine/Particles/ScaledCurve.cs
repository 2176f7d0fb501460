namespace Vexar.Engine;

/// <summary>A value over a particle's life, from 0 to 1: a curve times a multiplier. The default one is 0 throughout.</summary>
public readonly record struct ScaledCurve(Curve? Curve, float Multiplier = 1)
{
    public static implicit operator ScaledCurve(float constant) => new(Curve.Constant(constant));

    public static implicit operator ScaledCurve(Curve curve) => new(curve);

    public float Evaluate(float time) => Curve is null ? 0 : Curve.Evaluate(time) * Multiplier;
}
