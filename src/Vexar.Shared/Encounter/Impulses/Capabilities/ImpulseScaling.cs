namespace Vexar.Core.Encounter;

/// <summary>Scales an impulse of any kind.</summary>
public static class ImpulseScaling
{
    /// <summary>A scaled copy, or the impulse itself if its kind has no size.</summary>
    public static IEncounterImpulse ScaledBy(this IEncounterImpulse impulse, float scalar) =>
        impulse is IScaledImpulse scaled ? scaled.ScalarMult(scalar) : impulse;
}
