namespace Vexar.Core.Encounter;

/// <summary>The sender touches a crystal on the board to pick it up.</summary>
public readonly record struct CollectPawnImpulse(bool CanCollectMana) : IEncounterImpulse
{
    public static readonly CollectPawnImpulse Default = new(true);
}
