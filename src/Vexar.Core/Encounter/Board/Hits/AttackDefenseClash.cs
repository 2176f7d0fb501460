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

    /// <summary>
    /// The clash itself, or a fresh one for the empty value, whose sides have no factors at all: combined with a stat,
    /// such a side would drop one from each of the stat's factors, and penetration added to it would count for nothing.
    /// </summary>
    public AttackDefenseClash OrFresh() => this == default ? Fresh : this;

    /// <summary>What the clash multiplies the impulse by. It takes both sides to make one.</summary>
    public float GetClashedMultiplier() =>
        HasAttack && HasDefense ? ImpulseMath.GetClashMulti(Attack.Total, Defense.Total) : 1;

    public override string ToString() => ToString("attack", "defense");

    public string ToString(string attackLabel, string defenseLabel) =>
        $"{attackLabel}: {Attack} vs {defenseLabel}: {Defense}";
}
