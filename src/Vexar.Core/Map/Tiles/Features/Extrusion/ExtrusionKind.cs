namespace Vexar.Core.Map;

/// <summary>How the height of a roof is chosen.</summary>
public enum ExtrusionKind
{
    None,
    PropertyHeight,

    /// <summary>A level roof, measured from the lowest point of the base.</summary>
    MinHeight,

    /// <summary>A level roof, measured from the highest point of the base.</summary>
    MaxHeight,
    RangeHeight,
    AbsoluteHeight,
}
