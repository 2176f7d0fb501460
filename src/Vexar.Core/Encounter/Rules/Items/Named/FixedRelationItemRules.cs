namespace Vexar.Core.Encounter;

/// <summary>Attack power for every empty equipment slot; content can only say whether it keeps following.</summary>
public sealed class OlympicTorchRuleModel
    : PawnRuleModel,
        IRelationRuleModel<
            float,
            NumericRelationBindContext,
            INumericRelationSource,
            INumericRelationDest,
            INumericRelationTransform
        >
{
    public override int Priority => RulePriority.PostMod;

    [JsonIgnore]
    public INumericRelationSource Source => new MannequinNudeSlotSource(PlayerStat.MannequinAwareness);

    [JsonIgnore]
    public INumericRelationDest Dest => new IntAddDest(CommonStat.AttackPower);

    // A fresh array on every call, so no rule can change what another reads.
    [JsonIgnore]
    public INumericRelationTransform[] Transforms => [new MultNumericTransform(5)];

    public bool MaintainRelationAfterInit { get; set; }
}

/// <summary>Luck in proportion to how full the pawn's health is.</summary>
public sealed class RabbitsFootRuleModel
    : PawnRuleModel,
        IRelationRuleModel<
            float,
            NumericRelationBindContext,
            INumericRelationSource,
            INumericRelationDest,
            INumericRelationTransform
        >
{
    public override int Priority => RulePriority.PostMod;

    [JsonIgnore]
    public INumericRelationSource Source => new IntWithMaxPercentSource(CommonStat.Health);

    [JsonIgnore]
    public INumericRelationDest Dest => new IntAddDest(CommonStat.Luck);

    // A fresh array on every call, so no rule can change what another reads.
    [JsonIgnore]
    public INumericRelationTransform[] Transforms => [new MultNumericTransform(25)];

    public bool MaintainRelationAfterInit { get; set; } = true;
}

[BoundToRuleModel(typeof(OlympicTorchRuleModel))]
public sealed class OlympicTorchRule(IPawnChassis chassis, OlympicTorchRuleModel m)
    : AbstractNumericRelationRule<OlympicTorchRuleModel>(chassis, m);

[BoundToRuleModel(typeof(RabbitsFootRuleModel))]
public sealed class RabbitsFootRule(IPawnChassis chassis, RabbitsFootRuleModel m)
    : AbstractNumericRelationRule<RabbitsFootRuleModel>(chassis, m);
