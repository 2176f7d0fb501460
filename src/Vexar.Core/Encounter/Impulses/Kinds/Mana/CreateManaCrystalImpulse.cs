namespace Vexar.Core.Encounter;

/// <summary>Puts a mana crystal on the board, unless a handler has passed on a cancelled copy.</summary>
public record struct CreateManaCrystalImpulse(
    Id<ManaCrystal> ManaCrystalId,
    string Label,
    bool IsSpawnedMana,
    bool IsCancelled
) : IEncounterImpulse
{
    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
