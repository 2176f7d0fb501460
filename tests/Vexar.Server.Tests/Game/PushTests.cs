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
