namespace Vexar.Core.Map;

/// <summary>What the game knows of a pin.</summary>
public enum PinDataState
{
    Unknown,
    KnownAndAlive,
    KnownAndDead,
}
