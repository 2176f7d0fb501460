namespace Vexar.Core.Encounter;

/// <summary>What is done to a pawn's own rules before they are created.</summary>
[Flags]
public enum PawnRuleProcessMode
{
    None = 0,
    OrderByPriority = 1,
    GuaranteeBaddyDefaults = 2,
    GuaranteeBoardDefaults = 4,
}
