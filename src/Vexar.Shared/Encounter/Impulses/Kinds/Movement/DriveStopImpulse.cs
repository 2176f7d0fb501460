namespace Vexar.Core.Encounter;

/// <summary>Has the receiver stop walking.</summary>
public record struct DriveStopImpulse : IEncounterImpulse
{
    public static readonly DriveStopImpulse Default = new();

    public override string ToString() => "drive stop";
}
