namespace Vexar.Core.Encounter;

/// <summary>Hangs behaviour on a node without deriving from it.</summary>
public abstract class EfgAddon : BakedBehaviour
{
    [BakeLocal]
    internal BaseEfgNode _node = null!;

    protected abstract void OnNodeStart();

    protected abstract void OnNodeEnd();

    protected override void OnWake()
    {
        base.OnWake();
        _node.OnNodeStart.Subscribe(OnNodeStart);
        _node.OnNodeEnd.Subscribe(OnNodeEnd);
    }
}
