namespace Vexar.Core.Map;

/// <summary>The outcome of looking a tile up in an atlas.</summary>
public enum TryGetResult
{
    DoesNotExist = -1,

    /// <summary>There is an entry, but what it held has been destroyed.</summary>
    ExistsButIsDefault = 1,
    Exists = 100,
}
