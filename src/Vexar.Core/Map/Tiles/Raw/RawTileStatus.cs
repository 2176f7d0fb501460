namespace Vexar.Core.Map;

/// <summary>How far one layer of a raw tile has come.</summary>
public enum RawTileStatus
{
    Unset,
    Waiting,
    Failed,
    Finished,
}
