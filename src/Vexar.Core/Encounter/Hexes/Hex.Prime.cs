/*
 * Carries a cast from raising the hex to its release or cancellation. StartPrime sets the state
 * up, HandlePrimeIntroInit marks the animation as ready, TickPrime keeps cost, aim and effects
 * current, and FinishPrime or CancelPrime ends it. Neither StartPrime nor FinishPrime checks
 * whether it is allowed, so callers ask CanPrimeIntro and CanPrimeOutro first. Both endings, and
 * AbandonCast, meet in CleanUpPriming, which releases what the prime acquired.
 */
using Stage = Vexar.Core.Content.HexCastFxEvent.Stage;

namespace Vexar.Core.Encounter;

// The first phase of a cast: the hex is raised, aimed and held until it may be released.
public abstract partial class Hex<THexModel>
{
    private const float HeldItemScale = 0.5f;

    public virtual bool IsPriming { get; private set; }

    /// <summary>A prime was started and has not been cleaned up yet.</summary>
    public bool HasUncleanedPrime { get; private set; }
    public virtual bool IsPrimeAnimInitialized { get; private set; }
    public virtual SubEvent<HexPrimeFinishParams> OnPrimeFinished { get; } = new();
    public virtual SubEvent<HexEndProtocol> OnPrimeCancelled { get; } = new();

    /// <summary>
    /// Reading this has a side effect: it writes the current cost into the mana handler and
    /// refreshes its verdict. A missing HexCast or DriveGoal stat counts as no obstacle.
    /// </summary>
    public virtual bool CanPrimeIntro
    {
        get
        {
            var hasMana = RefreshHasManaForPrime();
            var hexNotCasting = Chassis.Stats.IsMissingOr(RuntimeStat.HexCast, CanPrimeNewHex.Default);
            var driveGoalIsReached = Chassis.Stats.IsMissingOr(RuntimeStat.DriveGoal, Goal.Reached);
            return hexNotCasting && driveGoalIsReached && hasMana && Charge.HasCharges;
        }
    }

    /// <summary>
    /// The mana check stands first, so it is refreshed on each read whatever the later conditions
    /// say. Before HandlePrimeIntroInit has run, the answer is false.
    /// </summary>
    public virtual bool CanPrimeOutro =>
        RefreshHasManaForPrime()
        && IsPrimeAnimInitialized
        && Charge.HasCharges
        && CastTime.IsCastTimeReqMet
        && IsAimValid
        && !Aim.IsPendingRaycastInput
        && !Aim.IsPendingAnyConfirm;

    /// <summary>Subscriptions that end with the current prime.</summary>
    private CancelBundle _primeCancels = new();

    protected bool WasAimValidLastTick { get; private set; }
    protected bool WasInputTargetRelevantLastTick { get; private set; }

    /// <summary>An item's look held at the pawn's delivery origin while priming, for a kind that shows one.</summary>
    protected Option<AssetPoolResult<InventoryItemAnatomy>> ItemFab { get; set; }

    /// <summary>The item shown in the pawn's hand for this prime.</summary>
    protected Option<PropNodeItemEquipState> CastItemFab { get; private set; }

    protected Option<AssetId<InventoryItemAnatomy>> CastItem { get; }

    private bool IsAimValid => Aim.IsOriginValid && Aim.IsTargetValid;

    public virtual HexStartPrimeResult StartPrime()
    {
        // Comes before HoldCastItem, because cleaning up an unfinished prime puts the held item
        // away.
        AbandonCast();
        HoldCastItem();

        // Halves round to the even number, so a total of 2.5 costs 2 and 3.5 costs 4.
        // SpendForPrime reads the same property, so price and payment are rounded alike.
        var cost = RoundedPrimeCost;
        Mana.SetPrimeCost(cost);
        Aim.ResetAim();
        CastTime.StartPrime(GetCastTimeMulti(Mana.GetManaSpent(cost)));

        // Starting from false lets the first tick with a valid aim play its intro. The input flag
        // starts from the present state instead, so input that is relevant from the outset
        // triggers no start effect.
        WasAimValidLastTick = false;
        WasInputTargetRelevantLastTick = Aim.IsRaycastInputRelevant;
        HasUncleanedPrime = true;
        IsPriming = true;
        IsPrimeAnimInitialized = false;
        _primeCancels += RequestAimRaycast();
        _primeCancels += Chassis.Animator.AnimEventCrier.OnPrimePunctuation.Subscribe(OnPrimePunctuation);
        PlayFxEvents(Stage.PrimeIntro);
        ShowCastItemInWorld();
        return HexStartPrimeResult.DefaultSuccess;
    }

    public virtual void HandlePrimeIntroInit()
    {
        IsPrimeAnimInitialized = true;
        PlayFxEvents(Stage.PrimeIntroInit);
        PlayFx(PrimeIntroAtPawnFxi, CastFxTref, PawnFxScale);
        RestartLoop(ref LoopFxsAtPawnToken, PrimeLoopAtPawnFxs, CastFxTref, PawnFxScale);
        RestartLoopAudio(PrimeIntroAudio, PrimeLoopAudio);
    }

    public virtual bool TickPrime(float tickScale)
    {
        CastTime.TickPrime(tickScale);
        // Set anew each tick, since the stats behind the cost can change while the hex is held.
        // The cast time multiplier is not: it stays as computed in StartPrime.
        Mana.SetPrimeCost(RoundedPrimeCost);
        Aim.Tick(tickScale);
        if (ItemFab.HasValOut(out var item) && item.Fab.HasValOut(out var visual))
            visual.Transform.Position = Chassis.Anatomy.PrimaryDeliveryOriginPosition;
        RefreshPrimeFx();
        WasAimValidLastTick = IsAimValid;
        WasInputTargetRelevantLastTick = Aim.IsRaycastInputRelevant;
        return true;
    }

    public virtual ImpulseCost FinishPrime(HexPrimeFinishParams p)
    {
        // Paid before anything else, so the payload receives the full cost, including the extra
        // cost from the caller.
        LastCost = SpendForPrime() + p.ExtraCost;
        PlayFxEvents(Stage.PrimeOutroSuccess, Stage.PrimeOutroAny);

        var origin = Aim.OriginT;
        DebugLines.DrawLine(origin.Position, origin.Position + origin.Forward, Color.Cyan, 1f);
        PlayFx(PrimeOutroAtPawnFxi, origin, PawnFxScale);
        PlayAudio(PrimeOutroAudio);
        // The order matters: the aim is reset for the payload, and the payload runs before
        // CleanUpPriming clears that aim. A maintain started inside HandlePrimePayload would lose
        // its aim and loops to that cleanup.
        Aim.ResetAim();
        HandlePrimePayload(LastCost);
        CleanUpPriming(p);
        OnPrimeFinished.Invoke(p);
        return LastCost;
    }

    public virtual void CancelPrime(HexEndProtocol c)
    {
        // A cancel may still charge mana and a charge, but LastCost keeps the value of the last
        // finished prime.
        if (c.SpendCost)
            SpendForPrime();
        PlayFxEvents(Stage.PrimeOutroFailure, Stage.PrimeOutroAny);
        PlayFx(PrimeCancelAtPawnFxi, CastFxTref.GetStaticSnapshot(), PawnFxScale);
        PlayAudio(PrimeCancelAudio);
        CleanUpPriming(HexPrimeFinishParams.CancelStop);
        OnPrimeCancelled.Invoke(c);
    }

    protected virtual void OnPrimePunctuation(AnimPrimePunctuation punctuation) =>
        PlayFxEvents(Stage.PrimePunctuation, punctuation.TargetPropLabel);

    protected virtual void CleanUpPriming(HexPrimeFinishParams p)
    {
        Aim.Clear();
        _primeCancels.Clear();
        CastTime.CleanUpPrime();
        HasUncleanedPrime = false;
        IsPriming = false;
        IsPrimeAnimInitialized = false;
        if (ItemFab.HasValOut(out var item))
            item.Dispose();
        ItemFab = default;
        StopLoops();
        PutAwayCastItem();
    }

    private bool RefreshHasManaForPrime()
    {
        Mana.SetPrimeCost(RoundedPrimeCost);
        Mana.RefreshHasManaForPrime();
        return Mana.HasManaForPrime;
    }

    /// <summary>
    /// Multiplies the factors of the crystals: 0.5 and 0.8 give 0.4. No crystals give 1, and an id
    /// unknown to the content repo is skipped.
    /// </summary>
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

    private float HeldItemSize => Chassis.Stats.Get(CommonStat.AnatomyScale, FloatStatValue.One).Total * HeldItemScale;

    private void HoldCastItem()
    {
        if (CastItem.IsNone || CastItemFab.HasVal)
            return;
        CastItemFab = Chassis.Anatomy.PawnEquip.EquipItemToNode(CastItem, "hand_main", HeldItemSize, isTemp: true);
    }

    private void PutAwayCastItem()
    {
        if (CastItemFab.HasValOut(out var held))
            Chassis.Anatomy.PawnEquip.UnequipTempItem(held);
        CastItemFab = default;
    }

    // The held item belongs to the battle's world, whatever space the body's other equipment is drawn in.
    private void ShowCastItemInWorld()
    {
        if (
            CastItemFab.HasValOut(out var held)
            && held.CurrentFromPool.HasValOut(out var pooled)
            && pooled.Fab.HasValOut(out var visual)
        )
            visual.SetContext(
                ScalingSpace.World,
                HeldItemSize,
                InventoryItemAnatomyState.Active,
                InventoryItemAnatomyRefNode.Equip
            );
    }

    // A body casts its aiming ray only while somebody wants it.
    private CancelToken RequestAimRaycast()
    {
        var anatomy = Chassis.Anatomy;
        anatomy.ActiveAimRaycastRequests++;
        return new(() => anatomy.ActiveAimRaycastRequests = Math.Max(anatomy.ActiveAimRaycastRequests - 1, 0));
    }
}
