namespace Vexar.Core.Tests;

public sealed class MapIdleTests
{
    private static readonly Coordinate Home = new(5, 5);

    // About 55 m and 220 m to the north of home.
    private static readonly Coordinate Near = new(5.0005f, 5),
        Far = new(5.002f, 5);

    [Fact]
    public void ThePlaceIsAskedForAtTheFirstMoveThenOnlyAfterAWalkOfMoreThanATenthOfAKilometre()
    {
        var gate = new PlaceNameLookupGate();
        gate.Reset();

        Assert.True(gate.TryStart(Home));
        Assert.False(gate.TryStart(Far)); // an answer is awaited
        gate.Answered();
        gate.Tick(10);
        Assert.False(gate.TryStart(Near));
        Assert.True(gate.TryStart(Far));
    }

    [Fact]
    public void AWalkWithinFiveSecondsOfALookupIsAskedForAtTheFirstMoveAfterThem()
    {
        var gate = new PlaceNameLookupGate();
        gate.Reset();
        Assert.True(gate.TryStart(Home));
        gate.Answered();

        gate.Tick(2);
        Assert.False(gate.TryStart(Far));
        Assert.True(gate.NeedsLookup);
        gate.Tick(3);
        Assert.True(gate.TryStart(Far with { Latitude = Far.Latitude + 0.00001f })); // no distance test once due
    }

    // When, in seconds of idle frames of a quarter second, the mailbox is looked at.
    private static List<float> MailLooks(MailCheckClock clock, float seconds)
    {
        var looks = new List<float>();
        for (var frame = 1; frame <= seconds * 4; frame++)
            if (clock.Tick(0.25f))
                looks.Add(frame * 0.25f);
        return looks;
    }

    [Fact]
    public void MailIsLookedForAfterFivePlusThreeSecondsOfIdleMapThenEveryThreeAndTheIntervalOutlivesTheMap()
    {
        var clock = new MailCheckClock();
        clock.Reset();
        // 5 s of delay, then 3 s of interval; the frame of a look counts nothing.
        Assert.Equal([8.25f, 11.5f], MailLooks(clock, 12));

        // The next map waits its 5 s, then only for what was left of the interval (2.5 s of it).
        clock.Reset();
        Assert.Equal([7.75f], MailLooks(clock, 8));
    }

    [Fact]
    public void QuestsAreTriedEveryHalfSecondOfIdleMapAndTheFrameOfATryCountsNothing()
    {
        var pacer = new QuestAutoClaimPacer();
        var tries = Enumerable.Range(0, 40).Count(_ => pacer.Tick(0.1f));
        Assert.Equal(6, tries); // 5 frames to fill the half second, then the try: every 6th frame
        Assert.True(pacer.MayClaim);
    }

    // A refused claim used to open a new alert every half second, for ever.
    [Fact]
    public void ARefusedClaimWaitsForItsAlertAndThenLongerForEachRefusalInARow()
    {
        var pacer = new QuestAutoClaimPacer();

        pacer.Refused();
        Idle(pacer, 600);
        Assert.False(pacer.MayClaim); // the alert is still open, however long the map idles
        pacer.AlertDismissed();
        Assert.Equal(QuestAutoClaimPacer.FirstBackOff, pacer.HoldOff);
        Idle(pacer, QuestAutoClaimPacer.FirstBackOff - 0.5f);
        Assert.False(pacer.MayClaim);
        Idle(pacer, 1);
        Assert.True(pacer.MayClaim);

        pacer.Refused();
        pacer.AlertDismissed();
        Assert.Equal(2 * QuestAutoClaimPacer.FirstBackOff, pacer.HoldOff);
        for (var i = 0; i < 10; i++)
            pacer.Refused();
        Assert.Equal(QuestAutoClaimPacer.MostBackOff, pacer.HoldOff);

        pacer.AlertDismissed();
        pacer.Claimed();
        Assert.True(pacer.MayClaim);
        pacer.Refused();
        pacer.AlertDismissed();
        Assert.Equal(QuestAutoClaimPacer.FirstBackOff, pacer.HoldOff); // a success starts the count again
    }

    private static void Idle(QuestAutoClaimPacer pacer, float seconds)
    {
        for (var t = 0f; t < seconds; t += 0.1f)
            pacer.Tick(0.1f);
    }
}
