namespace Vexar.Core.Encounter;

/// <summary>A hex that casts a sequence of other hexes in turn, one a cast, and starts again after the last.</summary>
public sealed class ComboHexModel : HexRuleModel
{
    public Id<HexRuleModel>[] ComboProgression { get; set; } = [];
}

/// <remarks>
/// The combo gates, times and pays for every cast; the current step spends nothing itself and carries the combo's
/// cost in what it sends. A step moves on only once the combo is idle again, so a cancelled cast keeps its step.
/// </remarks>
public sealed class ComboHex : Hex<ComboHexModel>
{
    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    private readonly IHex[] _hexes;
    private int _currentHexIndex;
    private IHex _currentHex;
    private bool _isPendingProgression;

    public ComboHex(IPawnChassis chassis, HexInstanceId instanceId, ComboHexModel m, HexInstanceConfig config)
        : base(chassis, instanceId, m, config)
    {
        if (m.ComboProgression.Length == 0)
            Log.Error($"empty combo progression for ComboHex: '{m.KestrumName}'");
        List<IHex> children = [];
        if (HexChildren.CanHold(chassis, GetType().ToString()))
        {
            var childConfig = HexChildren.ConfigFor(config);
            for (var i = 0; i < m.ComboProgression.Length; i++)
            {
                var id = m.ComboProgression[i];
                var known = ContentRepo.Has(id);
                if (!known)
                    Log.Error($"missing combo hex #{i} '{id}' @ ComboHex: '{m.KestrumName}'");

                // Every step draws its id, made or not, so that the ids follow the progression.
                var instance = HexChildren.FreshId(chassis);
                if (
                    known
                    && HexChildren.Build(chassis, ContentRepo, _hexFactory, id, instance, childConfig) is { } child
                )
                    children.Add(child);
            }
            HexChildren.File(chassis, children, config.LoadoutIndex);
        }

        // Without every step the combo is no combo: the loadout then holds a dummy in its place.
        if (children.Count == 0 || children.Count != m.ComboProgression.Length)
            throw new InvalidOperationException($"ComboHex '{m.KestrumName}' could not make its steps");
        _hexes = [.. children];
        _currentHex = _hexes[0];
        SetComboIndex(0);
    }

    /// <summary>The caster's stat that holds this hex's steps.</summary>
    public StatKey<HexLoadoutStatValue> LoadoutKey => HexChildren.LoadoutKey;

    public IHex CurrentHex => _currentHex;

    public override bool CanPrimeIntro => _currentHex.CanPrimeIntro & base.CanPrimeIntro;
    public override bool CanPrimeOutro => _currentHex.CanPrimeOutro & base.CanPrimeOutro;
    public override bool CanMaintain => _currentHex.CanMaintain & base.CanMaintain;

    public void SetComboIndex(int index)
    {
        _currentHexIndex = index;
        _currentHex = _hexes[index];
        LocalizedTitle.Set(_currentHex.LocalizedTitle.Now);
        RawStyle.Set(_currentHex.Style.Now);
    }

    public void SetComboForward() => SetComboIndex((_currentHexIndex + 1) % _hexes.Length);

    public void ResetCombo() => SetComboIndex(0);

    public override void Tick(float tickScale)
    {
        if (!IsCasting && _isPendingProgression)
        {
            _isPendingProgression = false;
            SetComboForward();
        }

        // The steps stand in the auxiliary loadout, which ticks them every frame; ticking them here as well would run
        // a charge, a hammer or a countdown at twice its pace.
        base.Tick(tickScale);
    }

    public override void HandlePrimeIntroInit()
    {
        base.HandlePrimeIntroInit();
        _currentHex.HandlePrimeIntroInit();
    }

    public override HexStartPrimeResult StartPrime()
    {
        _currentHex.StartPrime();
        var result = base.StartPrime();
        _isPendingProgression = false;
        return result;
    }

    public override bool TickPrime(float tickScale) => _currentHex.TickPrime(tickScale) & base.TickPrime(tickScale);

    /// <summary>The combo sends nothing of its own: its current step does, as it finishes.</summary>
    public override void HandlePrimePayload(ImpulseCost cost) { }

    public override ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        var own = base.FinishPrime(p);
        var cost = _currentHex.FinishPrime(new(p.ContinueToMaintain, p.WasHexCastSuccessfully, own));
        _isPendingProgression = true;
        return cost;
    }

    public override void CancelPrime(HexEndProtocol c)
    {
        _currentHex.CancelPrime(c);
        base.CancelPrime(c);
        _isPendingProgression = false;
    }

    public override void StartMaintain()
    {
        _currentHex.StartMaintain();
        base.StartMaintain();
        _isPendingProgression = false;
    }

    public override bool TickMaintain(float tickScale) =>
        _currentHex.TickMaintain(tickScale) & base.TickMaintain(tickScale);

    public override void FinishMaintain()
    {
        _currentHex.FinishMaintain();
        base.FinishMaintain();
        _isPendingProgression = true;
    }

    public override void CancelMaintain(HexEndProtocol c)
    {
        _currentHex.CancelMaintain(c);
        base.CancelMaintain(c);
        _isPendingProgression = false;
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
