namespace Vexar.Core.Encounter;

/// <summary>Passes heals of health or, inverted, everything else.</summary>
public sealed class IsHealFilter : IEncounterImpulseFilter
{
    public bool Invert { get; set; }

    public bool DoesPass(IPipeHandle<IEncounterImpulse, EncounterImpulseContext> handle) =>
        (handle.Value is HealImpulse) != Invert;
}
