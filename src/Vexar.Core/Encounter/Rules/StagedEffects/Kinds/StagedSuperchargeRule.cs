namespace Vexar.Core.Encounter;

/// <summary>Speeds up the return of mana and the charging of hexes.</summary>
[BoundToRuleModel(typeof(StagedSuperchargeRuleModel))]
public sealed class StagedSuperchargeRule(IPawnChassis chassis, StagedSuperchargeRuleModel m)
    : StagedEffectRule<StagedSuperchargeRuleModel>(
        chassis,
        m,
        new("Supercharge", ImpulseDefenseType.Elemental, StagedEffectFlags.Positive)
    )
{
    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    // Made with the kind's other services, though the kind does not read it: the resolver fills it, so only the
    // compiler calls it unused.
#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;
#pragma warning restore CS0414

    private float _lastHexChargeBonus;
    private float _lastManaRegenBonus;

    protected override ITref FxTref => Chassis.Anatomy.Top;

    private GameConstantsManifest SuperchargeConstants => _contentRepo.GetTheOnly<GameConstantsManifest>();

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    protected override void HandleNewStage(ValChange<int> change)
    {
        base.HandleNewStage(change);
        var stage = change.New;
        AddBonus(
            CommonStat.HexChargePassiveInMulti,
            SuperchargeConstants.SuperchargeHexChargeBonusPerStage * stage,
            ref _lastHexChargeBonus
        );
        AddBonus(
            CommonStat.ManaRegenInMulti,
            SuperchargeConstants.SuperchargeManaRegenBonusPerStage * stage,
            ref _lastManaRegenBonus
        );
    }
}
