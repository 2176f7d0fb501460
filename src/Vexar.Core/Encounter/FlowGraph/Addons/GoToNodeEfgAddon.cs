namespace Vexar.Core.Encounter;

/// <summary>Moves the graph to a set node when it is triggered, a limited number of times.</summary>
public sealed class GoToNodeEfgAddon : Component
{
    public bool EnableGoToNodeLimit = true;
    public int GoToNodeLimit = 1;
    public bool AllowGoToNode = true;

    internal LevelGraph _graph = null!;
    internal BaseEfgNode _nextNode = null!;

    /// <summary>The condition whose coming about moves the graph on, when the level wires one.</summary>
    internal BaseCombatCondition? _trigger;

    private int _goToNodeCount;

    protected override void OnWake() => _trigger?.OnConditionMet.Subscribe(GoToNextNode);

    public void GoToNextNode()
    {
        if (!AllowGoToNode || EnableGoToNodeLimit && _goToNodeCount >= GoToNodeLimit)
            return;

        _goToNodeCount++;
        _graph.GoToNode(_nextNode);
    }
}
