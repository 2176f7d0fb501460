namespace Vexar.Core.Encounter;

/// <summary>Brings a pawn back as a ghost the first time that it dies.</summary>
public sealed class GhostlyReviveRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    /// <summary>Content may name them, but a ghost keeps the hexes that it had in life.</summary>
    public AiHexEntry[] GhostHexes { get; set; } = [];
}

[BoundToRuleModel(typeof(GhostlyReviveRuleModel))]
internal sealed class GhostlyReviveRule : BattleRule<GhostlyReviveRuleModel>
{
    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private bool _hasRevived;

    public GhostlyReviveRule(IPawnChassis chassis, GhostlyReviveRuleModel m)
        : base(chassis, m) => Cancels += Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(false, Revive);

    private void Revive()
    {
        if (_hasRevived || !IsInPlay)
        {
            Log.Info(Line("has already revived"));
            return;
        }

        _hasRevived = true;
        var overlays = Chassis.Anatomy.Overlays;
        Cancels += overlays.HideBaseMat();
        Cancels += new CancelToken(overlays.AddOverlay(_appResourceRepo.Materials.OverlayGhostRevive.Val).Dispose);
        _fxFactory.Do(
            World,
            _appResourceRepo.Prefabs.FxiResurrectGhost.Id,
            new ImpulseFx.Model(Center, HexStyle.Default)
        );
        Rerariri.Do(OwnContext(ImpulseCause.ImportantGameMechanic), ResurrectImpulse.Default);
    }
}
