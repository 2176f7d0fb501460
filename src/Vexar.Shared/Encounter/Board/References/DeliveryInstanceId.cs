namespace Vexar.Core.Encounter;

/// <summary>The number of a delivery in its encounter.</summary>
public readonly record struct DeliveryInstanceId(int Value)
{
    public static readonly DeliveryInstanceId DummyInvalid = new(-1);

    public override int GetHashCode() => Value;

    public override string ToString() => $"del_{Value}";
}
