namespace Vexar.Core.Encounter;

/// <summary>Moves the graph to a set node when it is triggered, a limited number of times.</summary>
public sealed class GoToNodeEfgAddon : Component
{
    public bool EnableGoToNodeLimit = true;
    public int GoToNodeLimit = 1;
    public bool AllowGoToNode = true;

    internal LevelGraph _graph = null!;
    internal BaseEfgNode _nextNode = null!;

    private int _goToNodeCount;

    public void GoToNextNode()
    {
        if (!AllowGoToNode || EnableGoToNodeLimit && _goToNodeCount >= GoToNodeLimit)
            return;

        _goToNodeCount++;
        _graph.GoToNode(_nextNode);
    }
}
