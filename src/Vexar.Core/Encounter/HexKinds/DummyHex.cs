/*
 * Stands in for a hex with an object that does nothing, so that code walking a loadout can treat
 * the slot like any other. The state and permission queries answer false, the commands have empty
 * bodies, and the handlers are dummies as well. The slot index given to the constructor feeds both
 * LoadoutIndex and Config, so the two agree. IsValid is false, which tells it apart from a working
 * hex.
 */
namespace Vexar.Core.Encounter;

/// <summary>Fills a loadout slot whose real hex could not be made. It can never be cast.</summary>
public sealed class DummyHex(HexInstanceId id, int loadoutIndex) : IHexAndPawnRule
{
    private const string Name = "dummy";

    public bool IsValid => false;
    public PawnRuleModel? PawnRuleModel => null;

    public HexInstanceId InstanceId => id;
    public LocId Title => LocId.Missing;
    public Bindable<string> LocalizedTitle { get; } = new(Name);
    public string KestrumName => Name;
    public string DebugName => Name;
    public IReadable<int> LoadoutIndex { get; } = new DummyBindable<int>(loadoutIndex);
    public IReadable<HexStyle> Style { get; } = new DummyBindable<HexStyle>(HexStyle.Default);
    public IReadable<Option<Sprite>> UsageIcon { get; } = new DummyBindable<Option<Sprite>>(default);
    public CastingUsage Usage { get; } = new();
    public HexStatBlock Stats { get; } = new(Name);
    public HexInstanceConfig Config { get; } = HexInstanceConfig.GetDummy(loadoutIndex);
    public IHexChargeHandler Charge => DummyChargeHandler.Default;
    public IHexManaHandler Mana { get; } = new DummyManaHandler(isRelevantForFeedback: false);
    public IHexAimHandler Aim => DummyAimHandler.Default;
    public IHexCastTimeHandler CastTime => DummyHexCastTimeHandler.Default;
    public int Difficulty => 0;
    public bool IsCasting => false;
    public bool IsPriming => false;
    public bool IsMaintaining => false;
    public bool IsPrimeAnimInitialized => false;
    public bool CanPrimeIntro => false;
    public bool CanPrimeOutro => false;
    public bool CanMaintain => false;
    public SubEvent<bool> OnCanCastChanged { get; } = new();
    public SubEvent<HexPrimeFinishParams> OnPrimeFinished { get; } = new();
    public SubEvent<HexEndProtocol> OnPrimeCancelled { get; } = new();
    public SubEvent OnMaintainFinished { get; } = new();
    public SubEvent<HexEndProtocol> OnMaintainCancelled { get; } = new();

    public void AddCharge(float charge) { }

    public void Tick(float tickScale) { }

    /// <summary>
    /// Reports success although nothing starts: IsPriming stays false and TickPrime returns false,
    /// so this result alone does not show that a cast is under way. Check CanPrimeIntro first.
    /// </summary>
    public HexStartPrimeResult StartPrime() => HexStartPrimeResult.DefaultSuccess;

    public bool TickPrime(float tickScale) => false;

    public void HandlePrimeIntroInit() { }

    public void HandlePrimePayload(ImpulseCost cost) { }

    public ImpulseCost FinishPrime(HexPrimeFinishParams p) => ImpulseCost.Empty;

    public void CancelPrime(HexEndProtocol c) { }

    public void StartMaintain() { }

    public bool TickMaintain(float tickScale) => false;

    public void FinishMaintain() { }

    public void CancelMaintain(HexEndProtocol c) { }

    /// <summary>
    /// Refuses each rule type, which matches AddRule: a rule passed there is dropped without an
    /// error, so RemoveRule has nothing to undo.
    /// </summary>
    public bool CanAddRule(Type ruleType) => false;

    public void AddRule(IHexRule rule) { }

    public void RemoveRule(IHexRule rule) { }

    public string GetModelStr() => Name;

    public void Dispose() { }
}
