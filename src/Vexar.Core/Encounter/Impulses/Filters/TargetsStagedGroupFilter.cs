/*
 * Compares the defence type that an impulse reports with the wanted one, and turns away impulses
 * that report none.
 */
namespace Vexar.Core.Encounter;

/// <summary>Passes impulses aimed at one kind of defence.</summary>
public sealed class TargetsStagedGroupFilter(ImpulseDefenseType targetGroup, bool allowPassWithNoneTarget)
    : IEncounterImpulseFilter
{
    public TargetsStagedGroupFilter()
        : this(ImpulseDefenseType.None, false) { }

    public ImpulseDefenseType TargetGroup { get; set; } = targetGroup;
    public bool AllowPassWithNoneTarget { get; set; } = allowPassWithNoneTarget;

    /// <summary>
    /// With None as the group, nothing passes unless the flag is set, and then only impulses that
    /// themselves report None.
    /// </summary>
    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        (TargetGroup != ImpulseDefenseType.None || AllowPassWithNoneTarget)
        && handle.Value is IImpulseTargetsDefenseType aimed
        && aimed.GetImpulseDefenseType() == TargetGroup;

    public override string ToString() => $"targets {TargetGroup}";
}
