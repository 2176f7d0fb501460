namespace Vexar.Core.Encounter;

/// <summary>Gives the receiver uses of a consumable. It is made empty and its two fields set.</summary>
public record struct AddConsumableHexImpulse : IEncounterImpulse, IIntScaledImpulse
{
    public Id<ConsumableHexItem> ItemId { get; set; }
    public int Quantity { get; set; }

    public int GetIntScale() => Quantity;

    /// <summary>Only the kind's full name: the log has no use for the fields.</summary>
    public override string ToString() => GetType().FullName!;
}
