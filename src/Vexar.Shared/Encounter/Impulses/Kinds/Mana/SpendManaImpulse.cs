namespace Vexar.Core.Encounter;

/// <summary>Spends crystals from the receiver's pool.</summary>
public readonly record struct SpendManaImpulse(int Amount) : IEncounterImpulse
{
    public static readonly SpendManaImpulse Default = new(0);

    public override string ToString() => $"spend {Amount} mana";
}
