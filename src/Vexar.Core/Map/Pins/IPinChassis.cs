namespace Vexar.Core.Map;

/// <summary>A pin standing on the map.</summary>
public interface IPinChassis : IRuleChassis;
