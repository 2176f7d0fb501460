namespace Vexar.Core.Encounter;

/// <summary>How the amount of a conversion is read.</summary>
public enum ConversionValueType
{
    Flat = 0,
    Percent = 1,
}
