namespace Vexar.Core.Map;

/// <summary>Marks the far horizon of the map or of a level.</summary>
public interface IEnvHorizon;
