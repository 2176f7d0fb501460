namespace Vexar.Core.Map;

/// <summary>The stages of shaping a tile.</summary>
public enum BuiltDozurTilePipePriority
{
    Initialize = 50,
    Process = 100,
    Finalize = 150,
}
