namespace Vexar.Core.Map;

/// <summary>Which pin leaves the map, and why.</summary>
public readonly record struct PinEndParams(PinModelWithLocalMeta Pin, PinEndParams.Cause EndCause)
{
    /// <summary>Why a pin ends.</summary>
    public enum Cause
    {
        Expired,
        Activated,
    }

    public override string ToString() => $"{EndCause}: {Pin}";
}
