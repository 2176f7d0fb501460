namespace Vexar.Core.App;

/// <summary>What the map has to do when the player comes back from an encounter.</summary>
/// <param name="NextPlayable">What follows at the same pin.</param>
/// <param name="PlayerEmote">How the player's figure takes the result.</param>
public readonly record struct EncounterReturn(
    Option<IPlayableSession> NextPlayable,
    Option<EmoteAnimationType> PlayerEmote
);
