namespace Vexar.Core.Encounter;

/// <summary>The space of a teleport's offset.</summary>
public enum ImpulsePosOffsetMode
{
    SenderLocalSpace = 0,
    ReceiverLocalSpace = 1,
    WorldSpace = 2,
}
