/*
 * Holds the scale of a whole hit, or of one impulse, against the inclusive bounds kept by the base
 * class.
 */
namespace Vexar.Core.Encounter;

/// <summary>Judges a hit or an impulse by its scale.</summary>
public sealed class HasScaleFilter(Option<float> minScale, Option<float> maxScale)
    : BoundedFilter(minScale, maxScale),
        IEncounterHitFilter,
        IEncounterImpulseFilter
{
    public static readonly HasScaleFilter GreaterThanZero = new(0.01f);

    public HasScaleFilter()
        : this(DefaultMin) { }

    public HasScaleFilter(float min)
        : this(min.Some(), default) { }

    /// <summary>
    /// Reads the sum stored on the hit, so a changed payload counts only after its metadata is
    /// refreshed.
    /// </summary>
    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) => IsWithinBounds(handle.Value.Scale);

    /// <summary>
    /// An impulse without a scale fails whatever the bounds, even with neither in use.
    /// </summary>
    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        handle.Value is IScaledImpulse scaled && IsWithinBounds(scaled.GetScale());

    public override string ToString() => Describe("{0} < scale < {1}", "{0} < scale", "scale < {0}");
}
