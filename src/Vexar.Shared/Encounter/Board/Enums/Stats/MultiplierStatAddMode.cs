namespace Vexar.Core.Encounter;

/// <summary>The factor of a multiplier that a contribution goes into.</summary>
public enum MultiplierStatAddMode
{
    AddBonus = 0,
    AddMalus = 1,
}
