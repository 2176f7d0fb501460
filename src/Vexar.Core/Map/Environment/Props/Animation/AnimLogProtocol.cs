namespace Vexar.Core.Map;

/// <summary>When setting an animator's parameter is worth a line in the log.</summary>
public enum AnimLogProtocol
{
    Ignore,
    LogIfMissing,
    Log,
}
