namespace Vexar.Core.Encounter;

/// <summary>Marks the pawn that the person at this device controls.</summary>
public sealed class LocalPlayerRuleModel() : PawnRuleModel
{
    public LocalPlayerRuleModel(bool enableCheats, Color skinColor)
        : this() => (EnableCheats, SkinColor) = (enableCheats, skinColor);

    public override int Priority => RulePriority.Definitive;

    /// <summary>Switches on the developers' keys.</summary>
    public bool EnableCheats { get; set; }

    public Color SkinColor { get; set; }
}
