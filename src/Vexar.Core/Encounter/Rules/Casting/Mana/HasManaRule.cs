/*
 * Keeps a pawn's mana in the ManaPool stat, as an ordered array of crystal ids and one charge that
 * counts from index 0. The constructor creates the stats, fills the ring from them and then
 * registers for impulses and events. FrameTick adds charge while the pawn is not casting, and
 * marks a hex's cost on the ring while it primes. Writes go through Pool to the stat, whose change
 * event has OnManaChanged update the ring and send regeneration payloads. The end of a cast's
 * prime or maintain phase restarts the regeneration delay.
 */
using System.Runtime.CompilerServices;

namespace Vexar.Core.Encounter;

/// <summary>
/// Owns a pawn's mana pool: a queue of crystals, of which the first few are charged. A spent crystal goes to the back
/// to charge again, and a collected one joins at the front.
/// </summary>
[BoundToRuleModel(typeof(HasManaRuleModel))]
public sealed partial class HasManaRule : PawnRuleController<HasManaRuleModel>, IFrameTickingRule
{
    private CancelBundle _cancels = new();

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    [ResolveStatic]
    private readonly IAppResourceRepo _appResourceRepo = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    [ResolveStatic]
    private readonly ITutorials _tutorials = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IFxFactory _fxFactory = null!;

    private readonly ManaRing _ring;
    /// <summary>
    /// Stays true once the delay has passed, until ResetRegen, so a delay that is raised in the
    /// meantime does not halt regeneration already under way.
    /// </summary>
    private bool _isRegenerating;

    // A pawn arrives rested.
    private float _timeSinceLastManaSpend = 3;

    public HasManaRule(IPawnChassis chassis, HasManaRuleModel m)
        : base(chassis, m)
    {
        var constants = _contentRepo.GetTheOnly<GameConstantsManifest>();
        // The pawn starts with a charge of 1, however many crystals it is given. The stats come
        // first in this constructor because the ring is filled from Pool and Capacity, which would
        // read as zero without them.
        Stats.Create(RuntimeStat.ManaPool, new ManaPoolStatValue(1, m.InitialCrystals));
        Stats.Create(CommonStat.ManaPoolCapacity, new IntStatValue(m.CrystalCapacity));
        Stats.Create(CommonStat.ManaRegenInMulti, MultiplierStatValue.One);
        Stats.Create(
            CommonStat.ManaRegenPerSecondFlat,
            new FloatStatValue(constants.BasePlayerManaRegenSpeedPerSecond)
        );
        Stats.Create(
            CommonStat.ManaRegenPerManaCollectedPerSecondFlat,
            new FloatStatValue(constants.BasePlayerManaRegenPerManaCollectedPerSecond)
        );
        Stats.Create(CommonStat.ManaRegenDelay, new FloatStatValue(m.RegenDelay));
        Stats.Create(CommonStat.ManaEffectMulti, MultiplierStatValue.One);
        Stats.Create(CommonStat.CanRegenMana, PreventionSetStatValue.Allowed);

        _ring = new ManaRing(chassis.Mandala, _config, _contentRepo, _appResourceRepo, ShowManaTutorial);
        // Set by hand, since the subscription that keeps the ring up to date is made further down.
        _ring.SetCharge(Pool.CurrentCharge);
        ResetRingPips();

        Apply<SpendManaImpulse>("spends mana", ApplyAsReceiver_SpendMana);
        Apply<CollectManaCrystalImpulse>("adds collected mana crystal", ApplyAsReceiver_CollectManaCrystal);
        Apply<DestroyManaImpulse>("destroys mana in pool", ApplyAsReceiver_DestroyMana);
        Apply<TransformManaInPoolImpulse>("transforms spent mana in pool", ApplyAsReceiver_TransformManaInPool);
        Apply<TransformManaInPoolRandomImpulse>(
            "transforms spent mana in pool",
            ApplyAsReceiver_TransformManaInPoolRandom
        );

        _cancels += Stats.GetChangeEvent(RuntimeStat.ManaPool).Subscribe(OnManaChanged);
        _cancels += Stats.GetChangeEvent(CommonStat.ManaPoolCapacity).Subscribe(ResetRingPips);
        _cancels += Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeStart).Subscribe(OnPrimeStart);
        _cancels += Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeEnd).Subscribe(OnPrimeEnd);
        // A maintained hex restarts the delay a second time when it ends, after the restart at the
        // end of its prime.
        _cancels += Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastMaintainEnd).Subscribe(ResetRegen);
    }

    private StatBlock Stats => Chassis.Stats;
    private HexCastStatValue Casting => Stats.Get(RuntimeStat.HexCast, HexCastStatValue.NotCasting);
    private int Capacity => Stats.Get(CommonStat.ManaPoolCapacity, IntStatValue.Zero).Total;

    private ManaPoolStatValue Pool
    {
        // A missing stat reads as an empty pool. Code that must tell the two apart calls HasPool
        // first.
        get => Stats.Get(RuntimeStat.ManaPool, ManaPoolStatValue.Zero);
        set => Stats.Set(RuntimeStat.ManaPool, value);
    }

    public void FrameTick(float tickScale)
    {
        if (!Chassis.IsValid)
            return;

        var casting = Casting;
        // Asked on each frame of priming, so that the mark follows a prime cost that changes after
        // the start.
        if (
            casting.CurrentState == HexCastStatValue.State.Priming
            && Stats.TryGetHex(casting.Subject).HasValOut(out var hex)
        )
            ShowManaCostOnMandala(hex.Mana.PrimeCost);
        // A missing CanRegenMana stat counts as permission. While casting, Regenerate is not
        // called, so the delay does not run either.
        if (!casting.IsCasting && Stats.IsMissingOr(CommonStat.CanRegenMana, Bool.True))
            Regenerate(tickScale);
    }

    public override void Dispose()
    {
        _ring.Dispose();
        _cancels.Clear();
        base.Dispose();
    }

    private void Regenerate(float seconds)
    {
        // Counted before the test for an empty pool, so a pawn without crystals still gets through
        // its delay and can charge the first one it collects at once.
        _timeSinceLastManaSpend += seconds;
        var pool = Pool;
        if (pool.CollectedCount == 0)
            return;

        var delay =
            Stats.Get(CommonStat.ManaRegenDelay, FloatStatValue.Zero).Total
            * _config.Get(Configs.GlobalManaRegenDelayMultiplier);
        // Latches when the time is strictly greater than the delay.
        _isRegenerating |= _timeSinceLastManaSpend > delay;
        if (!_isRegenerating)
            return;

        // The second rate grows with the crystals held, charged or not. With a flat rate of 0.5
        // and 0.1 per crystal, four crystals give 0.9 charge per second before the global
        // multiplier.
        var perSecond =
            GetRate(CommonStat.ManaRegenPerSecondFlat)
            + GetRate(CommonStat.ManaRegenPerManaCollectedPerSecondFlat) * pool.CollectedCount;
        // Passes the same crystals on, so OnManaChanged moves the charge without rebuilding the
        // pips.
        Store(
            pool.Collected,
            pool.CurrentCharge + perSecond * _config.Get(Configs.GlobalManaRegenSpeedMultiplier) * seconds
        );
    }

    /// <summary>
    /// Applies ManaRegenInMulti to the given rate, so both parts of the regeneration speed are
    /// scaled by it. A missing rate counts as zero.
    /// </summary>
    private float GetRate(StatKey<FloatStatValue> rate) =>
        Stats
            .Get(rate, FloatStatValue.Zero)
            .CombineWith(Stats.Get(CommonStat.ManaRegenInMulti, MultiplierStatValue.One))
            .Total;

    /// <summary>
    /// Holds the charge between 0 and the number of crystals: 3.4 over three crystals is stored as
    /// 3, and an empty pool stores 0.
    /// </summary>
    private void Store(Id<ManaCrystal>[] crystals, float charge) =>
        Pool = new(Math.Clamp(charge, 0, crystals.Length), crystals);

    private void OnPrimeStart(HexCastStatValue.CastStartSummary cast) => ShowManaCostOnMandala(cast.Hex.Mana.PrimeCost);

    /// <summary>Marks on the ring the crystals that the cast will spend.</summary>
    private void ShowManaCostOnMandala(int cost)
    {
        // FrameTick asks on each frame, so a cost already shown is skipped. The pool is tested
        // second, which keeps its error out of the log when there is nothing to draw.
        if (_ring.ShownCost != cost && HasPool())
            _ring.ShowCost(cost);
    }

    /// <summary>Whether the pawn still has its pool, saying so when it has not.</summary>
    private bool HasPool([CallerMemberName] string operation = "")
    {
        if (Stats.Has(RuntimeStat.ManaPool))
            return true;
        // Hands the caller's name on; left out, LogError would report HasPool as the operation.
        LogError(string.Format("failed to resolve stat @ {0}", RuntimeStat.ManaPool), operation);
        return false;
    }

    private void OnPrimeEnd(HexCastStatValue.CastEndSummary cast)
    {
        // The mark goes whether or not the prime was finished, but just a finished one restarts
        // the delay. After a broken-off cast regeneration picks up where it stood.
        _ring.HideCost(Pool.CollectedCount);
        if (cast.DidFinishPrime)
            ResetRegen();
    }

    /// <summary>
    /// Both fields must be reset together: with the latch still set, the delay would have no
    /// effect.
    /// </summary>
    private void ResetRegen() => (_isRegenerating, _timeSinceLastManaSpend) = (false, 0);

    private void OnManaChanged(ValChange<ManaPoolStatValue> change)
    {
        var (before, now) = (change.Old, change.New);
        _ring.SetCharge(now.CurrentCharge);
        // A rise sends the payload of each crystal in the pool, not just of the one that became
        // charged. A fall or an equal value sends none.
        if (now.AvailableChargeToSpend > before.AvailableChargeToSpend)
            SendPayloads(now.Collected, static crystal => crystal.OnRegenPayload);
        if (Stats.TryGetHex(Casting.Subject).HasValOut(out var hex))
            _ring.FollowSpent(hex.Mana.PrimeCost);
        // Compares the ids, not the array references, so a new array with the same content does
        // not rebuild the pips.
        if (!now.Collected.AsSpan().SequenceEqual(before.Collected))
            ResetRingPips();
    }

    /// <summary>
    /// Reads the pool as it stands now and not the value from the change event, so a payload that
    /// altered the pool in between is drawn too.
    /// </summary>
    private void ResetRingPips() => _ring.SetCrystals(Pool.Collected, Capacity);

    private void ShowManaTutorial(ManaCrystal crystal)
    {
        Log.Info(
            $"{nameof(HasManaRule)}::{nameof(ShowManaTutorial)} @ {Chassis.DebugName} "
                + string.Format("{0}: {1}", "tut", crystal.TutorialId)
        );
        // The ring's callback shows the tutorial each time, unlike collecting or transforming,
        // which ask for it once per character.
        ShowTutorial(crystal, TutorialVisibilityProtocol.AlwaysShow);
    }

    private void ShowTutorial(ManaCrystal crystal, TutorialVisibilityProtocol visibility)
    {
        if (crystal.TutorialId.IsValid)
            _tutorials.Show(new TutorialRequest(crystal.TutorialId, TutorialRequest.TutorialStyle.PopUp, visibility));
    }

    /// <summary>
    /// Registers for impulses that this pawn receives and keeps the registration in _cancels, so
    /// that Dispose ends it.
    /// </summary>
    private void Apply<T>(string label, Action<T, IImpulsePipeHandle> apply)
        where T : IEncounterImpulse =>
        _cancels += _encounterRerariri.RegisterApplyAsReceiver(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, label),
            Chassis,
            apply
        );

    private void SendPayloads(
        Id<ManaCrystal>[] crystals,
        Func<ManaCrystal, IEncounterImpulse[]> payloadOf,
        [CallerMemberName] string operation = ""
    )
    {
        // Payloads may change the pool during this loop. That is harmless to the loop, because
        // pool changes store a new array and leave this one as it was.
        foreach (var id in crystals)
        {
            if (_contentRepo.TryGetOut(id, out var crystal))
                SendPayload(payloadOf(crystal));
            else
                LogError($"failed to resolve mana @ '{id}'", operation);
        }
    }

    private void SendPayload(IEncounterImpulse[] payload)
    {
        // An empty payload sends no hit at all. Otherwise the pawn is both source and target.
        if (payload.Length > 0)
            _encounterRerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
                new EncounterHit(HitConfig.DefaultFriendly, payload)
            );
    }

    /// <summary>
    /// The operation defaults to the calling method's name; helpers that log for someone else must
    /// pass it on.
    /// </summary>
    private void LogError(string detail, [CallerMemberName] string operation = "") =>
        Log.Error($"{nameof(HasManaRule)}::{operation} @ '{Chassis.DebugName}' {detail}");
}
