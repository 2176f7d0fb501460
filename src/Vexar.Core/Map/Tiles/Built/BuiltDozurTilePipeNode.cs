namespace Vexar.Core.Map;

/// <summary>One stage of shaping a tile.</summary>
public interface IBuiltDozurTilePipeNode
    : IEnumeratorPipeNode<BuiltDozurTile, BuiltDozurTilePipeContext, IBuiltDozurTilePipeHandle>;

/// <summary>A node that does all its work in one step, when all its filters pass.</summary>
public abstract class BuiltDozurTilePipeNode(BuiltDozurTilePipePriority priority, IBuiltDozurTilePipeFilter[] filters)
    : IBuiltDozurTilePipeNode
{
    public string Label => GetType().Name;
    public int Priority { get; } = (int)priority;
    public IBuiltDozurTilePipeFilter[] Filters { get; } = filters;

    public bool CanProcess(IBuiltDozurTilePipeHandle handle) => Filters.All(filter => filter.DoesPass(handle));

    public IEnumerator<BuiltDozurTile> Process(IBuiltDozurTilePipeHandle handle)
    {
        Shape(handle.Value, handle.Context);
        yield return handle.Value;
    }

    protected static IEnumerable<(int X, int Y)> Vertices(BuiltDozurTile built)
    {
        for (var x = 0; x < built.MeshAxisSize; x++)
        for (var y = 0; y < built.MeshAxisSize; y++)
            yield return (x, y);
    }

    protected abstract void Shape(BuiltDozurTile built, BuiltDozurTilePipeContext context);
}
