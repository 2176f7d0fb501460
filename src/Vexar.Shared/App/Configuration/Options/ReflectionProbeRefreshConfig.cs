namespace Vexar.Core.App;

/// <summary>How often reflections are redrawn.</summary>
public enum ReflectionProbeRefreshConfig
{
    Minimal,
    Normal,
    SuperHigh,
}
