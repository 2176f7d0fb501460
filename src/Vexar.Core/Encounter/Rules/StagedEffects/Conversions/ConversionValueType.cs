namespace Vexar.Core.Encounter;

/// <summary>How the amount of a conversion is meant.</summary>
public enum ConversionValueType
{
    /// <summary>All of the original, and at least the amount.</summary>
    Flat,

    /// <summary>A fraction of the original.</summary>
    Percent,
}
