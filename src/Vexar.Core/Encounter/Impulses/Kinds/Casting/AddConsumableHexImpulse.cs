namespace Vexar.Core.Encounter;

/// <summary>Gives the receiver uses of a consumable.</summary>
public readonly record struct AddConsumableHexImpulse(Id<ConsumableHexItem> ItemId, int Quantity)
    : IEncounterImpulse,
        IIntScaledImpulse
{
    public int GetIntScale() => Quantity;

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
