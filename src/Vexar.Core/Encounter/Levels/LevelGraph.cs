namespace Vexar.Core.Encounter;

/// <summary>Runs a level's flow graph: one node at a time, from the initial one until a node exits.</summary>
public sealed partial class LevelGraph : MControllerBehaviour<LevelGraph.Model>
{
    internal LevelAnatomy _anatomy = null!;
    internal PawnDirector _pawnDirector = null!;
    internal BasePlayerPawnDefResolver _playerPawnDefResolver = null!;
    internal BasePawnFactoryConfigResolver _playerPawnConfig = null!;
    internal BasePawnFactoryConfigResolver _baddyPawnConfig = null!;
    internal CommonLevelCamRef _camRef = null!;
    internal BaseEfgNode _initialNode = null!;

    [BakeChildArray]
    internal BaseEfgNode[] _nodes = [];

    internal readonly Bindable<bool> _allowPawnActions = new(false);

    [ResolveStatic]
    private readonly IEncounterWorldCanSet _encounterWorld = null!;

    [ResolveStatic]
    private readonly IEncounterClock _encounterClock = null!;

    [ResolveStatic]
    private readonly IPawnFactory _pawnFactory = null!;

    [ResolveStatic]
    private readonly IPlayableApi _playableApi = null!;

    private readonly Bindable<bool> _isCombatActive = new(false);
    private CancelBundle _nodeCancels = new();

    // Mirrors of the bindables, for looking at a running level.
    [ShowOnly]
    internal bool _isCombatActiveDebug;

    [ShowOnly]
    internal bool _allowPawnActionDebug;

    [ShowOnly]
    internal EncounterResultForPlayer _resultDebug;

    public LevelAnatomy Anatomy => _anatomy;
    public PawnDirector PawnDirector => _pawnDirector;
    public BasePlayerPawnDefResolver PlayerPawnDefResolver => _playerPawnDefResolver;
    public BasePawnFactoryConfigResolver PlayerPawnConfig => _playerPawnConfig;
    public BasePawnFactoryConfigResolver BaddyPawnConfig => _baddyPawnConfig;
    public CommonLevelCamRef CamRef => _camRef;
    public BaseEfgNode? CurrentNode { get; private set; }

    /// <summary>Pawns may act exactly while the current node says that combat is on.</summary>
    public IReadable<bool> AllowPawnActions => _allowPawnActions;
    public IReadable<bool> IsCombatActive => _isCombatActive;
    public Bindable<EncounterResultForPlayer> Result { get; } = new(EncounterResultForPlayer.StillInCombat);
    public string EncounterName { get; private set; } = "";
    public string RandomSeed { get; private set; } = "";
    public float ElapsedTime { get; private set; }
    public int RemainingWatchAdResurrections { get; set; }
    public int RemainingWatchAdBonusRewards { get; set; }

    /// <summary>What a script gave outside the fight's tally, to be shown with the rewards.</summary>
    public List<ItemAndQuantity> AdditionalItems { get; } = [];
    public List<CurrencyValueModel> AdditionalCurrency { get; } = [];
    public EncounterOutcomeHandler OutcomeHandler { get; private set; } = null!;

    /// <summary>What the fight has used up, told to the server as it goes; none for a battle that the server never issued.</summary>
    public FightSpending? Spending { get; private set; }

    public void HandleEncounterStart()
    {
        try
        {
            if (ShowInitLog)
                Log.Info($"{nameof(LevelGraph)}::HandleEncounterStart START");
            GrowTurfToPawns();
            if (ShowInitLog)
                Log.Info($"{nameof(LevelGraph)}::HandleEncounterStart END");
            _allowPawnActions.Set(false);
            var session = M.LevelContext.PlayableSession;
            Spending =
                !session.Playable.IsLocalPlayable && _encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player)
                    ? new FightSpending(player, session.SessionId, _playableApi)
                    : null;
            _encounterClock.Begin();
            foreach (var node in _nodes)
                node.SetNodeContext(new(_anatomy, this, M.LevelContext));
            GoToNode(_initialNode);
        }
        catch (Exception exception)
        {
            // The load has been answered and the loading screen is gone: a level that cannot start exits as one whose
            // next node is missing does, and the player goes back to the map.
            Log.Exception(exception);
            ExitAfterFault();
        }
    }

    public void GoToNode(BaseEfgNode? node)
    {
        if (ShowGraphLog)
            Log.Info($"{nameof(LevelGraph)}::GoToNode " + Describe(CurrentNode) + " -> " + Describe(node));
        if (NoM)
            return;

        EndCurrentNode();
        if (!node.Exists())
        {
            Log.Error($"{nameof(LevelGraph)}::GoToNode encountered null node, exiting graph");
            ExitGraph(new(Result.Now, OutcomeHandler.NextPlayableId));
            return;
        }

        CurrentNode = node;
        node.StartEncounterNode();

        // A node may move the graph on from inside its start, and that move has bound its own node.
        if (CurrentNode == node)
            _nodeCancels += node.IsCombatActive.Bind(SetCombatActive, BindProtocol.CallNow);
    }

    public void ExitGraph(EncounterConclusion conclusion)
    {
        if (ShowGraphLog)
            Log.Info(string.Format("{0}::{1} conclusion: '{2}'", nameof(LevelGraph), nameof(ExitGraph), conclusion));
        if (NoM)
            return;

        EndCurrentNode();
        foreach (var node in _nodes)
            node.OnGraphExit();
        // A level that exits without its exit node, as after a step that failed, still books what the fight used.
        if (_encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var player))
            Spending?.Finish(
                player.Stats.Get(PlayerStat.ConsumableAwareness, ConsumableAwarenessStatValue.Empty),
                M.LevelContext.LocalPlayerCharacter.Inventory
            );
        M.OnLevelGraphExit(conclusion);
    }

    /// <summary>Exits with the result so far; if ending the current node throws as well, the level still exits.</summary>
    private void ExitAfterFault()
    {
        if (NoM)
            return;
        try
        {
            ExitGraph(new(Result.Now, OutcomeHandler.NextPlayableId));
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
            if (HasM)
                M.OnLevelGraphExit(new(Result.Now, OutcomeHandler.NextPlayableId));
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        _isCombatActive.Bind(isActive => _isCombatActiveDebug = isActive, BindProtocol.CallNow);
        Result.Bind(result => _resultDebug = result, BindProtocol.CallNow);
    }

    protected override void OnLateStep()
    {
        if (HasM)
            ElapsedTime += FrameTime.Delta;
    }

    protected override void DisposeM()
    {
        if (NoM)
            return;

        foreach (var node in _nodes)
            node.ResetNode();
        OutcomeHandler?.Dispose();
        OutcomeHandler = null!;
        _pawnFactory.Clear();
        _camRef.Dispose();
        CurrentNode = null;
        _nodeCancels.Clear();
    }

    private static string Describe(BaseEfgNode? node) =>
        node.Exists() ? node.Name + " (" + node.GetType().Name + ")" : "null";

    private void EndCurrentNode()
    {
        (var ending, CurrentNode) = (CurrentNode, null);
        ending?.EndEncounterNode();
        _nodeCancels.Clear();
    }

    private void SetCombatActive(bool isActive)
    {
        _isCombatActive.Set(isActive);
        _allowPawnActions.Set(isActive);
        _allowPawnActionDebug = isActive;
    }

    public readonly record struct Model(LevelContext LevelContext, Action<EncounterConclusion> OnLevelGraphExit)
        : IFlowModel;
}
