namespace Vexar.Core.Map;

/// <summary>Decides whether a node works on a tile.</summary>
public interface IBuiltDozurTilePipeFilter : IPipeFilter<BuiltDozurTile, BuiltDozurTilePipeContext>;
