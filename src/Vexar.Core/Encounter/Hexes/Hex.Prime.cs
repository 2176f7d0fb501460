using Stage = Vexar.Core.Content.HexCastFxEvent.Stage;

namespace Vexar.Core.Encounter;

// The first phase of a cast: the hex is raised, aimed and held until it may be released.
public abstract partial class Hex<THexModel>
{
    private const float HeldItemScale = 0.5f;

    private Option<PropNodeItemEquipState> _castItemFab;
    private bool _wasAimValidLastTick;
    private bool _wasInputTargetRelevantLastTick;

    public bool IsPriming { get; private set; }
    public bool IsPrimeAnimInitialized { get; private set; }
    public SubEvent<HexPrimeFinishParams> OnPrimeFinished { get; } = new();
    public SubEvent<HexEndProtocol> OnPrimeCancelled { get; } = new();

    public virtual bool CanPrimeIntro =>
        RefreshHasManaForPrime()
        && Charge.HasCharges
        && Chassis.Stats.IsMissingOr(RuntimeStat.HexCast, CanPrimeNewHex.Default)
        && Chassis.Stats.IsMissingOr(RuntimeStat.DriveGoal, Goal.Reached);

    public virtual bool CanPrimeOutro =>
        RefreshHasManaForPrime()
        && IsPrimeAnimInitialized
        && Charge.HasCharges
        && CastTime.IsCastTimeReqMet
        && IsAimValid
        && !Aim.IsPendingRaycastInput
        && !Aim.IsPendingAnyConfirm;

    /// <summary>Subscriptions that end with the current prime.</summary>
    protected CancelBundle PrimeCancels { get; set; } = new();

    private bool IsAimValid => Aim.IsOriginValid && Aim.IsTargetValid;

    public virtual HexStartPrimeResult StartPrime()
    {
        AbandonCast();
        HoldCastItem();

        var cost = RoundedPrimeCost;
        Mana.SetPrimeCost(cost);
        Aim.ResetAim();
        CastTime.StartPrime(GetCastTimeMulti(Mana.GetManaSpent(cost)));

        _wasAimValidLastTick = false;
        _wasInputTargetRelevantLastTick = Aim.IsRaycastInputRelevant;
        IsPriming = true;
        IsPrimeAnimInitialized = false;
        PrimeCancels += RequestAimRaycast();
        PrimeCancels += Chassis.Animator.AnimEventCrier.OnPrimePunctuation.Subscribe(OnPrimePunctuation);
        PlayFxEvents(Stage.PrimeIntro);
        return HexStartPrimeResult.DefaultSuccess;
    }

    public virtual void HandlePrimeIntroInit()
    {
        IsPrimeAnimInitialized = true;
        PlayFxEvents(Stage.PrimeIntroInit);
        PlayFx(StageAssets.AtPawn.Intro, CastFxTref, PawnFxScale);
        RestartLoop(ref _loopAtPawn, StageAssets.AtPawn.Loop, CastFxTref, PawnFxScale);
        RestartLoopAudio(StageAssets.PrimeAudio);
    }

    public virtual bool TickPrime(float tickScale)
    {
        CastTime.TickPrime(tickScale);
        Mana.SetPrimeCost(RoundedPrimeCost);
        Aim.Tick(tickScale);
        RefreshPrimeFx();
        _wasAimValidLastTick = IsAimValid;
        _wasInputTargetRelevantLastTick = Aim.IsRaycastInputRelevant;
        return true;
    }

    public virtual ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        LastCost = SpendForPrime() + p.ExtraCost;
        PlayFxEvents(Stage.PrimeOutroSuccess);
        PlayFxEvents(Stage.PrimeOutroAny);

        // The aim goes back to rest below, long before the flash has faded.
        PlayFx(StageAssets.AtPawn.Outro, Aim.OriginT.GetStaticSnapshot(), PawnFxScale);
        PlayAudio(StageAssets.PrimeAudio.Outro);
        Aim.ResetAim();
        HandlePrimePayload(LastCost);
        CleanUpPriming(p);
        OnPrimeFinished.Invoke(p);
        return LastCost;
    }

    public virtual void CancelPrime(HexEndProtocol c)
    {
        if (c.SpendCost)
            SpendForPrime();
        PlayFxEvents(Stage.PrimeOutroFailure);
        PlayFxEvents(Stage.PrimeOutroAny);
        PlayFx(StageAssets.AtPawn.Cancel, CastFxTref.GetStaticSnapshot(), PawnFxScale);
        PlayAudio(StageAssets.PrimeAudio.Cancel);
        CleanUpPriming(HexPrimeFinishParams.CancelStop);
        OnPrimeCancelled.Invoke(c);
    }

    protected virtual void OnPrimePunctuation(AnimPrimePunctuation punctuation) =>
        PlayFxEvents(Stage.PrimePunctuation, punctuation.TargetPropLabel);

    protected virtual void CleanUpPriming(HexPrimeFinishParams p)
    {
        Aim.Clear();
        PrimeCancels.Clear();
        CastTime.CleanUpPrime();
        IsPriming = false;
        IsPrimeAnimInitialized = false;
        StopLoops();
        if (_castItemFab.HasValOut(out var held))
            Chassis.Anatomy.PawnEquip.UnequipTempItem(held);
        _castItemFab = default;
    }

    private bool RefreshHasManaForPrime()
    {
        Mana.SetPrimeCost(RoundedPrimeCost);
        Mana.RefreshHasManaForPrime();
        return Mana.HasManaForPrime;
    }

    private float GetCastTimeMulti(Id<ManaCrystal>[] crystals)
    {
        var multi = 1f;
        foreach (var id in crystals)
        {
            if (ContentRepo.TryGetOut(id, out var crystal))
                multi *= crystal.CastTimeMulti;
        }
        return multi;
    }

    private void HoldCastItem()
    {
        if (Config.ItemAnatomy.IsNone)
            return;
        var scale = Chassis.Stats.Get(CommonStat.AnatomyScale, FloatStatValue.One).Total * HeldItemScale;
        _castItemFab = Chassis.Anatomy.PawnEquip.EquipItemToNode(Config.ItemAnatomy, "hand_main", scale, isTemp: true);
    }

    // A body casts its aiming ray only while somebody wants it.
    private CancelToken RequestAimRaycast()
    {
        var anatomy = Chassis.Anatomy;
        anatomy.ActiveAimRaycastRequests++;
        return new(() => anatomy.ActiveAimRaycastRequests = Math.Max(anatomy.ActiveAimRaycastRequests - 1, 0));
    }
}
