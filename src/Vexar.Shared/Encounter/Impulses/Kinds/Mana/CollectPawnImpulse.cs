namespace Vexar.Core.Encounter;

/// <summary>The sender touches a crystal on the board to pick it up.</summary>
public record struct CollectPawnImpulse(bool CanCollectMana) : IEncounterImpulse
{
    public bool CanCollectMana = CanCollectMana;

    public static readonly CollectPawnImpulse Default = new(true);

    /// <summary>Only the kind's full name: the log has no use for the field.</summary>
    public override string ToString() => GetType().FullName!;
}
