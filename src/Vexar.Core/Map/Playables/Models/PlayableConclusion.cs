namespace Vexar.Core.Map;

/// <summary>How a playable on the map ended: with another to play next, or not.</summary>
public readonly record struct PlayableConclusion(Option<IPlayableSession> NextPlayableSession)
{
    public static readonly PlayableConclusion End = new(default);

    public override string ToString() => $"NextPlayable: '{NextPlayableSession}'";
}
