namespace Vexar.Core.App;

/// <summary>What the map has to do when the player comes back from an encounter.</summary>
/// <param name="PinInteraction">What follows at the fight's pin.</param>
/// <param name="PlayerEmote">How the player's figure takes the result.</param>
internal readonly record struct EncounterReturn(
    Option<MapFlow.PendingPinInteraction> PinInteraction,
    Option<EmoteAnimationType> PlayerEmote
)
{
    public EncounterReturn((Option<MapFlow.PendingPinInteraction>, Option<EmoteAnimationType>) results)
        : this(results.Item1, results.Item2) { }
}
