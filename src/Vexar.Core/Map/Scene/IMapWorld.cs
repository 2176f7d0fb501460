namespace Vexar.Core.Map;

/// <summary>The world that the map's content lives in.</summary>
[ResolvableAsStatic]
public interface IMapWorld
{
    /// <summary>Whether a map has been built and is running.</summary>
    bool IsActive { get; }
}
