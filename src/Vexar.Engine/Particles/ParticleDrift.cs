namespace Vexar.Engine;

/// <summary>A velocity that is added to a particle's own over its life, such as a wind.</summary>
public record struct ParticleDrift(
    ScaledCurve X,
    ScaledCurve Y,
    ScaledCurve Z,
    bool UsesWorldSpace = true,
    bool IsEnabled = true
)
{
    internal readonly Vector3 At(float progress) =>
        new(X.Evaluate(progress), Y.Evaluate(progress), Z.Evaluate(progress));
}
