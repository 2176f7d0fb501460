namespace Vexar.Core.Encounter;

/// <summary>
/// Describes a change to a crystal kind's spawn weight. Content may hold it, but nothing applies it.
/// </summary>
public readonly record struct StatManaSpawnAddImpulse(
    Id<ManaCrystal> TargetMana,
    float Power,
    StatAddMode AddMode,
    bool IsScalable
) : IScaledImpulse
{
    public static readonly StatManaSpawnAddImpulse Default = new(default, 0, StatAddMode.AddToBase, false);

    public float GetScale() => Power;

    public IEncounterImpulse ScalarMult(float scalar) => this with { Power = Power * scalar };

    public IEncounterImpulse ScalarAdd(float delta) => this with { Power = Power + delta };

    public override string ToString() => $"{Power.ToStringWithSign()} {AddMode} {TargetMana}";
}
