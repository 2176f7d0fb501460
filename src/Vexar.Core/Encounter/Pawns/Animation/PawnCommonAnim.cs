/*
 * Turns requests to spawn, cast, move, flinch or die into animator parameters and triggers, and
 * turns the animator's casting states back into events. The constructor finds out which cast
 * variants the animator has, and DoPrimeIntro chooses only among those. The stage events do not
 * come from the Do methods but from the crier's state events, which ResetAnimationBehaviours
 * subscribes to. SetChassis ties the body to a pawn, and the guarded Set uses that pawn's IsAlive
 * stat to hold back triggers from a dead body.
 */
using GameLog = Vexar.Basics.Log;

namespace Vexar.Core.Encounter;

/// <summary>Steers a body's animator through spawning, casting, walking, flinching and dying.</summary>
public sealed class PawnCommonAnim : PropCommonAnim, IPawnAnim
{
    /// <summary>
    /// Variants are numbered 0 to 9 at most; the search stops there even if the animator has more.
    /// </summary>
    public const int MaxAnimsForType = 10;

    private Option<IPawnChassis> _chassis;
    /// <summary>
    /// Seeded by the caller, so the same seed gives the same sequence of rolls.
    /// </summary>
    private readonly Random _rand;

    // The highest variant of each kind of cast, numbered from 0 without a gap; a kind without one is absent.
    private readonly Dictionary<HexAnimationType, int> _supportedAnimationIndicesForType = [];
    /// <summary>
    /// Holds only the subscriptions that ResetAnimationBehaviours renews. It is created in place
    /// because field initializers run before the base constructor, so it exists even if that
    /// constructor calls the override.
    /// </summary>
    private readonly CancelBundle _cancels = new();

    public PawnCommonAnim(
        IEncounterClock? encounterClock,
        string debugName,
        Animator animator,
        AnimEventCrier animEventCrier,
        int randSeed
    )
        : base(debugName, animator, animEventCrier, isExpectingAnimatorController: true, encounterClock)
    {
        _rand = new(randSeed);
        FindAvailableAnimationIndices();
        // Lives as long as the body: the last casting state entered is kept after its cast ends.
        animEventCrier.OnHexStateEnter.Subscribe(OnHexStateEnterSetCurrent);
    }

    public SubEvent OnDeath { get; } = new();
    public SubEvent OnSpawn { get; } = new();
    public SubEvent OnReactLight { get; } = new();
    public SubEvent OnReactHeavy { get; } = new();
    public SubEvent OnResurrect { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeIntro { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeLoopStart { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeLoopStop { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeOutro { get; } = new();
    public SubEvent<HexAnimParams> OnPrimeOutroFail { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainIntro { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainLoopStart { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainLoopStop { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainOutro { get; } = new();
    public SubEvent<HexAnimParams> OnMaintainOutroFail { get; } = new();
    public Option<PawnHexCrierAnimSmb> CurrentHexSmb { get; private set; }

    /// <summary>
    /// A body without a chassis, or whose pawn lacks the IsAlive stat, does not count as dead, so
    /// its triggers still go through.
    /// </summary>
    private bool IsDead => _chassis.HasValOut(out var pawn) && !pawn.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True);

    /// <summary>Learns how many variants of each kind of hex animation the body's animator has.</summary>
    private void FindAvailableAnimationIndices()
    {
        _supportedAnimationIndicesForType.Clear();
        foreach (var type in EnumMore.For<HexAnimationType>())
        {
            var count = 0;
            // Counts up until the first name the animator lacks. Variants 0, 1 and 2 give a count
            // of 3 and a highest index of 2; if 1 were missing, the count would stop at 1 and
            // variant 2 would not be found.
            while (count < MaxAnimsForType && KnownParameters.Contains(Animator.Hash(GetParamNameForHex(type, count))))
                count++;
            if (count > 0)
                _supportedAnimationIndicesForType[type] = count - 1;
        }
        // Logged as information only, since DoPrimeIntro does nothing for such a body.
        if (_supportedAnimationIndicesForType.Count == 0)
            GameLog.Info(
                $"{nameof(PawnCommonAnim)}::FindAvailableAnimationIndices @ {DebugName} has no hex animations"
            );
    }

    /// <summary>
    /// The name is built from the enum value, so renaming a HexAnimationType value means renaming
    /// the animator's parameters too. Otherwise the search no longer finds those variants.
    /// </summary>
    public static string GetParamNameForHex(HexAnimationType type, int index) =>
        $"on_{type.ToString().ToSnakeCase()}_{index}";

    public void SetChassis(Option<IPawnChassis> chassis)
    {
        _chassis = chassis;
        // A pooled body must not carry the last pawn's looping emote over, or the next emote end would stop one that
        // this pawn never began.
        IsLoopingEmote = false;
        Clear();
    }

    /// <summary>
    /// Next(100) gives 0 to 99, so the value runs from 0.00 to 0.99 in steps of a hundredth and
    /// does not reach 1.
    /// </summary>
    public void RollRand() => Set(AnimParam.Rand, _rand.Next(100) / 100f);

    public void Set(AnimTrigKey key, bool doEvenIfDead)
    {
        if (doEvenIfDead || !IsDead)
            Set(key);
    }

    public void DoSpawn()
    {
        // The watch on the casting states is renewed before the trigger is set, so that states
        // entered because of it are heard.
        ResetAnimationBehaviours();
        Set(AnimParam.IsAlive, true);
        Set(AnimTrig.Enter, doEvenIfDead: false);
        OnSpawn.Invoke();
    }

    /// <summary>A body that has a defeat emote loops that instead of falling.</summary>
    public void DoDeath()
    {
        Set(AnimParam.IsAlive, false);
        if (HasEmote(EmoteAnimationType.Defeat))
        {
            DoEmote(EmoteAnimationType.Defeat, loop: true);
            return;
        }
        // The pawn's stat may already say that it is dead, and the guard would then swallow the
        // very trigger that shows it.
        Set(AnimTrig.Die, doEvenIfDead: true);
        OnDeath.Invoke();
    }

    public void DoResurrect()
    {
        Clear();
        // The animator's flag and the IsLoopingEmote property are kept separately, so both are
        // reset in this method.
        Set(AnimParam.IsLoopingEmote, false);
        Set(AnimParam.IsMaintaining, false);
        Set(AnimParam.IsAlive, true);
        Set(AnimParam.IsInEncounter, true);
        IsLoopingEmote = false;
        // Calls the base to get past the check for death: the pawn's stat may still say dead at
        // this point, and the body would then not get up.
        base.Set(AnimTrig.Enter);
        OnResurrect.Invoke();
    }

    public void DoHitReactLight()
    {
        // Unlike a heavy hit, a light one leaves pending moves and the cast result as they are.
        // The event below is raised even if the guard drops the trigger.
        Set(AnimTrig.ReactHitLight, doEvenIfDead: false);
        OnReactLight.Invoke();
    }

    public void DoHitReactHeavy()
    {
        // This has to come before the trigger is set, because it also resets ReactHitHeavy and
        // would otherwise cancel the hit being shown.
        DropPendingMoves();
        ClearCastResult();
        Set(AnimTrig.ReactHitHeavy, doEvenIfDead: false);
        OnReactHeavy.Invoke();
    }

    public void DoPrimeIntro(HexAnimationType type, int index) => DoPrimeIntro(type, index, isInstantCast: false);

    public void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast)
    {
        // Without variants there is nothing to fire, so the flags and pending moves are left
        // untouched.
        if (_supportedAnimationIndicesForType.Count == 0)
            return;
        Set(AnimParam.IsMaintaining, false);
        DropPendingMoves();
        ClearCastResult();
        // An instant cast has its success flag up before the intro is triggered. The line must
        // follow ClearCastResult, which would take the flag down again.
        EngineAnim.SetBool(AnimParam.IsCastSuccess.Hash, isInstantCast);
        // The highest index limits the request further down: with a highest of 2, index 5 plays
        // variant 2 and index -1 plays variant 0.
        if (!_supportedAnimationIndicesForType.TryGetValue(type, out var highest))
        {
            GameLog.Error(
                $"{nameof(PawnCommonAnim)}::DoPrimeIntro @ {DebugName} {type} {index} _supportedAnimationIndicesForType is 0"
            );
            // Falls back to the supported kind with the lowest enum value, so that the cast still
            // shows something. Min cannot meet an empty set here, because the method has already
            // returned in that case.
            type = _supportedAnimationIndicesForType.Keys.Min();
            highest = _supportedAnimationIndicesForType[type];
        }
        // Below the first variant is the first: there is no trigger to fire for it.
        EngineAnim.SetTrigger(GetParamNameForHex(type, Math.Clamp(index, 0, highest)));
    }

    public void DoPrimeOutro(bool isMaintaining, bool wasCastSuccess)
    {
        if (isMaintaining)
            DoMaintainIntro();
        else
            EndCast(wasCastSuccess);
    }

    public void DoMaintainIntro()
    {
        // From here the animator holds the maintained state. The result is cleared as well, so
        // that a success flag raised early by an instant cast does not stand while the cast is
        // maintained.
        Set(AnimParam.IsMaintaining, true);
        ClearCastResult();
    }

    public void DoMaintainOutro(bool wasCastSuccess)
    {
        EndCast(wasCastSuccess);
        Set(AnimTrig.ObsoleteCastSuccess, doEvenIfDead: false);
    }

    public void DoMoveBegin()
    {
        // An end trigger that has not been used up yet could stop the new move as soon as it
        // began.
        EngineAnim.ResetTrigger(AnimTrig.MoveEnd.Hash);
        Set(AnimTrig.MoveBegin, doEvenIfDead: false);
    }

    public void DoMoveEnd() => Set(AnimTrig.MoveEnd, doEvenIfDead: false);

    /// <summary>
    /// The result flag stays up after the cast, until a new cast, the start of maintaining or a
    /// heavy hit clears it through ClearCastResult.
    /// </summary>
    private void EndCast(bool wasCastSuccess)
    {
        Set(AnimParam.IsMaintaining, false);
        EngineAnim.SetBool((wasCastSuccess ? AnimParam.IsCastSuccess : AnimParam.IsCastFail).Hash, true);
    }

    private void ClearCastResult()
    {
        EngineAnim.SetBool(AnimParam.IsCastSuccess.Hash, false);
        EngineAnim.SetBool(AnimParam.IsCastFail.Hash, false);
    }

    /// <summary>
    /// A trigger stays set until a transition uses it, so one left over could play a stale move or
    /// flinch after the new animation.
    /// </summary>
    private void DropPendingMoves()
    {
        EngineAnim.ResetTrigger(AnimTrig.MoveBegin.Hash);
        EngineAnim.ResetTrigger(AnimTrig.MoveEnd.Hash);
        EngineAnim.ResetTrigger(AnimTrig.ReactHitHeavy.Hash);
    }

    /// <summary>Clears and makes again the watch on the casting states, after the base has noted its own.</summary>
    protected override void ResetAnimationBehaviours()
    {
        base.ResetAnimationBehaviours();
        // Without this, each spawn would add another pair of subscriptions and every stage would
        // be raised several times. The subscription made in the constructor is not in this bundle,
        // so it survives.
        _cancels.Clear();
        _ =
            _cancels
            + RawAnimEventCrier.OnHexStateEnter.Subscribe(OnHexStateEnter)
            + RawAnimEventCrier.OnHexStateExit.Subscribe(OnHexStateExit);
    }

    private void OnHexStateEnterSetCurrent(PawnHexCrierAnimSmb state) => CurrentHexSmb = state.Some();

    private void OnHexStateEnter(PawnHexCrierAnimSmb state)
    {
        // Stages not listed, such as those of emotes, give null and raise nothing.
        var stage = state.HexAnimState switch
        {
            CommonPawnAnimState.PrimeIntro => OnPrimeIntro,
            CommonPawnAnimState.PrimeLoop => OnPrimeLoopStart,
            CommonPawnAnimState.PrimeOutro => OnPrimeOutro,
            CommonPawnAnimState.MaintainLoop => OnMaintainLoopStart,
            CommonPawnAnimState.MaintainOutro => OnMaintainOutro,
            _ => null,
        };
        // The type and index are those of the state entered, not those asked of DoPrimeIntro,
        // which may have fallen back to another kind or a lower index.
        stage?.Invoke(new(state.Type, state.Index));
    }

    private void OnHexStateExit(PawnHexCrierAnimSmb state)
    {
        // Only the loops report their end; leaving an intro or an outro raises nothing here.
        var stage = state.HexAnimState switch
        {
            CommonPawnAnimState.PrimeLoop => OnPrimeLoopStop,
            CommonPawnAnimState.MaintainLoop => OnMaintainLoopStop,
            _ => null,
        };
        stage?.Invoke(new(state.Type, state.Index));
    }
}
