namespace Vexar.Core.Encounter;

/// <summary>Clears every status effect of one defence type, good or bad, whatever its two flags say.</summary>
public readonly record struct StatStagedCureGroupImpulse(
    ImpulseDefenseType TargetGroup,
    bool CurePositiveEffects,
    bool CureNegativeEffects
) : IEncounterImpulse, IImpulseTargetsDefenseType
{
    public static readonly StatStagedCureGroupImpulse Default = new(ImpulseDefenseType.Elemental, true, true);

    public ImpulseDefenseType GetImpulseDefenseType() => TargetGroup;

    public override string ToString() => GetType().FullName!;
}
