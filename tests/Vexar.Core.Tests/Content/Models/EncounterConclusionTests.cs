/*
 * Checks that an encounter's conclusion is fixed once made, comes apart into its result and next
 * playable, and has an empty form for abandoned encounters.
 */
namespace Vexar.Core.Tests;

public sealed class EncounterConclusionTests
{
    // What an encounter hands back is read from two fields that nothing can change after it is made.
    [Fact]
    public void AConclusionIsTwoReadOnlyFieldsAndAnAbandonedOneHasNoResultAndNoNextPlayable()
    {
        // GetField gives null for a property or a missing name, and Assert.True fails on null, so
        // both members must stay fields.
        Assert.All(
            new[] { nameof(EncounterConclusion.EncounterResult), nameof(EncounterConclusion.NextPlayableId) },
            name => Assert.True(typeof(EncounterConclusion).GetField(name)?.IsInitOnly)
        );

        var next = new ServerContentId<IPlayable>(12, null);
        var (result, nextId) = new EncounterConclusion(EncounterResultForPlayer.Victory, next.Some());
        Assert.Equal((EncounterResultForPlayer.Victory, next.Some()), (result, nextId));
        Assert.Equal(
            (EncounterResultForPlayer.StillInCombat, false),
            (
                EncounterConclusion.EmptyAbandoned.EncounterResult,
                EncounterConclusion.EmptyAbandoned.NextPlayableId.HasVal
            )
        );
    }
}
