using Newtonsoft.Json.Linq;

namespace Vexar.Server.Tests;

public sealed class PushTests : GameTest
{
    [Fact]
    public async Task Nobody_opens_or_ends_the_listener_of_another_account()
    {
        var (owner, thief) = (await Join("owner"), await Join("thief"));
        var listener = (
            await owner.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = owner.User.Id })
        ).ListenerId;

        Assert.Equal(
            403,
            await thief.Status($"GET rerariri/transmission?listener_id={listener}&user_id={thief.User.Id}")
        );
        Assert.Equal(
            403,
            await thief.Status("POST rerariri/registry/unenroll", new { UserId = thief.User.Id, ListenerId = listener })
        );
        Assert.Equal(
            200,
            await owner.Status(
                "POST rerariri/registry/heartbeat",
                new { UserId = owner.User.Id, ListenerId = listener }
            )
        );
    }

    [Fact]
    public async Task A_listener_is_read_by_a_few_streams_at_most()
    {
        var ash = await Join();
        var listener = (
            await ash.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = ash.User.Id })
        ).ListenerId;
        var streams = new List<IAsyncEnumerator<System.Net.ServerSentEvents.SseItem<string>>>();
        for (var index = 0; index < Listener.MostStreams; index++)
            streams.Add(await ash.Listen(listener));

        Assert.Equal(429, await ash.Status($"GET rerariri/transmission?listener_id={listener}&user_id={ash.User.Id}"));
        foreach (var stream in streams)
            await stream.DisposeAsync();
    }

    [Fact]
    public async Task Enrolling_again_or_logging_out_ends_the_streams_of_the_listener_that_went()
    {
        // One account enrolling over and over held every stream it opened on each listener until the next quiet spell.
        var ash = await Join();
        var streams = new List<IAsyncEnumerator<System.Net.ServerSentEvents.SseItem<string>>>();
        for (var round = 0; round < 3; round++)
        {
            var listener = (
                await ash.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = ash.User.Id })
            ).ListenerId;
            for (var index = 0; index < Listener.MostStreams; index++)
                streams.Add(await ash.Listen(listener));
        }
        // The server's streams have no quiet spell here, so a stream that ends has been ended by its listener's going,
        // however long a busy machine takes to get there.
        var current = streams[^Listener.MostStreams..];
        foreach (var stream in streams[..^Listener.MostStreams])
            Assert.False(await Ended(stream));

        // The listener that is still enrolled keeps its streams until the account logs out.
        var waiting = current.Select(stream => stream.MoveNextAsync().AsTask()).ToList();
        await Task.Delay(TimeSpan.FromMilliseconds(200), TestContext.Current.CancellationToken);
        Assert.All(waiting, next => Assert.False(next.IsCompleted));
        Assert.Equal(200, await ash.Status("POST auth/logout"));
        foreach (var next in waiting)
            Assert.False(await next.WaitAsync(LongestEnd, TestContext.Current.CancellationToken));
        foreach (var stream in streams)
            await stream.DisposeAsync();

        static Task<bool> Ended(IAsyncEnumerator<System.Net.ServerSentEvents.SseItem<string>> stream) =>
            stream.MoveNextAsync().AsTask().WaitAsync(LongestEnd, TestContext.Current.CancellationToken);
    }

    // A night away lapses the listener while its stream still reads it. The first change of the morning brings several
    // pieces of news at once: the stream used to send one and its farewell, and leave the rest waiting for ever in a
    // listener that it still held, so the news of the new day was lost and the count of what was sent never settled.
    [Fact]
    public async Task A_stream_whose_listener_lapses_sends_what_it_held_before_its_farewell_and_leaves_nothing_waiting()
    {
        var ash = await Join();
        var stream = await ash.Listen();
        Wait(TimeSpan.FromDays(1));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 60));

        var types = new List<ReraririEventType>();
        while (types.LastOrDefault() != ReraririEventType.EnrollmentExpired)
        {
            Assert.True(
                await stream.MoveNextAsync().AsTask().WaitAsync(LongestEnd, TestContext.Current.CancellationToken)
            );
            types.Add((ReraririEventType)(int)JObject.Parse(stream.Current.Data)["data"]!["event_type"]!);
        }
        Assert.Contains(ReraririEventType.NewDailyQuests, types);

        // The pins that come after the farewell are not kept for the next enrolment: the game enrols afresh, and its
        // new stream starts with the pins again.
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5001f, -0.12f, 60));
        Assert.True(Server.TryCountPushes(out var sent, out _));
        Assert.Equal(types.Count, sent);
        await stream.DisposeAsync();
    }

    [Fact]
    public async Task News_that_finds_the_listener_lapsed_waits_for_the_next_enrolment_until_a_login_sends_it_whole()
    {
        var ash = await Join();
        await ash.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = ash.User.Id });

        // The game slept past its heartbeats, and lost its stream: its first call brings the day's quests.
        Wait(TimeSpan.FromDays(1));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 60));
        Assert.Contains(ReraririEventType.NewDailyQuests, await UntilPins(ash));

        // A login sends the whole character, quests and all: nothing kept before it is sent again.
        Wait(TimeSpan.FromDays(1));
        await ash.Tell("PUT ~/location", new CharacterLocationBody(51.5f, -0.12f, 60));
        ash = await LogIn("ash");
        Assert.DoesNotContain(ReraririEventType.NewDailyQuests, await UntilPins(ash));

        // What the stream of a new enrolment sends before the pins that every stream begins with.
        static async Task<List<ReraririEventType>> UntilPins(Caller caller)
        {
            var stream = await caller.Listen();
            var types = new List<ReraririEventType>();
            while (types.LastOrDefault() != ReraririEventType.UpdatePins)
            {
                Assert.True(
                    await stream.MoveNextAsync().AsTask().WaitAsync(LongestEnd, TestContext.Current.CancellationToken)
                );
                types.Add((ReraririEventType)(int)JObject.Parse(stream.Current.Data)["data"]!["event_type"]!);
            }
            await stream.DisposeAsync();
            return types;
        }
    }

    // Far longer than a stream takes to end even on a busy machine: one that lasts it out would never end by itself.
    private static readonly TimeSpan LongestEnd = TimeSpan.FromSeconds(60);

    [Fact]
    public async Task A_listener_that_stops_beating_lapses()
    {
        var ash = await Join();
        var listener = (
            await ash.Ask<EnrollmentInfo>("POST rerariri/registry/enroll", new { UserId = ash.User.Id })
        ).ListenerId;
        var beat = new { UserId = ash.User.Id, ListenerId = listener };
        Wait(PushHub.Patience - TimeSpan.FromMinutes(1));
        Assert.Equal(200, await ash.Status("POST rerariri/registry/heartbeat", beat));

        Wait(PushHub.Patience + TimeSpan.FromMinutes(1));
        Assert.Equal(404, await ash.Status("POST rerariri/registry/heartbeat", beat));
    }
}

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
