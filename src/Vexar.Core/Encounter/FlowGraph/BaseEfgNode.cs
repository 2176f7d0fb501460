namespace Vexar.Core.Encounter;

/// <summary>One phase of an encounter. The level's graph runs one at a time, and the node says which comes next.</summary>
public abstract class BaseEfgNode : BakedBehaviour
{
    protected readonly Bindable<bool> _isCombatActive = new(false);
    private bool _hasNodeContext;
    private bool _isNodeActive;
    private EncounterNodeContext _graphContext;

    /// <summary>Traces the node's steps in the log, where a level turns it on.</summary>
    protected internal bool _showLog;

    public bool AlwaysShowLog => false;
    public bool ShowLog => _showLog;

    public IReadable<bool> IsCombatActive => _isCombatActive;
    public bool HasNodeContext => _hasNodeContext;
    public bool IsNodeActive => _isNodeActive;
    public EncounterNodeContext GraphContext => _graphContext;
    public LevelGraph Graph => _graphContext.Graph;
    public SubEvent OnNodeStart { get; } = new();
    public SubEvent OnNodeEnd { get; } = new();

    protected LevelContext LContext => _graphContext.LContext;

    public void SetNodeContext(EncounterNodeContext context)
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::SetNodeContext @ '" + Name + "'");
        (_graphContext, _hasNodeContext) = (context, true);
    }

    public void ResetNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::ResetNode @ '" + Name + "'");
        (_graphContext, _hasNodeContext, _isNodeActive) = (default, false, false);
    }

    /// <summary>An override calls this first. It may move the graph on, but must do nothing more after that.</summary>
    public virtual void StartEncounterNode()
    {
        if (!HasNodeContext)
        {
            Log.Error(
                $"{GetType().Name}::StartEncounterNode @ '{Name}' "
                    + string.Format("{0} == {1}", nameof(_hasNodeContext), _hasNodeContext)
            );
            return;
        }
        if (!_graphContext.IsValid)
        {
            Log.Error(GetType().Name + "::StartEncounterNode @ '" + Name + "' _graphContext is not valid");
            return;
        }
        if (ShowLog)
            Log.Info(GetType().Name + "::StartEncounterNode @ '" + Name + "'");

        _isCombatActive.Set(false);
        _isNodeActive = true;
        OnNodeStart.Invoke();
    }

    /// <summary>An override calls this last.</summary>
    public virtual void EndEncounterNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode @ '" + Name + "'");
        _isNodeActive = false;
        OnNodeEnd.Invoke();
    }

    /// <summary>
    /// Called on every node of the level when the graph exits, whether the node ever ran or not: a node that opened
    /// something before its turn (a fight's bars during a lesson) closes it here when the player leaves early.
    /// </summary>
    public virtual void OnGraphExit() { }
}
