namespace Vexar.Core.Encounter;

/// <summary>A relation fixed by its item: content can only say whether it follows its source.</summary>
public abstract class FixedNumericRelationRuleModel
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
    public abstract INumericRelationSource Source { get; }

    [JsonIgnore]
    public abstract INumericRelationDest Dest { get; }

    [JsonIgnore]
    public abstract INumericRelationTransform[] Transforms { get; }

    public abstract bool MaintainRelationAfterInit { get; set; }
}

/// <summary>Attack power for every empty equipment slot.</summary>
public sealed class OlympicTorchRuleModel : FixedNumericRelationRuleModel
{
    public override INumericRelationSource Source => new MannequinNudeSlotSource(PlayerStat.MannequinAwareness);
    public override INumericRelationDest Dest => new IntAddDest(CommonStat.AttackPower);
    public override INumericRelationTransform[] Transforms => [new MultNumericTransform(5)];
    public override bool MaintainRelationAfterInit { get; set; }
}

/// <summary>Luck in proportion to how full the pawn's health is.</summary>
public sealed class RabbitsFootRuleModel : FixedNumericRelationRuleModel
{
    public override INumericRelationSource Source => new IntWithMaxPercentSource(CommonStat.Health);
    public override INumericRelationDest Dest => new IntAddDest(CommonStat.Luck);
    public override INumericRelationTransform[] Transforms => [new MultNumericTransform(25)];
    public override bool MaintainRelationAfterInit { get; set; } = true;
}

[BoundToRuleModel(typeof(OlympicTorchRuleModel))]
public sealed class OlympicTorchRule(IPawnChassis chassis, OlympicTorchRuleModel m)
    : AbstractNumericRelationRule<OlympicTorchRuleModel>(chassis, m);

[BoundToRuleModel(typeof(RabbitsFootRuleModel))]
public sealed class RabbitsFootRule(IPawnChassis chassis, RabbitsFootRuleModel m)
    : AbstractNumericRelationRule<RabbitsFootRuleModel>(chassis, m);
