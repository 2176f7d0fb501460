/*
 * Leaves the comparison to the impulse, and turns away impulses that are not aimed at a stat.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes impulses aimed at one stat.</summary>
public sealed class TargetsStatImpulseFilter(IStatKey? stat) : IEncounterImpulseFilter
{
    public TargetsStatImpulseFilter()
        : this(null) { }

    [JsonConverter(typeof(UntypedStatKeyJsonConverter))]
    public IStatKey? Stat { get; set; } = stat;

    /// <summary>
    /// By the interface's own answer, a null stat matches nothing, and a key needs the same value
    /// type and id.
    /// </summary>
    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        handle.Value is IStatTargetingImpulse aimed && aimed.Targets(Stat);

    public override string ToString() => $"targets {Stat}";
}
