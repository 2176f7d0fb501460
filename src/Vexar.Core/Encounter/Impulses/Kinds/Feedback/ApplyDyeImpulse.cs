namespace Vexar.Core.Encounter;

/// <summary>Tints the receiver's body.</summary>
public readonly record struct ApplyDyeImpulse(DyeChange Change) : IEncounterImpulse
{
    public static readonly ApplyDyeImpulse Default = new(DyeChange.Default);
}
