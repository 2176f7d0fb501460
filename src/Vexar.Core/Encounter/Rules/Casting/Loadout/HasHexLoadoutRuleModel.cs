namespace Vexar.Core.Encounter;

/// <summary>The hexes and consumables that the player brings to a battle.</summary>
public sealed class HasHexLoadoutRuleModel() : PawnRuleModel
{
    public HasHexLoadoutRuleModel(
        InnateHexItem[] hexes,
        (HexRuleModel Model, HexInstanceConfig Config)[] additionalHexes,
        ItemInInventory<ConsumableHexItem>[] potions
    )
        : this() => (Hexes, AdditionalHexes, Potions) = (hexes, additionalHexes, potions);

    public override int Priority => RulePriority.PostCorePreMod;
    public InnateHexItem[] Hexes { get; set; } = [];

    /// <summary>Hexes without an item, placed after the innate ones.</summary>
    public (HexRuleModel Model, HexInstanceConfig Config)[] AdditionalHexes { get; set; } = [];

    public ItemInInventory<ConsumableHexItem>[] Potions { get; set; } = [];
}
