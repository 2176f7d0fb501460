namespace Vexar.Core.Encounter;

/// <summary>Has the receiver stop turning towards its goal.</summary>
public record struct FaceStopImpulse : IEncounterImpulse
{
    public static readonly FaceStopImpulse Default = new();

    public override string ToString() => "face stop";
}
