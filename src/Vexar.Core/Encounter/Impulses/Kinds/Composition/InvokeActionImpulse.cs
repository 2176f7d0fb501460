namespace Vexar.Core.Encounter;

/// <summary>Runs a callback when it is applied.</summary>
public record struct InvokeActionImpulse(Action<IImpulsePipeHandle> Payload) : IEncounterImpulse
{
    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
