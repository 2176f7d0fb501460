namespace Vexar.Core.Encounter;

/// <summary>One phase of an encounter. The level's graph runs one at a time, and the node says which comes next.</summary>
public abstract class BaseEfgNode : BakedBehaviour
{
    private protected readonly Bindable<bool> _isCombatActive = new(false);

    /// <summary>Traces the node's steps in the log, where a level turns it on.</summary>
    internal bool _showLog;

    public const bool AlwaysShowLog = false;
    public bool ShowLog => AlwaysShowLog || _showLog;

    public IReadable<bool> IsCombatActive => _isCombatActive;
    public bool HasNodeContext { get; private set; }
    public bool IsNodeActive { get; private set; }
    public EncounterNodeContext GraphContext { get; private set; }
    public LevelGraph Graph => GraphContext.Graph;
    public SubEvent OnNodeStart { get; } = new();
    public SubEvent OnNodeEnd { get; } = new();

    protected LevelContext LContext => GraphContext.LContext;

    public void SetNodeContext(EncounterNodeContext context)
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::SetNodeContext @ '" + Name + "'");
        (GraphContext, HasNodeContext) = (context, true);
    }

    public void ResetNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::ResetNode @ '" + Name + "'");
        (GraphContext, HasNodeContext, IsNodeActive) = (default, false, false);
    }

    /// <summary>An override calls this first. It may move the graph on, but must do nothing more after that.</summary>
    public virtual void StartEncounterNode()
    {
        if (!HasNodeContext)
        {
            Log.Error(
                $"{GetType().Name}::StartEncounterNode @ '{Name}' "
                    + string.Format("{0} == {1}", "_hasNodeContext", HasNodeContext)
            );
            return;
        }
        if (!GraphContext.IsValid)
        {
            Log.Error(GetType().Name + "::StartEncounterNode @ '" + Name + "' _graphContext is not valid");
            return;
        }
        if (ShowLog)
            Log.Info(GetType().Name + "::StartEncounterNode @ '" + Name + "'");

        _isCombatActive.Set(false);
        IsNodeActive = true;
        OnNodeStart.Invoke();
    }

    /// <summary>An override calls this last.</summary>
    public virtual void EndEncounterNode()
    {
        if (ShowLog)
            Log.Info(GetType().Name + "::EndEncounterNode @ '" + Name + "'");
        IsNodeActive = false;
        OnNodeEnd.Invoke();
    }

    /// <summary>Called on every node of the level when the graph exits, whether the node ever ran or not.</summary>
    public virtual void OnGraphExit() { }
}
