/*
 * Fixes what makes two stat keys the same: the value type and the id hashed from the label, with
 * the label itself left out. Stat blocks look up stats and events by these ids, so equal keys must
 * also hash alike.
 */
namespace Vexar.Core.Tests;

public sealed class StatKeyTests
{
    [Fact]
    public void AKeyIsItsValueTypeAndItsIdAloneWhateverItsLabel()
    {
        var health = new StatKey<IntStatValue>("health");
        var raw = new StatKey<IntStatValue>(health.Id);

        Assert.Equal(health, raw);
        Assert.Equal(health.GetHashCode(), raw.GetHashCode());
        // A key built from an id alone cannot recover its label, so it makes one from the number
        // and still equals the named key.
        Assert.Equal($"raw_stat{health.Id}", raw.Label);
        Assert.NotEqual<object>(health, new StatKey<FloatStatValue>("health"));
        Assert.NotEqual(health, new StatKey<IntStatValue>("mana"));
        Assert.False(health.Equals(null));
        Assert.False(health.Equals(health.Id));
    }

    [Fact]
    public void TheEventIdsFollowTheValueTypeAndNotTheLabel()
    {
        var (health, mana) = (new StatKey<IntStatValue>("health"), new StatKey<IntStatValue>("mana"));
        Assert.Equal((health.CreatedEventId, health.ChangedEventId), (mana.CreatedEventId, mana.ChangedEventId));
        Assert.Equal((health.Created.Id, health.Changed.Id), (health.CreatedEventId, health.ChangedEventId));
        Assert.NotEqual(health.CreatedEventId, health.ChangedEventId);
        Assert.NotEqual(health.ChangedEventId, new StatKey<FloatStatValue>("health").ChangedEventId);
        // The ids match although AssetId has different type arguments, so the argument plays no
        // part in them.
        Assert.Equal(
            new StatKey<AssetId<ImpulseFx>>("a").ChangedEventId,
            new StatKey<AssetId<SustainedFx>>("b").ChangedEventId
        );
    }

    [Fact]
    public void AKeyPrintsItsLabelTypeAndIdAndRefusesAMissingLabel()
    {
        Assert.Equal("'raw_stat-7' IntStatValue (-7)", new StatKey<IntStatValue>(-7).ToString());
        Assert.Equal("".GetStableHash(), new StatKey<IntStatValue>("").Id);
        Assert.Throws<ArgumentNullException>(() => new StatKey<IntStatValue>(null!));
    }
}
