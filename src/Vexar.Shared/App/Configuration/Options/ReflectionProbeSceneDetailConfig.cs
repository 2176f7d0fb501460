namespace Vexar.Core.App;

/// <summary>How much of the scene shows in reflections.</summary>
public enum ReflectionProbeSceneDetailConfig
{
    Minimal,
    Normal,
    SuperHigh,
}
