namespace Vexar.Core.Encounter;

/// <summary>Watches the pawns while its combat node runs, and reports once in a level that something has come about.</summary>
public abstract class BaseCombatCondition : BakedBehaviour
{
    [BakeLocal]
    internal CombatEfgNode _combat = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private bool _isConditionMet;

    [ShowOnly]
    internal bool _isCombatActive;

    public SubEvent OnConditionMet { get; } = new();

    protected IPawnRegistry Pawns => _encounterWorld.Pawns;
    protected CancelBundle CombatCancels { get; set; } = new();
    protected abstract bool IsConditionMet { get; }

    protected override void OnWake()
    {
        base.OnWake();
        _combat.OnNodeStart.Subscribe(OnCombatStart);
        _combat.OnNodeEnd.Subscribe(OnCombatEnd);
    }

    /// <summary>A fight of the node begins; each kind watches its pawns from here.</summary>
    protected virtual void OnCombatStart()
    {
        SetConditionMet(false);
        _isCombatActive = true;
    }

    /// <summary>The fight is over: its watching goes, and the flag keeps its value.</summary>
    protected virtual void OnCombatEnd()
    {
        _isCombatActive = false;
        CombatCancels.Clear();
    }

    /// <summary>Tells the listeners whenever the flag changes, to false as well.</summary>
    protected void SetConditionMet(bool isConditionMet)
    {
        if (_isConditionMet == isConditionMet)
            return;
        _isConditionMet = isConditionMet;
        OnConditionMet.Invoke();
    }

    protected void SetConditionMetButSuppressEvent(bool isConditionMet) => _isConditionMet = isConditionMet;

    protected bool AnyLabelled(string label, StatKey<bool> state) =>
        Pawns.GetAllWithLabel(label).Any(pawn => pawn.Stats.Is(state, Bool.True));

    protected void WatchLivesAndDeaths()
    {
        CombatCancels += Pawns.OnPawnIsAliveChanged.Subscribe(CheckPawns);
        CombatCancels += Pawns.OnPawnRemoved.Subscribe(CheckPawns);
        CombatCancels += Pawns.OnPawnAdded.Subscribe(CheckPawns);
    }

    /// <summary>What is already so when a fight starts is no news.</summary>
    protected void SuppressIfAlreadyMet()
    {
        if (IsConditionMet)
            SetConditionMetButSuppressEvent(true);
    }

    // The event comes only as the flag turns true.
    protected virtual void CheckPawns()
    {
        if (IsConditionMet)
            SetConditionMet(true);
    }
}
