namespace Vexar.Core.Encounter;

/// <summary>One of the hexes of a mana switch, chosen when its crystal is next to be spent.</summary>
public sealed class HexByManaCrystal
{
    public Id<ManaCrystal> ManaCrystalId { get; set; }
    public Id<HexRuleModel> HexId { get; set; }
}

/// <summary>A hex that stands for another hex, chosen by the crystal that the caster will spend next.</summary>
public sealed class ManaSwitchHexModel : HexRuleModel
{
    /// <summary>Cast when the next crystal has no hex of its own, and when the pool is empty.</summary>
    public Id<HexRuleModel> DefaultHexId { get; set; }
    public HexByManaCrystal[] HexesByMana { get; set; } = [];
}

/// <remarks>
/// The switch gates, times and pays for every cast of its inner hex, whose title and colours it wears so that its
/// button shows what comes next. A change of crystal during a cast waits until the cast is over.
/// </remarks>
public sealed class ManaSwitchHex : Hex<ManaSwitchHexModel>
{
    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private readonly Dictionary<Id<ManaCrystal>, IHex> _hexesByMana = [];
    private readonly IHex? _defaultHex;
    private IHex? _currentHex;
    private Option<HexForMana> _queuedNextCurrentHex;
    private CancelBundle _cancels = new();

    public ManaSwitchHex(IPawnChassis chassis, HexInstanceId instanceId, ManaSwitchHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        const string Name = nameof(ManaSwitchHex);
        if (m.HexesByMana.Length == 0)
            Log.Error($"{Name} empty HexesByMana for '{m.KestrumName}' @ {m.Id}");
        if (HexChildren.CanHold(chassis, GetType().ToString()))
        {
            var childConfig = HexChildren.ConfigFor(config);
            _defaultHex = BuildHex(m.DefaultHexId, HexChildren.FreshId(chassis), childConfig).ValOr(null);
            if (_defaultHex is null)
            {
                Log.Error($"{Name} could not build default hex @ {m.DefaultHexId}");
                return;
            }
            List<IHex> children = [_defaultHex];
            foreach (var entry in m.HexesByMana)
            {
                var built = BuildHex(entry.HexId, HexChildren.FreshId(chassis), childConfig);
                if (!built.HasValOut(out var child))
                    continue;
                if (!_hexesByMana.TryAdd(entry.ManaCrystalId, child))
                    Log.Error($"{Name} encountered duplicate hex for mana @ {entry.ManaCrystalId}");
                children.Add(child);
            }
            HexChildren.File(chassis, children, config.LoadoutIndex);
        }
        if (_defaultHex is null)
            return;
        RefreshForNewHex(GetHexForManaPool());
        _cancels += chassis.Stats.GetChangeEvent(RuntimeStat.ManaPool).Subscribe(OnManaPoolChanged);
    }

    /// <summary>The caster's stat that holds this hex's children.</summary>
    public StatKey<HexLoadoutStatValue> LoadoutKey => HexChildren.LoadoutKey;

    public Option<IHex> CurrentHex => _currentHex.SomeNotNull();

    // A switch that could make no hex of its own can never be cast.
    public override bool CanPrimeIntro => _currentHex is { } inner && inner.CanPrimeIntro & base.CanPrimeIntro;
    public override bool CanPrimeOutro => _currentHex is { } inner && inner.CanPrimeOutro & base.CanPrimeOutro;
    public override bool CanMaintain => _currentHex is { } inner && inner.CanMaintain & base.CanMaintain;

    public override HexStartPrimeResult StartPrime()
    {
        _currentHex?.StartPrime();
        return base.StartPrime();
    }

    public override bool TickPrime(float tickScale) =>
        (_currentHex?.TickPrime(tickScale) ?? false) & base.TickPrime(tickScale);

    public override void HandlePrimeIntroInit()
    {
        base.HandlePrimeIntroInit();
        _currentHex?.HandlePrimeIntroInit();
    }

    public override ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        var own = base.FinishPrime(p);
        var cost = _currentHex?.FinishPrime(new(p.ContinueToMaintain, p.WasHexCastSuccessfully, own)) ?? own;
        ApplyQueuedChoice();
        return cost;
    }

    public override void CancelPrime(HexEndProtocol c)
    {
        _currentHex?.CancelPrime(c);
        base.CancelPrime(c);
        ApplyQueuedChoice();
    }

    public override void StartMaintain()
    {
        _currentHex?.StartMaintain();
        base.StartMaintain();
    }

    public override bool TickMaintain(float tickScale) =>
        (_currentHex?.TickMaintain(tickScale) ?? false) & base.TickMaintain(tickScale);

    public override void FinishMaintain()
    {
        _currentHex?.FinishMaintain();
        base.FinishMaintain();
        ApplyQueuedChoice();
    }

    public override void CancelMaintain(HexEndProtocol c)
    {
        _currentHex?.CancelMaintain(c);
        base.CancelMaintain(c);
        ApplyQueuedChoice();
    }

    public override void Dispose()
    {
        _cancels.Clear();
        base.Dispose();
    }

    /// <summary>The hex of the crystal that will be spent next, or the default one.</summary>
    public HexForMana GetHexForManaPool()
    {
        if (!Chassis.Stats.Get(RuntimeStat.ManaPool, out var pool))
        {
            Log.Error(
                $"{nameof(ManaSwitchHex)}::GetHexForManaPool {M.KestrumName} could not resolve ManaPool from Chassis"
            );
            return new(_defaultHex!, default);
        }
        if (pool.Collected.Length == 0)
            return new(_defaultHex!, default);
        var front = pool.Collected[0];
        return _hexesByMana.TryGetValue(front, out var hex) ? new(hex, front.Some()) : new(_defaultHex!, default);
    }

    /// <summary>Makes the hex that content names as a child of this one; none when content lacks it or it fails.</summary>
    public Option<IHex> BuildHex(Id<HexRuleModel> id, HexInstanceId instanceId, HexInstanceConfig config)
    {
        if (!ContentRepo.Has(id))
        {
            Log.Error(
                $"{nameof(ManaSwitchHex)}::BuildHex @ \"{Chassis.DebugName}\" {M.KestrumName} missing mana hex @ '{id}'"
            );
            return default;
        }
        return HexChildren.Build(Chassis, ContentRepo, _hexFactory, id, instanceId, config).SomeNotNull();
    }

    private void OnManaPoolChanged(ValChange<ManaPoolStatValue> change)
    {
        if (change.Old.Collected.AsSpan().SequenceEqual(change.New.Collected))
            return;
        var choice = GetHexForManaPool();
        if (IsCasting)
            _queuedNextCurrentHex = choice.Some();
        else
            RefreshForNewHex(choice);
    }

    // Applied once: a choice left queued would bring a stale hex back after every later cast.
    private void ApplyQueuedChoice()
    {
        if (!_queuedNextCurrentHex.HasValOut(out var choice))
            return;
        _queuedNextCurrentHex = default;
        RefreshForNewHex(choice);
    }

    private void RefreshForNewHex(HexForMana choice)
    {
        if (choice.Hex == _currentHex)
            return;
        var title = choice.Hex.LocalizedTitle.Now;
        if (choice.Mana.HasValOut(out var mana) && ContentRepo.TryGetOut(mana, out var crystal))
        {
            var name = _locRepo.Has(crystal.Title) ? _locRepo.Get(crystal.Title, []) : crystal.KestrumName;
            title = $"{title} ({name})";
        }
        LocalizedTitle.Set(title);
        RawStyle.Set(choice.Hex.Style.Now);
        _currentHex = choice.Hex;
    }

    /// <summary>One choice: the hex, and the crystal it belongs to unless it is the default.</summary>
    public readonly record struct HexForMana(IHex Hex, Option<Id<ManaCrystal>> Mana)
    {
        public override string ToString() => GetType().FullName!;
    }

    // The show at the pawn belongs to the hexes this one casts: none of the framework's defaults plays there.
    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeIntroAtPawnFxi() => default;

    protected override Option<AssetId<SustainedFx>> GetDefaultPrimeLoopAtPawnFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultPrimeCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultPrimeIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultPrimeCancelAudio() => [];

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainIntroFxi() => default;

    protected override Option<AssetId<SustainedFx>> GetDefaultMaintainAtPawnLoopFxs() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainOutroAtPawnFxi() => default;

    protected override Option<AssetId<ImpulseFx>> GetDefaultMaintainCancelAtPawnFxi() => default;

    protected override AssetId<AudioClip>[] GetDefaultMaintainIntroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainLoopAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainOutroAudio() => [];

    protected override AssetId<AudioClip>[] GetDefaultMaintainCancelAudio() => [];
}
