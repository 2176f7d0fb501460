namespace Vexar.Core.Map;

/// <summary>Which parts of a solid are built.</summary>
public enum ExtrusionShape
{
    RoofAndSide,
    RoofOnly,
    SideOnly,
}
