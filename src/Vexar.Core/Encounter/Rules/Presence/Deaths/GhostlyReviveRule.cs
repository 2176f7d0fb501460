/*
 * Listens to the pawn's IsAlive stat and answers the first change to false with a resurrect
 * impulse and a ghostly look. Revive hides the base material, adds an overlay, plays an effect and
 * then sends the impulse. The two look tokens are kept until Dispose, so the ghostly look lasts as
 * long as the rule does.
 */
namespace Vexar.Core.Encounter;

/// <summary>Brings a pawn back as a ghost the first time that it dies.</summary>
public sealed class GhostlyReviveRuleModel : PawnRuleModel
{
    public override int Priority => RulePriority.PostCorePreMod;

    /// <summary>Content may name them, but a ghost keeps the hexes that it had in life.</summary>
    public AiHexEntry[] GhostHexes { get; set; } = [];
}

[BoundToRuleModel(typeof(GhostlyReviveRuleModel))]
internal sealed class GhostlyReviveRule : PawnRuleController<GhostlyReviveRuleModel>
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private CancelBundle _cancels = new();
    private readonly PawnRuleWiring _wiring;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    /// <summary>
    /// Set by the first revival and not reset: the first death sets it and revives, the second
    /// finds it true, writes a log line and does nothing more.
    /// </summary>
    private bool _hasRevived;
    private Option<PropOverlayToken> _ghostOverlayT;
    private Option<CancelToken> _hideMatT;

    public GhostlyReviveRule(IPawnChassis chassis, GhostlyReviveRuleModel m)
        : base(chassis, m)
    {
        _wiring = new(this, chassis, _cancels, _encounterRerariri, _encounterWorld);
        _hasRevived = false;
        Log.Info(
            $"{nameof(GhostlyReviveRule)} @ {chassis.DebugName} "
                + string.Format("{0}: {1}", "_hasRevived", _hasRevived)
        );
        _cancels += _wiring.Stats.GetChangeEvent(CommonStat.IsAlive).Subscribe(OnIsAliveChange);
    }

    public void OnIsAliveChange(bool isAlive)
    {
        // A change back to true arrives here too and is ignored.
        if (!isAlive)
            Revive();
    }

    public void Revive()
    {
        if (_hasRevived)
        {
            Log.Info(_wiring.Line("has already revived"));
            return;
        }

        // A pawn already taken off the board has nothing left to come back to.
        if (!_wiring.IsInPlay)
            return;

        Log.Info($"{nameof(GhostlyReviveRule)}::{nameof(Revive)} @ {Chassis.DebugName}");
        // Set before the impulse goes out, so a death that happens while it is handled cannot
        // start a second revival. It comes after the check for play, so a death off the board does
        // not use the revival up.
        _hasRevived = true;
        var overlays = Chassis.Anatomy.Overlays;
        _hideMatT = overlays.HideBaseMat().Some();
        _ghostOverlayT = overlays.AddOverlay(_appResourceRepo.Materials.OverlayGhostRevive.Val!).Some();
        _fxFactory.Do(
            _encounterWorld,
            _appResourceRepo.Prefabs.FxiResurrectGhost.Id,
            new ImpulseFx.Model(_wiring.Center, HexStyle.Default)
        );
        _encounterRerariri.Do(_wiring.OwnContext(ImpulseCause.ImportantGameMechanic), ResurrectImpulse.Default);
    }

    public override void Dispose()
    {
        Log.Info($"{nameof(GhostlyReviveRule)}::{nameof(Dispose)} @ {Chassis.DebugName}");
        // The subscription goes first, so that no death can add a new look while the old one is
        // being removed.
        _cancels.Clear();
        if (_ghostOverlayT.HasValOut(out var overlay))
            overlay.Dispose();
        if (_hideMatT.HasValOut(out var hiding))
            hiding.Cancel();
        (_ghostOverlayT, _hideMatT) = (default, default);
        _wiring.End();
        base.Dispose();
    }
}
