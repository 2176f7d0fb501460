namespace Vexar.Core.Map;

/// <summary>Whether removing a pin that is not there is logged.</summary>
public enum MissingPinProtocol
{
    Ignore,
    Log,
}
