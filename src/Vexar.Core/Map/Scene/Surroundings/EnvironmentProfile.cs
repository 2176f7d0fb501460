namespace Vexar.Core.Map;

/// <summary>The sky's and the fog's colours and the fog's thickness, kept together; it starts all zero.</summary>
public sealed class EnvironmentProfile
{
    public Color HorizonColor { get; set; }
    public Color ZenithColor { get; set; }
    public Color FogColor { get; set; }
    public float FogDensity { get; set; }
}
