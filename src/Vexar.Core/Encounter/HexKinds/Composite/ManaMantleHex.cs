/*
 * A toggle hex: one finished cast puts a mantle on the caster, the next takes it off. The first
 * crystal in the mana pool picks the mantle, and OnManaPoolChanged keeps that choice current,
 * queueing it if the pool changes during a cast. FinishPrime looks at _appliedBundleO to tell the
 * two casts apart. ReplaceMantleBundle moves the crystals spent out of the pool, adds the mantle's
 * rules and puts up its effects and icon; ClearCurrentMantleBundle undoes all of that. While the
 * mantle is worn, OnCastStart adds the held crystals to each cast the pawn starts.
 */
namespace Vexar.Core.Encounter;

/// <summary>One mantle: the rules it lends its wearer, how it looks, and what it leaves behind when it comes off.</summary>
public sealed class MantleIdSet
{
    /// <summary>
    /// Read only for the entries of MantlesByMana; the default mantle takes its crystal from the
    /// content manifest's ManaDefaultId.
    /// </summary>
    public Id<ManaCrystal> ManaId { get; set; }
    public Id<PawnRuleBundle> PawnRuleBundleId { get; set; }
    public AssetId<Sprite> IconId { get; set; } = MissingAssetId.Sprite;
    public AssetId<SustainedFx> CrownFxsId { get; set; } = MissingAssetId.SustainedFx;
    public AssetId<SustainedFx> HandFxsId { get; set; } = MissingAssetId.SustainedFx;

    [AllowDuplicate]
    public IEncounterImpulse[] EndPayload { get; set; } = [];

    [AllowDuplicate]
    public HitConfig EndHitConfig { get; set; } = HitConfig.DefaultFriendly;
}

/// <summary>A hex that puts on a mantle chosen by the crystal spent next, and takes it off again on the next cast.</summary>
public sealed class ManaMantleHexModel : HexRuleModel
{
    /// <summary>Worn when the next crystal has no mantle of its own.</summary>
    public MantleIdSet DefaultMantle { get; set; } = null!;
    public MantleIdSet[] MantlesByMana { get; set; } = [];
}

/// <remarks>
/// The crystals paid for a mantle are held back while it is worn: they leave the pool, ride along as unspent cost of
/// every cast meanwhile, and go back when it comes off.
/// </remarks>
public sealed class ManaMantleHex : Hex<ManaMantleHexModel>
{
    private const string Name = nameof(ManaMantleHex);

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    [ResolveStatic]
    private readonly IPawnRuleFactory _pawnRuleFactory = null!;

    private readonly Dictionary<Id<ManaCrystal>, MantleForMana> _mantlesByMana = [];

    // Empty only when the default mantle could not be made; such a hex has no mantle to put on.
    private readonly Option<MantleForMana> _defaultMantle;
    /// <summary>
    /// The mantle that the next cast would put on, chosen from the pool. The one actually worn is
    /// in _appliedBundleO, and the two can differ.
    /// </summary>
    private Option<MantleForMana> _currentMantleForManaPool;
    /// <summary>
    /// First crystal of the pool when a mantle was last chosen, kept so that changes further back
    /// in the pool are passed over.
    /// </summary>
    private Option<Id<ManaCrystal>> _lastManaRefreshedFor;
    /// <summary>
    /// Choice made while a cast was running; a later change in the same cast overwrites it, so the
    /// latest one counts.
    /// </summary>
    private Option<MantleForMana> _queuedNextCurrentMantle;
    private Option<AppliedBundle> _appliedBundleO;
    private Option<FxsToken> _crownFxTO;
    private Option<FxsToken> _mainHandFxTO;
    private Option<FxsToken> _offHandFxTO;
    private Option<MandalaIcon.Token> _mantleIconT;
    /// <summary>
    /// Reference to the icon's sprite, owned by this hex from ReplaceMantleBundle until
    /// ClearCurrentMantleBundle disposes it.
    /// </summary>
    private IAssetRef<Sprite>? _mantleIconSprite;
    private CancelBundle _cancels = new();

    public ManaMantleHex(IPawnChassis chassis, HexInstanceId instanceId, ManaMantleHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        ArgumentNullException.ThrowIfNull(m.DefaultMantle);
        // Either failure below returns before anything is subscribed, so the hex exists but does
        // not follow the pool and has no mantle to put on.
        if (!ContentRepo.TryGetOut(m.DefaultMantle.PawnRuleBundleId, out var bundle))
        {
            Log.Error($"{Name} @ {DebugName} could not resolve PawnRuleBundleId @ {m.DefaultMantle.PawnRuleBundleId}");
            return;
        }
        var defaultMana = ContentRepo.GetTheOnly<ContentItemManifest>().ManaDefaultId;
        if (!ContentRepo.TryGetOut(defaultMana, out var crystal))
        {
            Log.Error($"{Name} @ {DebugName} could not resolve ManaDefaultId @ {defaultMana}");
            return;
        }
        // The default mantle takes the hex's own style, while those in the loop take the style of
        // their crystal.
        _defaultMantle = new MantleForMana(crystal, bundle, m.Style, m.DefaultMantle).Some();
        // A set whose rule bundle or crystal cannot be found is left out, and its crystal then
        // falls back on the default mantle.
        foreach (var set in m.MantlesByMana)
        {
            if (!ContentRepo.TryGetOut(set.PawnRuleBundleId, out var own))
            {
                Log.Warning(
                    $"{Name}::TryGetMantle @ {DebugName} could not resolve PawnRuleBundleId @ {set.PawnRuleBundleId}"
                );
                continue;
            }
            if (ContentRepo.TryGetOut(set.ManaId, out var mana))
                _mantlesByMana.Add(set.ManaId, new(mana, own, mana.Style, set));
        }

        _cancels += chassis.Stats.GetEvent(RuntimeStat.HexCast, CommonEvent.CastPrimeStart).Subscribe(OnCastStart);
        _cancels += chassis.Stats.GetChangeEvent(RuntimeStat.ManaPool).Subscribe(OnManaPoolChanged);
        // Subscribing reports only later changes, so the pool as it stands is run through the same
        // handler once. A pawn without a pool gets the default mantle.
        if (chassis.Stats.Get(RuntimeStat.ManaPool, out var pool))
            OnManaPoolChanged(pool);
        else
            _currentMantleForManaPool = _defaultMantle;
    }

    public bool IsWorn => _appliedBundleO.HasVal;
    public Option<MantleForMana> CurrentMantle => _currentMantleForManaPool;
    public Option<AppliedBundle> Worn => _appliedBundleO;

    public override ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        // The base runs first because its cost says how many crystals this cast spent, which is
        // the number to hold back.
        var cost = base.FinishPrime(p);
        if (!_appliedBundleO.HasValOut(out var worn))
        {
            if (_currentMantleForManaPool.HasValOut(out var mantle))
                ReplaceMantleBundle(cost.Mana.Length, mantle);
            // The crystals are taken out of the returned cost because ReplaceMantleBundle has
            // already moved them from the pool into the worn bundle; left in, they would count as
            // spent as well.
            return cost with { Mana = [] };
        }
        // Sent from the wearer to the wearer, and before the mantle is cleared, so the lent rules
        // are still on the pawn at that moment.
        if (worn.HasEndPayload)
            EncounterRerariri.Do(
                EncounterHitContext.FromAndTo(Chassis, ImpulseCause.Rule),
                new EncounterHit(worn.Mantle.EndHitConfig, worn.EndPayload)
            );
        ClearCurrentMantleBundle();
        // Comes after the clearing, which gives crystals back and so may itself change the pool
        // and the choice.
        ApplyQueuedMantle();
        return cost;
    }

    public override void CancelPrime(HexEndProtocol c)
    {
        base.CancelPrime(c);
        // If a mantle is worn, the queued choice waits for the cast that takes it off, where
        // FinishPrime applies it.
        if (!_appliedBundleO.HasVal)
            ApplyQueuedMantle();
    }

    public override void Dispose()
    {
        // Takes the mantle off while the base is still intact, so that a hex removed while worn
        // gives its crystals back and leaves no rules, effects or icon on the pawn.
        ClearCurrentMantleBundle();
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>
    /// An empty pool and a crystal without a mantle of its own both lead to the default, which may
    /// itself be none.
    /// </summary>
    public Option<MantleForMana> GetMantleForMana(Option<Id<ManaCrystal>> front) =>
        front.HasValOut(out var id) && _mantlesByMana.TryGetValue(id, out var own) ? own.Some() : _defaultMantle;

    /// <summary>
    /// Adds to whatever unspent cost the cast already carries instead of replacing it. The event
    /// comes from the pawn's stat, so it covers casts of other hexes as well as this one.
    /// </summary>
    private void OnCastStart(HexCastStatValue.CastStartSummary start)
    {
        if (!_appliedBundleO.HasValOut(out var worn))
            return;
        if (!Chassis.Stats.Get(RuntimeStat.HexCast, out var casting))
        {
            Log.Warning($"{Name}::OnCastStart");
            return;
        }
        Chassis.Stats.Set(
            RuntimeStat.HexCast,
            casting with
            {
                ExtraUnspentCost = casting.ExtraUnspentCost + new ImpulseCost(worn.ReservedMana, 0),
            }
        );
    }

    private void OnManaPoolChanged(ManaPoolStatValue pool)
    {
        var front = pool.Collected.Length > 0 ? pool.Collected[0].Some() : default;
        // Two empty fronts in a row do not match here, but RefreshForNewMantle then sees the same
        // mantle and stops.
        if (_lastManaRefreshedFor.HasValOut(out var last) && front.HasValOut(out var now) && last.Value == now.Value)
            return;
        _lastManaRefreshedFor = front;
        var mantle = GetMantleForMana(front);
        if (IsCasting)
            _queuedNextCurrentMantle = mantle;
        else if (mantle.HasValOut(out var chosen))
            RefreshForNewMantle(chosen);
    }

    // Applied once: a mantle left queued would come back after every later cast.
    private void ApplyQueuedMantle()
    {
        if (!_queuedNextCurrentMantle.HasValOut(out var queued))
            return;
        _queuedNextCurrentMantle = default;
        RefreshForNewMantle(queued);
    }

    private void RefreshForNewMantle(MantleForMana mantle)
    {
        // Mantles are told apart by their crystal alone, so the style is not set again for a
        // choice that has not changed.
        if (_currentMantleForManaPool.HasValOut(out var current) && current.ManaId.Value == mantle.ManaId.Value)
            return;
        RawStyle.Set(mantle.Style);
        _currentMantleForManaPool = mantle.Some();
    }

    /// <summary>
    /// Setting the pool below can set off OnManaPoolChanged and change the current choice. The
    /// mantle is passed in as a value, so the one being put on stays the same throughout.
    /// </summary>
    private void ReplaceMantleBundle(int spent, MantleForMana mantle)
    {
        ClearCurrentMantleBundle();
        Id<ManaCrystal>[] reserved = [];
        if (Chassis.Stats.Get(RuntimeStat.ManaPool, out var pool))
        {
            var collected = pool.Collected;
            // Takes the crystals from the end of the pool, last one first. With a, b, c, d
            // collected and 2 spent, k is 2, d and c are held back, a and b stay, and the charge
            // is limited to 0 to 2. Min keeps k within a pool smaller than the cost, and a cost of
            // 0 holds nothing back.
            var k = Math.Min(collected.Length, spent);
            reserved = [.. collected[^k..].Reverse()];
            var left = collected[..^k];
            Chassis.Stats.Set(RuntimeStat.ManaPool, new(Math.Clamp(pool.CurrentCharge, 0, left.Length), left));
        }
        // Kept as an array so that ClearCurrentMantleBundle can hand back the very rules that were
        // added.
        var rules = _pawnRuleFactory.AddRulesToPawn(Chassis, mantle.Bundle.Rules).ToArray();
        _appliedBundleO = new AppliedBundle(reserved, mantle, rules, mantle.EndPayload).Some();

        var description = string.Join("\n", mantle.Bundle.Describe(_locRepo, ContentRepo));
        var anatomy = Chassis.Anatomy;
        _crownFxTO = Wear(mantle.CrownFxs, anatomy.Top, 0.25f);
        // The hand effects are optional: a pawn without the named prop node simply goes without
        // that one.
        if (anatomy.PropNodes.GetOne("hand_main").HasValOut(out var main))
            _mainHandFxTO = Wear(mantle.HandFxs, main.AsTref, 0.15f);
        if (anatomy.PropNodes.GetOne("hand_off").HasValOut(out var off))
            _offHandFxTO = Wear(mantle.HandFxs, off.AsTref, 0.15f);

        var crystalStyle = mantle.Mana.Style;
        // The sprite reference is stored in its field while it is being passed to the icon, as
        // that is the only handle by which it can be disposed later.
        _mantleIconT = Chassis
            .Mandala.Add(
                new MandalaIcon(
                    4,
                    true,
                    Title,
                    description.ToPreResolvedLocId(),
                    Vector2.Zero,
                    1,
                    1,
                    "",
                    crystalStyle.Color,
                    crystalStyle.DarkColor,
                    _mantleIconSprite = AssetRepo.Sprites.ByRef.Get(mantle.Icon),
                    EmptyAssetRef.Sprite,
                    static () => { }
                )
            )
            .Some();

        // Gives none when the id is not valid or no such prefab exists, so a mantle with missing
        // art can still be worn.
        Option<FxsToken> Wear(AssetId<SustainedFx> fx, ITref at, float scale) =>
            fx.IsValid && AssetRepo.Prefabs.Exists.Has(fx)
                ? FxFactory
                    .Do(EncounterWorld, fx, new SustainedFx.Model(at, mantle.Style, ScalingMode.Multiply, scale))
                    .Some()
                : default;
    }

    /// <summary>
    /// Can be called with nothing worn, as ReplaceMantleBundle and Dispose may do: the effects and
    /// icon are let go, and the check below stops before any rules or crystals are touched.
    /// </summary>
    private void ClearCurrentMantleBundle()
    {
        _crownFxTO = _crownFxTO.Consume();
        _mainHandFxTO = _mainHandFxTO.Consume();
        _offHandFxTO = _offHandFxTO.Consume();
        _mantleIconT = _mantleIconT.Consume();
        _mantleIconSprite?.Dispose();
        _mantleIconSprite = null;
        if (!_appliedBundleO.HasValOut(out var worn))
            return;
        // Emptied before the pool is set, so that a handler set off by that change already finds
        // no mantle worn, and a second call cannot give the crystals back twice.
        _appliedBundleO = default;
        Chassis.TakeBack(worn.Rules);
        // The held crystals go behind those collected meanwhile, in the order they were held: a
        // pool of a, b with d, c held becomes a, b, d, c. The charge is left as it is.
        if (Chassis.Stats.Get(RuntimeStat.ManaPool, out var pool))
            Chassis.Stats.Set(
                RuntimeStat.ManaPool,
                pool with
                {
                    Collected = [.. pool.Collected, .. worn.ReservedMana],
                }
            );
    }

    /// <summary>A mantle made ready to wear.</summary>
    public readonly record struct MantleForMana(
        ManaCrystal Mana,
        PawnRuleBundle Bundle,
        HexStyle Style,
        MantleIdSet Set
    )
    {
        public Id<ManaCrystal> ManaId => Mana.Id;
        public AssetId<Sprite> Icon => Set.IconId;
        public AssetId<SustainedFx> CrownFxs => Set.CrownFxsId;
        public AssetId<SustainedFx> HandFxs => Set.HandFxsId;
        public IEncounterImpulse[] EndPayload => Set.EndPayload;
        public HitConfig EndHitConfig => Set.EndHitConfig;
        public bool HasEndPayload => EndPayload.Length > 0;

        /// <summary>
        /// Replaces the text a record generates, which would print all its members, with the type
        /// name alone.
        /// </summary>
        public override string ToString() => GetType().FullName!;
    }

    /// <summary>The mantle being worn, with the crystals held back for it and the rules it lent.</summary>
    public readonly record struct AppliedBundle(
        Id<ManaCrystal>[] ReservedMana,
        MantleForMana Mantle,
        IPawnRule[] Rules,
        IEncounterImpulse[] EndPayload
    )
    {
        public bool HasEndPayload => EndPayload.Length > 0;

        public override string ToString() => GetType().FullName!;
    }

    // The show at the pawn belongs to the hexes this one casts: none of the framework's defaults plays there.
    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtPawnFxi() => default;

    /// <summary>
    /// What this hex does show at the pawn, the crown, the hands and the icon, is put up by
    /// ReplaceMantleBundle and lasts as long as the mantle.
    /// </summary>
    protected override Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtPawnFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultPrimeIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeCancelAudio() => [];

    /// <summary>
    /// The maintain slots are emptied as well, though this class overrides none of the maintain
    /// steps.
    /// </summary>
    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainIntroFxi() => default;

    protected override Option<AssetId<SustainedFx>> GetDefaultMaintainAtPawnLoopFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultMaintainIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainCancelAudio() => [];
}
