using System.Buffers;
using System.Net.Http.Headers;
using System.Text;
using Microsoft.Data.Sqlite;

namespace Vexar.Server;

/// <summary>Maps the game's routes, and gives each the same checks, envelope and error record.</summary>
/// <param name="dataFolder">Where the database is, for the operator's sake when it cannot be written.</param>
internal sealed class ApiRoutes(
    IEndpointRouteBuilder endpoints,
    Accounts accounts,
    Players players,
    TimeProvider clock,
    string? dataFolder
)
{
    public const int MaxBodyBytes = 256 * 1024;

    /// <summary>The data of a reply that has nothing to say.</summary>
    public static readonly object Done = new();

    private readonly List<(string Method, string Pattern, Access Access)> _mapped = [];

    // Taken now, rather than from a call's services: a call that outlives the host's stop finds those gone.
    private readonly ILogger _log = endpoints
        .ServiceProvider.GetRequiredService<ILoggerFactory>()
        .CreateLogger<ApiRoutes>();

    public IReadOnlyList<(string Method, string Pattern, Access Access)> Mapped => _mapped;

    /// <summary>A route that writes its own reply. A user or character named in its path or query must be the caller's.</summary>
    public void MapRaw(string route, Access access, Func<ApiCall, Task> handle)
    {
        var parts = route.Split(' ');
        _mapped.Add((parts[0], parts[1], access));
        endpoints.MapMethods(parts[1], [parts[0]], http => Serve(http, access, handle));
    }

    public void Map(string route, Access access, Func<ApiCall, object> handle) =>
        MapRaw(route, access, call => Send(call.Http, Wire.LendEnvelope(handle(call), clock.GetUtcNow().UtcDateTime)));

    /// <summary>As <see cref="Map"/>, for a reply that waits on something.</summary>
    public void MapAsync(string route, Access access, Func<ApiCall, Task<object>> handle) =>
        MapRaw(
            route,
            access,
            async call => await Send(call.Http, Wire.LendEnvelope(await handle(call), clock.GetUtcNow().UtcDateTime))
        );

    /// <summary>A route that reads or changes the caller's player, as one transaction.</summary>
    /// <param name="changes">
    /// The parts of the player's document that the route may change, by the names they are stored under (none for a
    /// route that only reads), so that only those are written and compared; without them, the whole document is.
    /// </param>
    public void Ask(
        string route,
        Func<ApiCall, Player, object> handle,
        Access access = Access.Player,
        IReadOnlyList<string>? changes = null
    )
    {
        if (changes?.FirstOrDefault(part => !Wire.DocumentParts.Contains(part)) is { } unknown)
            throw new ArgumentException($"{route} names '{unknown}', which a player's document has not.");
        MapRaw(
            route,
            access,
            async call =>
                await Send(
                    call.Http,
                    await players.Change(
                        call.Account,
                        player => handle(call, player),
                        reply => Wire.LendEnvelope(reply, clock.GetUtcNow().UtcDateTime),
                        route,
                        changes
                    )
                )
        );
    }

    /// <summary>As <see cref="Ask"/>, with no value in the reply.</summary>
    public void Tell(
        string route,
        Action<ApiCall, Player> handle,
        Access access = Access.Player,
        IReadOnlyList<string>? changes = null
    ) =>
        Ask(
            route,
            (call, player) =>
            {
                handle(call, player);
                return Done;
            },
            access,
            changes
        );

    private async Task Serve(HttpContext http, Access access, Func<ApiCall, Task> handle)
    {
        var commits = CallCommits.Begin();
        try
        {
            RefuseRepeatedMembers(http.Request.Query);
            var account = access == Access.Anyone ? null : accounts.Authenticate(TokenOf(http));
            if (account?.Has(access) == false)
                throw Refusal.Forbidden("This account lacks the role for that.");
            var call = new ApiCall(http, await ReadBody(http), account);
            if (account is not null && call.Find("user_id") is { } user)
                account.MustBe(new OId<UserModel>(user));
            if (account is not null && call.Find("character_id") is { } character)
                account.MustOwn(new OId<CharacterModel>(character));
            await handle(call);
        }
        catch (SqliteException full) when (full.SqliteErrorCode == SQLitePCL.raw.SQLITE_FULL)
        {
            // The write that found the disk full was undone, and each call that writes fails so until there is room
            // again: the player hears what to do, and the operator where, in one line a call rather than a trace. A call
            // may have committed some of its writes before that one, and those stand.
            var kept = commits.Count;
            await Answer(
                http,
                new(
                    507,
                    VexarError,
                    (
                        kept == 0
                            ? "The disk that keeps the game's data is full, so this could not be saved."
                            : "The disk that keeps the game's data is full, so this could be saved only in part."
                    ) + " Free some space on it, and try again."
                )
                {
                    ForTheLog =
                        kept == 0
                            ? $"Nothing of the call could be saved, as the disk of '{dataFolder}' is full."
                            : $"The call had saved {Writes(kept)} when the disk of '{dataFolder}' was found full: "
                                + "those are kept, and the rest of it was not saved.",
                }
            );
        }
        catch (SqliteException failure)
            when (failure.SqliteErrorCode is SQLitePCL.raw.SQLITE_IOERR or SQLitePCL.raw.SQLITE_CORRUPT)
        {
            // The file was damaged, or cut short, while the server ran; the next start checks it and sets it aside.
            var kept = commits.Count;
            await Answer(
                http,
                new(
                    500,
                    VexarError,
                    "The game's data could not be read from its disk, so this could not be done. Restart the game: "
                        + "it looks the file over as it starts, and says what can be done if it is damaged."
                )
                {
                    ForTheLog =
                        $"The database in '{dataFolder}' cannot be read or written: {failure.Message} "
                        + (
                            kept == 0
                                ? "The call had saved nothing before."
                                : $"The call had saved {Writes(kept)} before."
                        )
                        + " The next start checks it and sets it aside if it is damaged.",
                }
            );
        }
        catch (DatabaseClosedException)
        {
            // A call that outlived the host's wait for the calls in flight as it stopped. What it had committed before
            // stands; the rest never reached the file.
            await Answer(
                http,
                new(503, VexarError, "The server is stopping, so this could not be done. Try again once it is back.")
            );
        }
        catch (Refusal refusal)
        {
            await Answer(http, refusal);
        }
    }

    private static string Writes(int count) => count == 1 ? "one of its writes" : $"{count:D} of its writes";

    private async Task Answer(HttpContext http, Refusal refusal)
    {
        // The server's own failing, such as a damaged document: the operator hears of it in one line.
        if (refusal.ForTheLog is not null || refusal.Status >= 500)
            _log.LogWarning("{Path}: {Message}", http.Request.Path, refusal.ForTheLog ?? refusal.Message);
        http.Response.StatusCode = refusal.Status;
        var error = new VexarApiError(
            new(Wire.NewId()),
            default,
            refusal.Type,
            http.Request.Path,
            [new(null, refusal.Message)],
            clock.GetUtcNow().UtcDateTime
        );
        await Send(http, Wire.Lend(error));
    }

    /// <summary>
    /// A member of the query that comes twice would be read as both values joined by a comma, which reads as a list of
    /// ids or a number with a thousands separator: the caller asked for something that no route reads.
    /// </summary>
    public static void RefuseRepeatedMembers(IQueryCollection query)
    {
        foreach (var (name, values) in query)
            if (values.Count > 1)
                throw Refusal.Invalid($"'{name}' is given more than once.");
    }

    public static string TokenOf(HttpContext http) =>
        http.Request.Headers.Authorization.ToString().Split(' ') is ["Bearer", var token] ? token : "";

    private static async Task<string> ReadBody(HttpContext http)
    {
        string body;
        try
        {
            // The request's own reader holds the body until it is whole, and refuses one over the limit. It ends by
            // itself if the caller hangs up; cancelling a read would leave the connection's own reading half done.
            var pipe = http.Request.BodyReader;
            var read = await pipe.ReadAsync();
            while (!read.IsCompleted)
            {
                pipe.AdvanceTo(read.Buffer.Start, read.Buffer.End);
                read = await pipe.ReadAsync();
            }
            try
            {
                // Whatever it says, a body is read only as what it is declared to be.
                if (!read.Buffer.IsEmpty && !IsJson(http.Request.ContentType))
                    throw new Refusal(415, VexarError, "A body must be declared as JSON.");
                body = Decode(read.Buffer);
            }
            finally
            {
                pipe.AdvanceTo(read.Buffer.End);
            }
        }
        catch (BadHttpRequestException) when (http.RequestAborted.IsCancellationRequested)
        {
            // Nobody is left to answer. The server's own handling of a bad request ends the connection whole, where
            // an answer of ours would leave the connection reading on for a next request that never comes.
            throw;
        }
        catch (BadHttpRequestException e)
        {
            throw new Refusal(e.StatusCode, VexarError, "The body is too large or cut short.");
        }
        return body;
    }

    private static readonly UTF8Encoding StrictUtf8 = new(
        encoderShouldEmitUTF8Identifier: false,
        throwOnInvalidBytes: true
    );

    /// <summary>
    /// The body as UTF-8, which is what JSON is declared as: a body in another encoding (UTF-16 or UTF-32, with or
    /// without its mark), or with bytes that are not UTF-8, is refused rather than read as something else. A mark of
    /// UTF-8 itself is let be, as the standard allows a reader to.
    /// </summary>
    private static string Decode(in ReadOnlySequence<byte> bytes)
    {
        var text = bytes.Slice(bytes.Length >= 3 && bytes.Slice(0, 3).ToArray() is [0xEF, 0xBB, 0xBF] ? 3 : 0);
        // JSON holds no raw zero byte anywhere, and UTF-16 and UTF-32 hold one in every character of Latin text.
        if (text.PositionOf((byte)0) is not null)
            throw NotUtf8();
        try
        {
            return StrictUtf8.GetString(text);
        }
        catch (DecoderFallbackException)
        {
            throw NotUtf8();
        }

        static Refusal NotUtf8() => Refusal.Invalid("A body must be UTF-8.");
    }

    // The charset may be written as a quoted string, as the standard allows any parameter's value to be; it is the
    // same charset.
    private static bool IsJson(string? contentType) =>
        MediaTypeHeaderValue.TryParse(contentType, out var type)
        && string.Equals(type.MediaType, "application/json", StringComparison.OrdinalIgnoreCase)
        && (type.CharSet is null || Unquoted(type.CharSet).Equals("utf-8", StringComparison.OrdinalIgnoreCase));

    private static string Unquoted(string value) => value is ['"', .. var inner, '"'] ? inner : value;

    /// <summary>Sends the JSON, and gives its buffer back.</summary>
    private static async Task Send(HttpContext http, LentJson json)
    {
        using (json)
        {
            http.Response.ContentType = "application/json; charset=utf-8";
            http.Response.ContentLength = json.Length;
            await http.Response.Body.WriteAsync(json.Bytes);
        }
    }
}
