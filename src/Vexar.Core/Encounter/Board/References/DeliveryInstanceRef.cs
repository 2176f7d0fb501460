namespace Vexar.Core.Encounter;

/// <summary>Names a delivery without holding it.</summary>
public readonly record struct DeliveryInstanceRef(bool IsValid, DeliveryInstanceId Id)
{
    public static readonly DeliveryInstanceRef Empty = new(false, DeliveryInstanceId.DummyInvalid);

    public DeliveryInstanceRef(DeliveryInstanceId id)
        : this(true, id) { }

    public override string ToString() => $"{Id}";
}
