namespace Vexar.Core.Encounter;

/// <summary>On which side of an ideal a value is still perfect.</summary>
public enum HexIdealProtocol
{
    Equals,
    LessThan,
    GreaterThan,
}
