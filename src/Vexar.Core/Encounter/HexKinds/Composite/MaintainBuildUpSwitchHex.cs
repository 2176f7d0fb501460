/*
 * Runs a hold that climbs through stages, with one child hex priming at a time. The constructor
 * builds every possible hex of every stage up front and files them in the pawn's auxiliary
 * loadout, keyed by stage and position. StartMaintain draws a random child for stage 0 and starts
 * its prime, and TickMaintain feeds it time and swaps it for one of the next stage once the stage
 * has run out. The hold ends in PayOut, which finishes the child's prime and so casts it, or in a
 * cancel that drops it. _currentSwitchHex is the state these share: it is none when there is
 * nothing left to cast.
 */
namespace Vexar.Core.Encounter;

/// <summary>One stage of a build-up switch: the hexes that may stand for it.</summary>
public sealed class MaintainSwitchStage
{
    public Id<HexRuleModel>[] PossibleHexIds { get; set; } = [];
}

/// <summary>A held hex that steps through its stages, a second each, and casts a random hex of the stage it ends on.</summary>
public sealed class MaintainBuildUpSwitchHexModel : HexRuleModel, IMaintainedHexRuleModel
{
    public MaintainSwitchStage[] Stages { get; set; } = [];

    /// <summary>Kept with the content; the last stage always ends the hold after its second.</summary>
    public bool AutoOutroOnLastStage { get; set; } = true;

    public AssetId<ImpulseFx> MaintainIntroFxiId { get; set; }
    public AudioIdSet MaintainIntroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopFxsId { get; set; }
    public AudioIdSet MaintainLoopAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<SustainedFx> MaintainLoopAtAimFxsId { get; set; }
    public AssetId<SustainedFx> MaintainLoopAtOriginFxsId { get; set; }
    public AssetId<ImpulseFx> MaintainOutroFxiId { get; set; }
    public AudioIdSet MaintainOutroAudioId { get; set; } = AudioIdSet.Empty;
    public AssetId<ImpulseFx> MaintainCancelFxiId { get; set; }
    public AudioIdSet MaintainCancelAudioId { get; set; } = AudioIdSet.Empty;
}

public sealed class MaintainBuildUpSwitchHex : Hex<MaintainBuildUpSwitchHexModel>
{
    private const string Name = nameof(MaintainBuildUpSwitchHex);
    private const float StageLength = 1;

    [ResolveStatic]
    private readonly IHexFactory _hexFactory = null!;

    /// <summary>
    /// Holds just the children that could be made, so a position whose hex content lacks has no
    /// entry and a draw that lands on it finds nothing.
    /// </summary>
    private readonly Dictionary<int, IHex> _hexesByStageHexIndex = [];
    private int _stage;
    /// <summary>
    /// Counts the tick scales added up since the current stage began, and is compared with
    /// StageLength.
    /// </summary>
    private float _timeSinceLastStage;
    private Option<IHex> _currentSwitchHex;

    public MaintainBuildUpSwitchHex(
        IPawnChassis chassis,
        HexInstanceId instanceId,
        MaintainBuildUpSwitchHexModel m,
        HexInstanceConfig config
    )
        : base(chassis, instanceId, m, config)
    {
        if (m.Stages.Length == 0)
            Log.Error($"{Name} empty Stages for '{m.KestrumName}' @ {m.Id}");
        // Without an auxiliary loadout no child is made, but the hex itself still stands:
        // StartMaintain then finds nothing to draw and cancels at once.
        if (!HexChildren.CanHold(chassis, GetType().ToString()))
            return;
        var childConfig = HexChildren.ConfigFor(config);
        // One id is drawn and dropped before the children draw theirs, which puts their ids one
        // further on. Taking this line out would shift the id of every child.
        chassis.Stats.TakeHexId(LoadoutKey);
        List<IHex> children = [];
        for (var s = 0; s < m.Stages.Length; s++)
        {
            var possible = m.Stages[s].PossibleHexIds;
            if (possible.Length == 0)
                Log.Error($"{Name} @ {DebugName} stage #{s} PossibleHexIds is empty");
            for (var h = 0; h < possible.Length; h++)
            {
                var key = GetIdForStageHexIndex(s, h);
                // FreshId is evaluated before BuildHex looks at the content, so a missing hex uses
                // up an id too and the ids of the later ones do not depend on it.
                if (!BuildHex(possible[h], HexChildren.FreshId(chassis), childConfig).HasValOut(out var child))
                    continue;
                if (!_hexesByStageHexIndex.TryAdd(key, child))
                    Log.Error(
                        $"{Name} @ {DebugName} encountered duplicate hex for stageI {s} hexI {h} stageHexId: {key}"
                    );
                children.Add(child);
            }
        }
        HexChildren.File(chassis, children, config.LoadoutIndex);
    }

    public StatKey<HexLoadoutStatValue> LoadoutKey => HexChildren.LoadoutKey;
    public int Stage => _stage;
    public Option<IHex> CurrentSwitchHex => _currentSwitchHex;
    /// <summary>
    /// The hold is on offer even when no child was made; only StartMaintain finds out whether stage
    /// 0 yields a hex.
    /// </summary>
    public override bool CanMaintain => true;

    /// <summary>This kind writes its information lines: which hex each stage drew, and when it moves on.</summary>
    public override bool ShowLog => true;

    /// <summary>
    /// The constructor stores children under this key and TryGetNewSwitchHexForStage looks them up
    /// with it, so both must pass stage and position in the same order.
    /// </summary>
    public static int GetIdForStageHexIndex(int stageIndex, int hexIndex) => MathMore.HashTwo(stageIndex, hexIndex);

    /// <summary>
    /// Stops the child in use, then draws one for the given stage. The result is only returned: the
    /// caller must store it in _currentSwitchHex, or the stopped child stays current.
    /// </summary>
    public Option<IHex> TryGetNewSwitchHexForStage(int stageIndex)
    {
        if (_currentSwitchHex.HasValOut(out var current))
        {
            if (current.IsPriming)
                current.CancelPrime(HexEndProtocol.LocalCancel);
            if (current.IsMaintaining)
                current.CancelMaintain(HexEndProtocol.LocalCancel);
        }
        // With no stages at all, index 0 already fails here (0 >= 0), which is how an empty model
        // ends up cancelled in StartMaintain.
        if (stageIndex < 0 || stageIndex >= M.Stages.Length)
        {
            Log.Error(
                $"{Name}::TryGetNewSwitchHexForStage @ {DebugName} stageIndex not within Stages bounds (0-{M.Stages.Length - 1})"
            );
            return default;
        }
        var possible = M.Stages[stageIndex].PossibleHexIds;
        if (possible.Length > 0)
        {
            var index = possible.RandomIndex();
            // A draw is not repeated: if the position drawn has no child, the answer is none even
            // when other hexes of the stage were made.
            if (_hexesByStageHexIndex.TryGetValue(GetIdForStageHexIndex(stageIndex, index), out var child))
            {
                if (ShowLog)
                    Log.Info(
                        $"{Name}::TryGetNewSwitchHexForStage @ {DebugName} stageIndex {stageIndex} randomHexIndex {index} = {child} {child.DebugName}"
                    );
                return child.Some();
            }
        }
        Log.Error($"{Name}::TryGetNewSwitchHexForStage @ {DebugName} stage #stageIndex PossibleHexIds is empty");
        return default;
    }

    public override void StartMaintain()
    {
        (_timeSinceLastStage, _stage) = (0, 0);
        _currentSwitchHex = TryGetNewSwitchHexForStage(0);
        if (!_currentSwitchHex.HasValOut(out var child))
        {
            // Calls the base directly, since there is no child for this class's own CancelMaintain
            // to pay out or drop.
            base.CancelMaintain(HexEndProtocol.LocalCancel);
            return;
        }
        base.StartMaintain();
        child.StartPrime();
        child.HandlePrimeIntroInit();
    }

    public override bool TickMaintain(float tickScale)
    {
        if (!_currentSwitchHex.HasValOut(out var child))
        {
            Log.Error($"{Name}::TickMaintain @ {DebugName} _currentSwitchHex is none, ending");
            return false;
        }
        _timeSinceLastStage += tickScale;
        // The child is ticked before the stage is checked, so it also receives the tick that ends
        // its stage.
        var primes = child.TickPrime(tickScale);
        // A stage ends only when the time passes its length. With ticks of 0.25 the fourth brings
        // it to exactly 1 and the stage goes on; the fifth makes 1.25 and ends it. The single &
        // lets the base tick even when the child has answered false.
        if (_timeSinceLastStage <= StageLength)
            return primes & base.TickMaintain(tickScale);

        if (_stage < M.Stages.Length - 1)
        {
            // Starts again from zero, not from the surplus: the 0.25 left over in a run of quarter
            // ticks is not carried into the next stage.
            _timeSinceLastStage = 0;
            if (ShowLog)
                Log.Info($"{Name}::TickMaintain @ {DebugName} incrementing _stage {_stage} -> {_stage + 1}");
            _stage++;
            _currentSwitchHex = TryGetNewSwitchHexForStage(_stage);
            // The draw has already cancelled the previous stage's child, so a stage without a hex
            // ends the hold with nothing to cast.
            if (!_currentSwitchHex.HasValOut(out var next))
                return false;
            next.StartPrime();
            return primes & base.TickMaintain(tickScale);
        }

        if (ShowLog)
            Log.Info($"{Name}::TickMaintain @ {DebugName} _stage {_stage} is end, finishing {child} {child.DebugName}");
        // Casts the last stage's child here. PayOut also empties _currentSwitchHex, so a
        // FinishMaintain that follows the false below does not cast it a second time.
        PayOut();
        return false;
    }

    public override void FinishMaintain()
    {
        PayOut();
        base.FinishMaintain();
    }

    public override void CancelMaintain(HexEndProtocol c)
    {
        // A cancel that was locally authorized counts as letting go, and casts the hex of the
        // stage reached; any other cancel drops it.
        if (c.WasLocallyAuthorized)
            PayOut();
        else if (_currentSwitchHex.HasValOut(out var child) && child.IsPriming)
        {
            // Interrupted: the stage's hex is dropped with the hold rather than left priming.
            child.CancelPrime(c);
            _currentSwitchHex = default;
        }
        base.CancelMaintain(c);
    }

    /// <summary>
    /// Finishes the child only if it is still priming and clears it in either case, which makes a
    /// repeated call do nothing.
    /// </summary>
    private void PayOut()
    {
        if (_currentSwitchHex.HasValOut(out var child) && child.IsPriming)
            child.FinishPrime(HexPrimeFinishParams.FinishStop);
        _currentSwitchHex = default;
    }

    /// <summary>Makes the hex that content names as a child of this one; none when content lacks it or it fails.</summary>
    public Option<IHex> BuildHex(Id<HexRuleModel> id, HexInstanceId instanceId, HexInstanceConfig config)
    {
        if (!ContentRepo.Has(id))
        {
            Log.Error($"{Name}::BuildHex @ \"{Chassis.DebugName}\" {M.KestrumName} missing mana hex @ '{id}'");
            return default;
        }
        // Build gives null when it has no hex to return; turning that into none lets the
        // constructor skip the position.
        return HexChildren.Build(Chassis, ContentRepo, _hexFactory, id, instanceId, config).SomeNotNull();
    }
}
