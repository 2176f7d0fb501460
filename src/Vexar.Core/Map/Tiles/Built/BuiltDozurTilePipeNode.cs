namespace Vexar.Core.Map;

/// <summary>One stage of shaping a tile.</summary>
public interface IBuiltDozurTilePipeNode
    : IEnumeratorPipeNode<BuiltDozurTile, BuiltDozurTilePipeContext, IBuiltDozurTilePipeHandle>;

/// <summary>A stage of shaping a tile, run when all its filters pass.</summary>
/// <remarks>Every stage does all its work in its first step, so a frame's budget can only end a run between them.</remarks>
public abstract class BuiltDozurTilePipeNode(BuiltDozurTilePipePriority priority, IBuiltDozurTilePipeFilter[] filters)
    : IBuiltDozurTilePipeNode
{
    private readonly int _priority = (int)priority;

    public IBuiltDozurTilePipeFilter[] Filters { get; } = filters;

    public virtual string Label => GetType().Name;
    public virtual int Priority => _priority;

    public virtual bool CanProcess(IBuiltDozurTilePipeHandle handle)
    {
        foreach (var filter in Filters)
            if (!filter.DoesPass(handle))
                return false;
        return true;
    }

    public abstract IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle);

    protected static IEnumerable<(int X, int Y)> Vertices(BuiltDozurTile built)
    {
        for (var x = 0; x < built.MeshAxisSize; x++)
        for (var y = 0; y < built.MeshAxisSize; y++)
            yield return (x, y);
    }
}
