namespace Vexar.Core.Encounter;

/// <summary>The attack and the defence that have been brought to bear on an impulse so far.</summary>
public readonly record struct AttackDefenseClash(
    bool HasAttack,
    IntStatValue Attack,
    bool HasDefense,
    IntStatValue Defense
)
{
    public static readonly AttackDefenseClash Fresh = new(false, IntStatValue.Zero, false, IntStatValue.Zero);

    public AttackDefenseClash(IntStatValue attack, IntStatValue defense)
        : this(true, attack, true, defense) { }

    public AttackDefenseClash(Option<IntStatValue> attack, Option<IntStatValue> defense)
        : this(attack.HasVal, attack | IntStatValue.Zero, defense.HasVal, defense | IntStatValue.Zero) { }

    /// <summary>What the clash multiplies the impulse by. It takes both sides to make one.</summary>
    public float GetClashedMultiplier() =>
        HasAttack && HasDefense ? ImpulseMath.GetClashMulti(Attack.Total, Defense.Total) : 1;

    public override string ToString() => ToString("attack", "defense");

    public string ToString(string attackLabel, string defenseLabel) =>
        $"{attackLabel}: {Attack} vs {defenseLabel}: {Defense}";
}
