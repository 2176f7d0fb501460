namespace Vexar.Server;

/// <summary>The push channel: its registry and its stream of server-sent events.</summary>
/// <param name="quietSpell">See <see cref="ServerOptions.QuietSpell"/>.</param>
internal sealed class PushEndpoints(
    PushHub push,
    Players players,
    PinSpawner spawner,
    TimeSpan quietSpell,
    CancellationToken stopping
)
{
    private const string Registry = ReraririApi.ReraririRegistry;

    // A comment line, as the game logs any event that nobody listens for.
    private const string KeepAlive = ":\n\n";

    public void Map(ApiRoutes api)
    {
        api.Map($"POST {Registry}/enroll", Access.Player, Enroll);
        api.Map($"POST {Registry}/unenroll", Access.Player, Unenroll);
        api.Map(
            $"POST {Registry}/heartbeat",
            Access.Player,
            call => push.Beat(Get(call, Read(call).ListenerId ?? default))
        );
        api.Map(
            $"GET {Registry}/{{listener}}/status",
            Access.Player,
            call => Get(call, new(call.Text("listener"))).Info
        );
        api.MapRaw($"GET {ReraririApi.ReraririTransmission.Func}", Access.Player, Stream);
    }

    private static RegistryBody Read(ApiCall call)
    {
        var body = call.Body<RegistryBody>();
        call.Account.MustBe(body.UserId);
        return body;
    }

    private Listener Get(ApiCall call, OId<EnrollmentInfo> id) =>
        push.Find(call.Account, id) ?? throw Refusal.NoSuch("listener");

    private EnrollmentInfo Enroll(ApiCall call)
    {
        Read(call);
        return push.Enroll(call.Account).Info;
    }

    private object Unenroll(ApiCall call)
    {
        var id = Read(call).ListenerId;
        if (id is { } named)
            MustNotBeOthers(call, named);
        if (id is null || push.Find(call.Account, id.Value) is not null)
            push.Unenroll(call.Account);
        return ApiRoutes.Done;
    }

    // A listener that the server does not know is answered with the event that makes the game enrol again; one that
    // it knows as another's is refused.
    private void MustNotBeOthers(ApiCall call, OId<EnrollmentInfo> id)
    {
        if (push.IsOthers(call.Account, id))
            throw Refusal.Forbidden("That listener is someone else's.");
    }

    private async Task Stream(ApiCall call)
    {
        var id = new OId<EnrollmentInfo>(call.Text("listener_id"));
        MustNotBeOthers(call, id);
        var listener = push.Find(call.Account, id);
        using var reading = listener?.Read();
        if (listener is not null && reading is null)
            throw new Refusal(429, InvalidState, "That listener is read by enough streams already.");
        if (listener is not null)
            // The spawner names the pins when it changes them.
            await players.Change(call.Account, spawner.Refresh, "Opening a stream", parts: []);
        // Taken before the stream's first byte, so that a run in step waits for it as for any other event.
        var farewell = listener is null ? push.Farewell() : null;

        using var ended = CancellationTokenSource.CreateLinkedTokenSource(call.Http.RequestAborted, stopping);
        var response = call.Http.Response;
        response.ContentType = "text/event-stream";
        response.Headers.CacheControl = "no-cache";
        // Counted as open from before its first byte, and no longer before it stops reading its listener, so that a run
        // in step can wait until the game has noticed every stream that ends.
        using var open = push.Stream();
        try
        {
            await response.WriteAsync(KeepAlive, ended.Token);
            while (listener is not null)
            {
                // A lapse is seen only when nothing waits: after a quiet spell, or once the news that found the
                // listener lapsed is all sent. A listener that went some other way ends its stream with no farewell.
                var next = await Next(listener, ended.Token);
                if (next is null && push.HasLapsed(listener))
                    break;
                if (next is null && push.Find(call.Account, listener.Info.ListenerId) is null)
                    return;
                await response.WriteAsync(next ?? KeepAlive, ended.Token);
            }

            // What a lapsed listener still holds goes before its farewell. The farewell is taken, and the listener let
            // go, before the stream stops reading it, and the stream stops reading before it waits for the game to hang
            // up: nothing is left waiting in a listener that no stream will send again.
            var held = new List<string>();
            if (listener is not null)
            {
                push.Lapse(listener);
                while (listener.TryNext(out var frame))
                    held.Add(frame);
            }
            farewell ??= push.Farewell(listener);
            reading?.Dispose();
            foreach (var frame in held)
                await response.WriteAsync(frame, ended.Token);

            // Only this event makes the game enrol again, as it must after a restart. It then hangs up by itself.
            await response.WriteAsync(farewell, ended.Token);
            await Task.Delay(quietSpell, ended.Token);
        }
        catch (OperationCanceledException) when (ended.IsCancellationRequested)
        {
            // The game has hung up, or the server is stopping.
        }
    }

    /// <summary>
    /// Null after a quiet spell, or at once when the listener is let go or replaced once what it still held is sent (such
    /// as the news of a login elsewhere), so that a stream of a listener that is gone ends without waiting.
    /// </summary>
    private async Task<string?> Next(Listener listener, CancellationToken ended)
    {
        using var quiet = CancellationTokenSource.CreateLinkedTokenSource(ended, listener.Gone);
        quiet.CancelAfter(quietSpell);
        try
        {
            return await listener.Next(quiet.Token);
        }
        catch (OperationCanceledException) when (!ended.IsCancellationRequested)
        {
            return listener.TryNext(out var frame) ? frame : null;
        }
    }

    private sealed record RegistryBody(OId<UserModel> UserId)
    {
        public OId<EnrollmentInfo>? ListenerId { get; init; }
    }
}
