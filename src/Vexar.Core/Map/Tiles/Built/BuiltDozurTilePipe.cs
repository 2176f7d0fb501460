namespace Vexar.Core.Map;

/// <summary>Shapes a raw tile into terrain, in steps that can be spread over frames.</summary>
public sealed class BuiltDozurTilePipe
    : EnumeratorPipe<BuiltDozurTile, BuiltDozurTilePipeContext, IBuiltDozurTilePipeHandle, IBuiltDozurTilePipeHandle>,
        IDisposable
{
    public BuiltDozurTilePipe(params IBuiltDozurTilePipeNode[] nodes)
    {
        foreach (var node in nodes)
            RegisterNode(node);
    }

    public override IBuiltDozurTilePipeHandle CreateHandle(
        BuiltDozurTile initialValue,
        BuiltDozurTilePipeContext context
    ) => new BuiltDozurTilePipeHandle(initialValue, context);

    public void Dispose() => Nodes.Clear();
}
