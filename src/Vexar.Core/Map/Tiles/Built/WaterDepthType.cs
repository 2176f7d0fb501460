namespace Vexar.Core.Map;

/// <summary>How far the ground lies below the water's surface.</summary>
public enum WaterDepthType
{
    None,
    Shore,
    Shallow,
    Deep,
}
