namespace Vexar.Server.Tests;

/// <summary>The push hub on its own, without a server: what it holds for listeners and users that nobody reads, and when it lets go.</summary>
public sealed class PushHubTests
{
    [Fact]
    public void Listeners_that_nobody_reads_hold_a_bounded_amount_and_are_let_go_once_silent()
    {
        var clock = new SteppedClock();
        var hub = new PushHub(clock);
        Account[] players =
        [
            .. Enumerable
                .Range(0, 200)
                .Select(i => new Account(new($"user{i}"), $"p{i}@example.com", $"p{i}", [], new($"character{i}"))),
        ];
        foreach (var player in players)
            hub.Enroll(player);
        // About the size of the pins of a small town, sent again with every move.
        var news = new ForceLogoutEvent(new string('x', 20_000));

        void Publish(int times)
        {
            for (var time = 0; time < times; time++)
                foreach (var player in players)
                    hub.Publish(player, news);
        }
        Publish(20);
        var held = hub.WaitingChars;
        Publish(20);

        Assert.Equal(held, hub.WaitingChars);
        Assert.InRange(held, 1, players.Length * (long)Listener.MaxWaitingChars);

        clock.Now += PushHub.Patience + TimeSpan.FromSeconds(1);
        hub.Publish(players[0], news);
        Assert.Equal((0, 0L), (hub.Count, hub.WaitingChars));
    }

    [Fact]
    public void News_kept_for_a_user_who_is_not_listening_is_bounded_and_let_go_after_a_while()
    {
        var clock = new SteppedClock();
        var hub = new PushHub(clock);
        var ash = new Account(new("ash"), "ash@example.com", "ash", [], new("character"));
        hub.Enroll(ash);
        hub.Unenroll(ash);
        var news = new NewDailyQuestsEvent([]);

        for (var time = 0; time < 2 * Listener.MaxWaiting; time++)
            hub.Publish(ash, news);
        Assert.Equal(Listener.MaxWaiting * (long)hub.Frame(news).Length, hub.UnheardChars);

        clock.Now += PushHub.KeptFor + TimeSpan.FromMinutes(1);
        hub.Publish(ash, news);
        Assert.Equal(0, hub.UnheardChars);
    }

    // A run in step holds its frames until the game has what the count says was sent. A stream whose listener has gone
    // ends on a thread of its own, and may first send what the listener still held: until it has ended, the count may
    // still change by itself, and the frames wait.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_listener_let_go_while_a_stream_reads_it_leaves_the_count_unsettled_until_the_stream_has_ended(
        bool byEnrollingAgain
    )
    {
        var hub = new PushHub(new SteppedClock());
        var ash = new Account(new("ash"), "ash@example.com", "ash", [], new("character"));
        var reading = hub.Enroll(ash).Read()!;
        var open = hub.Stream();
        Assert.Equal((true, 1), (hub.TryCountTaken(out _, out var streams), streams));

        if (byEnrollingAgain)
            hub.Enroll(ash);
        else
            hub.Unenroll(ash);
        Assert.False(hub.TryCountTaken(out _, out _));
        // The stream stops counting as open before it stops reading its listener.
        open.Dispose();
        Assert.False(hub.TryCountTaken(out _, out _));
        reading.Dispose();
        Assert.Equal((true, 0), (hub.TryCountTaken(out _, out streams), streams));
    }

    // A run in step asks twice a frame, so the asking must not allocate, and must still see every listener read.
    [Fact]
    public void The_count_waits_for_news_that_a_read_listener_holds_and_asking_allocates_nothing()
    {
        var hub = new PushHub(new SteppedClock());
        var ash = new Account(new("ash"), "ash@example.com", "ash", [], new("character"));
        var bob = new Account(new("bob"), "bob@example.com", "bob", [], new("character"));
        var ashListens = hub.Enroll(ash);
        using var ashReads = ashListens.Read()!;
        var news = new NewDailyQuestsEvent([]);

        hub.Publish(ash, news);
        Assert.False(hub.TryCountTaken(out _, out _));
        Assert.True(ashListens.TryNext(out _));
        Assert.True(hub.TryCountTaken(out _, out _));
        var before = GC.GetAllocatedBytesForCurrentThread();
        hub.TryCountTaken(out _, out _);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        // One enrolled later is seen, and one enrolled again is seen as the new listener.
        using var bobReads = hub.Enroll(bob).Read()!;
        hub.Publish(bob, news);
        Assert.False(hub.TryCountTaken(out _, out _));
        hub.Unenroll(bob);
        Assert.False(hub.TryCountTaken(out _, out _));
        bobReads.Dispose();
        Assert.True(hub.TryCountTaken(out _, out _));
    }

    // The stream sends the farewell of a lapsed listener on a thread of its own, while the call that found the lapse goes
    // on to draw the id of its reply: on a seeded run, the farewell's id must be drawn before, whichever runs first.
    [Fact]
    public void A_farewell_keeps_the_id_drawn_as_its_listener_lapsed_while_a_stream_read_it()
    {
        ServerIds.Seed(5);
        try
        {
            var clock = new SteppedClock();
            var hub = new PushHub(clock);
            var ash = new Account(new("ash"), "ash@example.com", "ash", [], new("character"));
            var listener = hub.Enroll(ash);
            using var reading = listener.Read()!;
            clock.Now += PushHub.Patience + TimeSpan.FromSeconds(1);

            hub.Publish(ash, new NewDailyQuestsEvent([]));
            var reply = Wire.NewId();
            var farewell = hub.Farewell(listener);

            ServerIds.Seed(5);
            var drawn = Enumerable.Range(0, 8).Select(_ => Wire.NewId()).ToList();
            var farewellAt = drawn.FindIndex(id => farewell.Contains(id, StringComparison.Ordinal));
            Assert.InRange(farewellAt, 0, drawn.IndexOf(reply) - 1);
        }
        finally
        {
            ServerIds.Unseed();
        }
    }

    // A game may read one listener with several streams: each that finds it lapsed sends a farewell, and only one of
    // them takes the id drawn as it lapsed, so that no two events ever go out under one id.
    [Fact]
    public void Streams_that_read_one_lapsed_listener_send_farewells_under_ids_of_their_own()
    {
        var clock = new SteppedClock();
        var hub = new PushHub(clock);
        var ash = new Account(new("ash"), "ash@example.com", "ash", [], new("character"));
        var listener = hub.Enroll(ash);
        using var first = listener.Read()!;
        using var second = listener.Read()!;
        clock.Now += PushHub.Patience + TimeSpan.FromSeconds(1);

        hub.Publish(ash, new NewDailyQuestsEvent([]));
        // Each stream lets the listener go as it ends, then takes its farewell.
        hub.Lapse(listener);
        var once = hub.Farewell(listener);
        hub.Lapse(listener);
        var twice = hub.Farewell(listener);

        Assert.NotEqual(once, twice);
    }

    [Fact]
    public async Task A_listener_keeps_the_newest_news_even_when_it_alone_is_over_the_bound()
    {
        var listener = new Listener(new("user"), DateTime.UnixEpoch);
        listener.Add(new string('a', 100));
        listener.Add(new string('b', Listener.MaxWaitingChars + 1));

        Assert.Equal(Listener.MaxWaitingChars + 1, listener.WaitingChars);
        Assert.StartsWith("b", await listener.Next(TestContext.Current.CancellationToken));
        Assert.Equal(0, listener.WaitingChars);
    }

    private sealed class SteppedClock : TimeProvider
    {
        public DateTimeOffset Now { get; set; } = new(2026, 6, 1, 12, 0, 0, TimeSpan.Zero);

        public override DateTimeOffset GetUtcNow() => Now;
    }
}
