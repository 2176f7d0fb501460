/*
 * Equips one visual on the pawn once, while the rule is being constructed, and does not follow
 * later changes of the scale stat.
 */
namespace Vexar.Core.Encounter;

/// <summary>Puts one item on a labelled node of a pawn's body.</summary>
public sealed class HasItemEquippedRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostMod;
    public AssetId<InventoryItemAnatomy> AnatomyId { get; set; }
    public string PropLabel { get; set; } = "hand_main";
    public float Scale { get; set; } = 1;
}

[BoundToRuleModel(typeof(HasItemEquippedRuleModel))]
public sealed class HasItemEquippedRule : PawnRuleController<HasItemEquippedRuleModel>
{
    public HasItemEquippedRule(IPawnChassis chassis, HasItemEquippedRuleModel m)
        : base(chassis, m)
    {
        // A missing stat counts as one. A stat total of 1.2 with a model Scale of 0.5 gives 0.6.
        var scale = chassis.Stats.Get(CommonStat.AnatomyScale, FloatStatValue.One).Total * m.Scale;
        if (chassis.IsValid)
            chassis.Anatomy.PawnEquip.EquipItemToNode(m.AnatomyId.Some(), m.PropLabel, scale, isTemp: false);
    }
}
