namespace Vexar.Core.Encounter;

/// <summary>Watches the pawns while its combat node runs, and reports once in a level that something has come about.</summary>
public abstract class BaseCombatCondition : BakedBehaviour
{
    [BakeLocal]
    internal CombatEfgNode _combat = null!;

    [ShowOnly]
    internal bool _isCombatActive;

    private bool _isConditionMet;

    protected CancelBundle CombatCancels = new();

    public SubEvent OnConditionMet { get; } = new();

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
}

/// <summary>What the kinds of condition ask of the pawns, and the registry's events that make them ask again.</summary>
internal static class CombatWatch
{
    public static bool AnyLabelled(IPawnRegistry pawns, string label, StatKey<bool> state) =>
        pawns.GetAllWithLabel(label).Any(pawn => pawn.Stats.Is(state, Bool.True));

    public static CancelToken LivesAndDeaths(IPawnRegistry pawns, Action check) =>
        pawns.OnPawnIsAliveChanged.Subscribe(check)
        + pawns.OnPawnRemoved.Subscribe(check)
        + pawns.OnPawnAdded.Subscribe(check);
}
