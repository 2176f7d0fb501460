namespace Vexar.Core.Encounter;

/// <summary>Adds a crystal to the receiver's pool.</summary>
public record struct CollectManaCrystalImpulse(Id<ManaCrystal> Subject, bool WasSpawnedMana) : IEncounterImpulse
{
    public static readonly CollectManaCrystalImpulse Default = new(default, false);

    public override string ToString() => $"collect '{Subject}'";
}
