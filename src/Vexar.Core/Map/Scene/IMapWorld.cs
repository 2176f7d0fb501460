namespace Vexar.Core.Map;

/// <summary>The world that the map's content lives in.</summary>
public interface IMapWorld;
