namespace Vexar.Core.Encounter;

/// <summary>One ability loaded on one pawn. A cast primes, pays out, and may then be maintained.</summary>
public interface IHex : IRuleChassisCanAdd<IHexRule>
{
    HexInstanceId InstanceId { get; }
    LocId Title { get; }
    Bindable<string> LocalizedTitle { get; }
    string KestrumName { get; }
    string DebugName { get; }
    IReadable<int> LoadoutIndex { get; }
    IReadable<HexStyle> Style { get; }
    IReadable<Option<Sprite>> UsageIcon { get; }
    CastingUsage Usage { get; }
    HexStatBlock Stats { get; }
    HexInstanceConfig Config { get; }
    IHexChargeHandler Charge { get; }
    IHexManaHandler Mana { get; }
    IHexAimHandler Aim { get; }
    IHexCastTimeHandler CastTime { get; }
    int Difficulty { get; }
    bool IsCasting { get; }
    bool IsPriming { get; }
    bool IsMaintaining { get; }
    bool IsPrimeAnimInitialized { get; }
    SubEvent<bool> OnCanCastChanged { get; }
    SubEvent<HexPrimeFinishParams> OnPrimeFinished { get; }
    SubEvent<HexEndProtocol> OnPrimeCancelled { get; }
    SubEvent OnMaintainFinished { get; }
    SubEvent<HexEndProtocol> OnMaintainCancelled { get; }

    void AddCharge(float charge);
    void Tick(float tickScale);
    bool CanPrimeIntro { get; }
    bool CanPrimeOutro { get; }
    bool CanMaintain { get; }
    HexStartPrimeResult StartPrime();

    /// <summary>Advances the prime; false ends it.</summary>
    bool TickPrime(float tickScale);
    void HandlePrimeIntroInit();
    void HandlePrimePayload(ImpulseCost cost);

    /// <summary>Ends the prime and pays for it.</summary>
    ImpulseCost FinishPrime(HexPrimeFinishParams p);
    void CancelPrime(HexEndProtocol c);
    void StartMaintain();

    /// <summary>Advances the maintain; false ends it.</summary>
    bool TickMaintain(float tickScale);
    void FinishMaintain();
    void CancelMaintain(HexEndProtocol c);
}

/// <summary>A hex that sits among its pawn's rules, and so ends with the pawn.</summary>
public interface IHexAndPawnRule : IHex, IPawnRule;

/// <summary>Whether a hex did begin to prime.</summary>
public readonly record struct HexStartPrimeResult(bool DidPrime)
{
    public static readonly HexStartPrimeResult DefaultSuccess = new(true);
}
