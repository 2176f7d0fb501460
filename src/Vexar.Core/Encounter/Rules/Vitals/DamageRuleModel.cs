namespace Vexar.Core.Encounter;

/// <summary>Lets a pawn's stats scale the damage that it deals and takes.</summary>
public sealed class DamageRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.Core;

    /// <summary>Content may name this and the resistance, but the rule reads neither.</summary>
    public float DamageMult { get; set; } = 1;
    public int DamageResist { get; set; }
}
