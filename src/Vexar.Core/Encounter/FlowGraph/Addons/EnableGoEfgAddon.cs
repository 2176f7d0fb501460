/*
 * Ties an object's active state to a flow graph node, by subscribing to the node's start and end
 * events on waking and switching the object on and off from them.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows an object only while its node runs.</summary>
[UniversalEditorIcon(EditorIcon.LevelEfgAddon, false)]
public sealed class EnableGoEfgAddon : BakedBehaviour
{
    [BakeLocal]
    internal BaseEfgNode _node = null!;

    [BakeLocal]
    internal SceneObject _go = null!;

    public bool ShowLog;

    protected override void OnWake()
    {
        base.OnWake();
        _node.OnNodeStart.Subscribe(OnNodeStart);
        _node.OnNodeEnd.Subscribe(OnNodeEnd);
        // Hidden from waking, so the object does not show before the node's first start.
        _go.SetActive(false);
    }

    private void OnNodeStart()
    {
        if (ShowLog)
            Log.Info(nameof(EnableGoEfgAddon) + "::OnNodeStart");
        _go.SetActive(true);
    }

    private void OnNodeEnd()
    {
        if (ShowLog)
            Log.Info(nameof(EnableGoEfgAddon) + "::OnNodeEnd");
        _go.SetActive(false);
    }
}
