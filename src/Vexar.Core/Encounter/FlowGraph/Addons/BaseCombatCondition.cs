namespace Vexar.Core.Encounter;

/// <summary>Watches the pawns while its combat node runs, and reports once in a level that something has come about.</summary>
public abstract class BaseCombatCondition : EfgAddon
{
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    private bool _isConditionMet;

    public SubEvent OnConditionMet { get; } = new();

    protected IPawnRegistry Pawns => _encounterWorld.Pawns;
    protected CancelBundle CombatCancels { get; set; } = new();
    protected abstract bool IsConditionMet { get; }

    protected override void OnNodeEnd() => CombatCancels.Clear();

    protected bool AnyLabelled(string label, StatKey<bool> state) =>
        Pawns.GetAllWithLabel(label).Any(pawn => pawn.Stats.Is(state, Bool.True));

    protected void WatchLivesAndDeaths()
    {
        CombatCancels += Pawns.OnPawnIsAliveChanged.Subscribe(CheckPawns);
        CombatCancels += Pawns.OnPawnRemoved.Subscribe(CheckPawns);
        CombatCancels += Pawns.OnPawnAdded.Subscribe(CheckPawns);
    }

    /// <summary>What is already so when a fight starts is no news.</summary>
    protected void SuppressIfAlreadyMet() => _isConditionMet |= IsConditionMet;

    protected void CheckPawns()
    {
        if (_isConditionMet || !IsConditionMet)
            return;

        _isConditionMet = true;
        OnConditionMet.Invoke();
    }
}
