namespace Vexar.Core.Encounter;

/// <summary>One of the two ends of a hit.</summary>
public enum SenderOrReceiver
{
    Sender = 0,
    Receiver = 1,
}
