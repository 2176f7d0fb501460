namespace Vexar.Core.App;

/// <summary>How sharp reflections are.</summary>
public enum ReflectionProbeResolution
{
    Minimal,
    Normal,
    High,
    SuperHigh,
}
