namespace Vexar.Core.Map;

/// <summary>One tile on its way through the pipe.</summary>
public interface IBuiltDozurTilePipeHandle : IWritablePipeHandle<BuiltDozurTile, BuiltDozurTilePipeContext>;

/// <inheritdoc cref="IBuiltDozurTilePipeHandle"/>
public sealed class BuiltDozurTilePipeHandle(BuiltDozurTile value, BuiltDozurTilePipeContext context)
    : PipeHandle<BuiltDozurTile, BuiltDozurTilePipeContext>(value, context),
        IBuiltDozurTilePipeHandle;
