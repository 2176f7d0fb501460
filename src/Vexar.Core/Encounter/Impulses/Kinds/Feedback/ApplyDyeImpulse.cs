namespace Vexar.Core.Encounter;

/// <summary>Tints the receiver's body.</summary>
public record struct ApplyDyeImpulse(DyeChange Change) : IEncounterImpulse
{
    public static readonly ApplyDyeImpulse Default = new(DyeChange.Default);

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
