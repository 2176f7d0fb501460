namespace Vexar.Core.App;

/// <summary>How thickly props are scattered over the map.</summary>
public enum MapClutterDensity
{
    None,
    Sparse,
    Normal,
    Dense,
}
