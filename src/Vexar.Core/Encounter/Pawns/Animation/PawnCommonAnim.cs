namespace Vexar.Core.Encounter;

/// <summary>Steers a body's animator through spawning, casting, walking, flinching and dying.</summary>
public sealed class PawnCommonAnim : PropCommonAnim, IPawnAnim
{
    private readonly Random _rand;
    private Dictionary<HexAnimationType, int> _hexVariants = [];
    private Option<IPawnChassis> _chassis;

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
        FindAvailableAnimationIndices(debugName);
        animEventCrier.OnHexStateEnter.Subscribe(AnnounceHexEnter);
        animEventCrier.OnHexStateExit.Subscribe(AnnounceHexExit);
    }

    public PawnAnimEvents Events { get; } = new();
    public Option<PawnHexCrierAnimSmb> CurrentHexSmb { get; private set; }

    private bool IsDead => _chassis.HasValOut(out var pawn) && !pawn.Stats.IsMissingOr(CommonStat.IsAlive, Bool.True);

    /// <summary>Learns how many variants of each kind of hex animation the body's animator has.</summary>
    private void FindAvailableAnimationIndices(string debugName)
    {
        _hexVariants = CountVariants<HexAnimationType>(GetParamNameForHex);
        if (_hexVariants.Count == 0)
            Log.Info($"{Log.At(nameof(PawnCommonAnim))} @ {debugName} has no hex animations");
    }

    public static string GetParamNameForHex(HexAnimationType type, int index) =>
        $"on_{type.ToString().ToSnakeCase()}_{index}";

    public void SetChassis(Option<IPawnChassis> chassis)
    {
        _chassis = chassis;
        IsLoopingEmote = false;
        Clear();
    }

    public void RollRand() => Set(AnimParam.Rand, _rand.Next(100) / 100f);

    public void Set(AnimTrigKey key, bool doEvenIfDead)
    {
        if (doEvenIfDead || !IsDead)
            Set(key);
    }

    public void DoSpawn()
    {
        ResetAnimationBehaviours();
        Set(AnimParam.IsAlive, true);
        Set(AnimTrig.Enter, doEvenIfDead: false);
        Events.OnSpawn.Invoke();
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
        Set(AnimTrig.Die, doEvenIfDead: true);
        Events.OnDeath.Invoke();
    }

    public void DoResurrect()
    {
        Clear();
        Set(AnimParam.IsLoopingEmote, false);
        Set(AnimParam.IsMaintaining, false);
        Set(AnimParam.IsAlive, true);
        Set(AnimParam.IsInEncounter, true);
        IsLoopingEmote = false;
        Set(AnimTrig.Enter, doEvenIfDead: true);
        Events.OnResurrect.Invoke();
    }

    public void DoHitReactLight()
    {
        Set(AnimTrig.ReactHitLight, doEvenIfDead: false);
        Events.OnReactLight.Invoke();
    }

    public void DoHitReactHeavy()
    {
        DropPendingMoves();
        ClearCastResult();
        Set(AnimTrig.ReactHitHeavy, doEvenIfDead: false);
        Events.OnReactHeavy.Invoke();
    }

    public void DoPrimeIntro(HexAnimationType type, int index, bool isInstantCast = false)
    {
        if (_hexVariants.Count == 0)
            return;
        Set(AnimParam.IsMaintaining, false);
        DropPendingMoves();
        ClearCastResult();
        EngineAnim.SetBool(AnimParam.IsCastSuccess, isInstantCast);
        if (!_hexVariants.ContainsKey(type))
        {
            Log.Error(
                $"{nameof(PawnCommonAnim)}::DoPrimeIntro @ {DebugName} {type} {index} _supportedAnimationIndicesForType is 0"
            );
            type = _hexVariants.Keys.Min();
        }
        EngineAnim.SetTrigger(GetParamNameForHex(type, Math.Clamp(index, 0, _hexVariants[type] - 1)));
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
        EngineAnim.ResetTrigger(AnimTrig.MoveEnd);
        Set(AnimTrig.MoveBegin, doEvenIfDead: false);
    }

    public void DoMoveEnd() => Set(AnimTrig.MoveEnd, doEvenIfDead: false);

    private void EndCast(bool wasCastSuccess)
    {
        Set(AnimParam.IsMaintaining, false);
        EngineAnim.SetBool(wasCastSuccess ? AnimParam.IsCastSuccess : AnimParam.IsCastFail, true);
    }

    private void ClearCastResult()
    {
        EngineAnim.SetBool(AnimParam.IsCastSuccess, false);
        EngineAnim.SetBool(AnimParam.IsCastFail, false);
    }

    private void DropPendingMoves()
    {
        EngineAnim.ResetTrigger(AnimTrig.MoveBegin);
        EngineAnim.ResetTrigger(AnimTrig.MoveEnd);
        EngineAnim.ResetTrigger(AnimTrig.ReactHitHeavy);
    }

    private void AnnounceHexEnter(PawnHexCrierAnimSmb state)
    {
        CurrentHexSmb = state.Some();
        var stage = state.HexAnimState switch
        {
            CommonPawnAnimState.PrimeIntro => Events.OnPrimeIntro,
            CommonPawnAnimState.PrimeLoop => Events.OnPrimeLoopStart,
            CommonPawnAnimState.PrimeOutro => Events.OnPrimeOutro,
            CommonPawnAnimState.MaintainLoop => Events.OnMaintainLoopStart,
            CommonPawnAnimState.MaintainOutro => Events.OnMaintainOutro,
            _ => null,
        };
        stage?.Invoke(new(state.Type, state.Index));
    }

    private void AnnounceHexExit(PawnHexCrierAnimSmb state)
    {
        var stage = state.HexAnimState switch
        {
            CommonPawnAnimState.PrimeLoop => Events.OnPrimeLoopStop,
            CommonPawnAnimState.MaintainLoop => Events.OnMaintainLoopStop,
            _ => null,
        };
        stage?.Invoke(new(state.Type, state.Index));
    }
}
