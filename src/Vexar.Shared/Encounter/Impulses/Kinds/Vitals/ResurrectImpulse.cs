namespace Vexar.Core.Encounter;

/// <summary>Brings the receiver back to life.</summary>
public record struct ResurrectImpulse : IEncounterImpulse
{
    public static readonly ResurrectImpulse Default = new();

    public override string ToString() => "resurrect";
}
