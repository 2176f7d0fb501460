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
    private Option<PropOverlayToken> _ghostOverlayT;
    private Option<CancelToken> _hideMatT;

    public GhostlyReviveRule(IPawnChassis chassis, GhostlyReviveRuleModel m)
        : base(chassis, m)
    {
        _hasRevived = false;
        Log.Info(
            $"{nameof(GhostlyReviveRule)} @ {chassis.DebugName} "
                + string.Format("{0}: {1}", "_hasRevived", _hasRevived)
        );
        _cancels += Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChange);
    }

    public void OnIsAliveChange(bool isAlive)
    {
        if (!isAlive)
            Revive();
    }

    public void Revive()
    {
        if (_hasRevived)
        {
            Log.Info(Line("has already revived"));
            return;
        }

        // A pawn already taken off the board has nothing left to come back to.
        if (!IsInPlay)
            return;

        Log.Info($"{nameof(GhostlyReviveRule)}::{nameof(Revive)} @ {Chassis.DebugName}");
        _hasRevived = true;
        var overlays = Chassis.Anatomy.Overlays;
        _hideMatT = overlays.HideBaseMat().Some();
        _ghostOverlayT = overlays.AddOverlay(_appResourceRepo.Materials.OverlayGhostRevive.Val).Some();
        _fxFactory.Do(
            World,
            _appResourceRepo.Prefabs.FxiResurrectGhost.Id,
            new ImpulseFx.Model(Center, HexStyle.Default)
        );
        Rerariri.Do(OwnContext(ImpulseCause.ImportantGameMechanic), ResurrectImpulse.Default);
    }

    public override void Dispose()
    {
        Log.Info($"{nameof(GhostlyReviveRule)}::{nameof(Dispose)} @ {Chassis.DebugName}");
        _cancels.Clear();
        if (_ghostOverlayT.HasValOut(out var overlay))
            overlay.Dispose();
        if (_hideMatT.HasValOut(out var hiding))
            hiding.Cancel();
        (_ghostOverlayT, _hideMatT) = (default, default);
        base.Dispose();
    }
}
