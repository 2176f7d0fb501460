/*
 * Builds a buffs block from a few buffs and sessions, acts on it and checks which sessions are
 * left and what was announced. Block does the wiring: it loads the sessions first and subscribes
 * afterwards, so the shared _events list holds only what the test itself causes, in order.
 * Sessions made by the helper begin at Start, against which the times given to CullBuffs are
 * measured.
 */
namespace Vexar.Core.Tests;

public sealed class CharacterBuffsTests
{
    /// <summary>
    /// A fixed time keeps the limits exact to the second, whatever the clock says.
    /// </summary>
    private static readonly DateTime Start = new(2026, 6, 1, 12, 0, 0, DateTimeKind.Utc);
    private readonly List<string> _events = [];

    [Fact]
    public void AnActiveBuffIsRefreshedInPlace()
    {
        var block = Block([Buff(1)], Session(1));
        var again = new BuffSession(new(1), 4, Start.AddHours(1));

        block.AddBuff(again);

        var kept = Assert.Single(block.AllBuffs);
        Assert.Equal((4, Start.AddHours(1)), (kept.ElapsedEncounters, kept.StartTime));
        // The new values are copied into the session already held; the object passed in is not
        // stored.
        Assert.NotSame(again, kept);
        Assert.Equal(["updated 1"], _events);
    }

    [Fact]
    public void ANewBuffReplacesThoseThatShareOneOfItsKeywordsOnly()
    {
        // Buff 3 shares keyword 3 with buff 2 and none with buff 1, so only 2 has to go. Its
        // removal is announced before the arrival.
        var block = Block([Buff(1, 1), Buff(2, 2, 3), Buff(3, 3, 4), Buff(4)], Session(1), Session(2));

        block.AddBuff(Session(3));
        Assert.Equal([1, 3], block.AllBuffs.Select(session => session.BuffId.Value));
        Assert.Equal(["removed 2", "new 3"], _events);

        // A buff without keywords excludes nothing.
        block.AddBuff(Session(4));
        Assert.Equal([1, 3, 4], block.ActiveBuffIds.Select(id => id.Value).Order());
    }

    [Fact]
    public void ABuffOnceHadStaysKnownAfterItRunsOut()
    {
        var block = Block([Buff(1)]);
        Assert.True(block.IsUnknown(new(1)));

        block.AddBuff(Session(1));
        block.IncrementEncounter();
        block.CullBuffs(Start);

        // The session is gone, but the knowledge of the buff outlives it.
        Assert.Empty(block.AllBuffs);
        Assert.False(block.IsUnknown(new(1)));
    }

    [Fact]
    public void CountingAnEncounterMarksTheBlockEvenWithNoBuffs()
    {
        var block = Block([]);
        block.IncrementEncounter();
        Assert.True(block.IsDirty);
    }

    /// <summary>
    /// A limit of 0 is no limit. Encounters end a buff on reaching the limit, time only on passing
    /// it: 60 seconds still hold, 61 do not.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1, 0, true)]
    [InlineData(1, 0, 0, 0, false)]
    [InlineData(0, 0, 5, 0, false)]
    [InlineData(0, 60, 0, 60, false)]
    [InlineData(0, 60, 0, 61, true)]
    public void ABuffIsCulledOnceItsEncountersOrItsTimeRunOut(
        int encounterLimit,
        float seconds,
        int encounters,
        int secondsLater,
        bool culled
    )
    {
        var buff = new BuffItem
        {
            Id = new(1),
            EncounterLimit = encounterLimit,
            TimeLimitInSeconds = seconds,
        };
        var block = Block([buff], new BuffSession(new(1), encounters, Start));

        block.CullBuffs(Start.AddSeconds(secondsLater));

        Assert.Equal(culled, block.AllBuffs.Count == 0);
        // A cull that removes nothing leaves the block unmarked.
        Assert.Equal(culled, block.IsDirty);
    }

    [Fact]
    public void NeighboursThatRunOutTogetherAreBothCulled()
    {
        // Two expired sessions side by side: a loop that removes one and steps on would skip the
        // other.
        var block = Block([Buff(1), Buff(2), Buff(3)], Session(1, 1), Session(2, 1), Session(3));

        block.CullBuffs(Start);

        Assert.Equal([3], block.AllBuffs.Select(session => session.BuffId.Value));
        Assert.Equal(["removed 1", "removed 2"], _events);
    }

    private static BuffItem Buff(int id, params int[] keywords) =>
        new() { Id = new(id), ExclusivityKeywords = [.. keywords.Select(keyword => new Id<ContentKeyword>(keyword))] };

    private static BuffSession Session(int id, int encounters = 0) => new(new(id), encounters, Start);

    private CharacterBuffsBlock Block(BuffItem[] buffs, params BuffSession[] sessions)
    {
        var content = new ContentRepo();
        content.AddOrReplaceRepository(typeof(BuffItem), TypedRepos.Of(typeof(BuffItem), buffs));
        var block = new CharacterBuffsBlock(default, new() { BuffSessions = sessions }, content);
        // Subscribing after construction keeps the sessions given at the start out of the list.
        block.OnBuffUpdated.Subscribe(session => _events.Add($"updated {session.BuffId.Value}"));
        block.OnNewBuff.Subscribe(session => _events.Add($"new {session.BuffId.Value}"));
        block.OnBuffRemoved.Subscribe(session => _events.Add($"removed {session.BuffId.Value}"));
        return block;
    }
}
