namespace Vexar.Core.Encounter;

/// <summary>
/// Describes a change to a crystal kind's spawn weight. Content may hold it, but nothing applies it.
/// </summary>
/// <remarks>Its constructor takes the power before the add mode, which its fields hold the other way round.</remarks>
public readonly record struct StatManaSpawnAddImpulse : IScaledImpulse
{
    public static readonly StatManaSpawnAddImpulse Default = new(default, 0, StatAddMode.AddToBase, false);

    public StatManaSpawnAddImpulse(Id<ManaCrystal> targetMana, float power, StatAddMode addMode, bool isScalable) =>
        (TargetMana, AddMode, Power, IsScalable) = (targetMana, addMode, power, isScalable);

    public Id<ManaCrystal> TargetMana { get; init; }

    public StatAddMode AddMode { get; init; }

    public float Power { get; init; }

    public bool IsScalable { get; init; }

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = Power * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power + delta };

    public override string ToString() => $"{Power.ToStringWithSign()} {AddMode} {TargetMana}";
}
