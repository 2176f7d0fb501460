namespace Vexar.Core.Encounter;

/// <summary>Names a delivery without holding it.</summary>
public sealed record DeliveryInstanceRef(bool IsValid, DeliveryInstanceId Id)
{
    public static readonly DeliveryInstanceRef Empty = new(false, DeliveryInstanceId.DummyInvalid);

    public DeliveryInstanceRef(DeliveryInstanceId id)
        : this(true, id) { }

    /// <summary>Two references to one delivery are equal, whether or not either still counts as valid.</summary>
    public bool Equals(DeliveryInstanceRef? other) => other is not null && Id == other.Id;

    public override int GetHashCode() => Id.Value;

    public override string ToString() => GetType().FullName!;
}
