namespace Vexar.Core.Encounter;

/// <summary>Moves the graph to a set node when it is triggered, a limited number of times.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgAddon, false)]
public sealed class GoToNodeEfgAddon : BakedBehaviour
{
    public bool EnableGoToNodeLimit = true;
    public int GoToNodeLimit = 1;
    public bool AllowGoToNode = true;

    [BakeLocal(BakeProtocol.Optional)]
    internal LevelGraph _graph = null!;

    [BakeLocal(BakeProtocol.Optional)]
    internal BaseEfgNode _nextNode = null!;

    // A level wires a condition's event here in code, where an editor would wire it on the scene.
    internal BaseCombatCondition? _trigger;

    [ShowOnly]
    internal int _goToNodeCount;

    protected override void OnWake()
    {
        base.OnWake();
        _trigger?.OnConditionMet.Subscribe(GoToNextNode);
    }

    public void GoToNextNode()
    {
        if (!AllowGoToNode || EnableGoToNodeLimit && _goToNodeCount >= GoToNodeLimit)
            return;

        _goToNodeCount++;
        _graph.GoToNode(_nextNode);
    }
}
