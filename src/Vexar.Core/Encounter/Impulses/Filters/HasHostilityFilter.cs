namespace Vexar.Core.Encounter;

/// <summary>Judges a hit by its hostility: its scale if it is hostile, else zero.</summary>
public sealed class HasHostilityFilter(Option<float> min, Option<float> max)
    : BoundedFilter(min, max),
        IEncounterHitFilter
{
    public static readonly HasHostilityFilter GreaterThanZero = new(0.01f);

    public HasHostilityFilter()
        : this(DefaultMin) { }

    public HasHostilityFilter(float min)
        : this(min.Some(), default) { }

    public bool DoesPass(IPipeHandle<EncounterHit, EncounterHitContext> handle) =>
        IsWithinBounds(handle.Value.Config.IsHostile ? handle.Value.Scale : 0);

    public override string ToString() => Describe("{0} < hostility < {1}", "{0} < hostility", "hostility < {0}");
}
