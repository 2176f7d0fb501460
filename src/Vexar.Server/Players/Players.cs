using System.Collections.Concurrent;

namespace Vexar.Server;

/// <summary>
/// Loads, changes and saves players. Changes to one player take turns; different players run side by side, and wait
/// for no lock of one another's. A player once read is kept in memory, both as its stored document and as read from
/// it, and the writer commits each change. Players who have gone quiet are let go, and so are the least recent once
/// there are many; one let go is read again from the database at its next change.
/// </summary>
internal sealed partial class Players(Database database, ServerContent content, PushHub push, ServerOptions options)
    : IDisposable
{
    /// <summary>An evening's document with what is read from it is a megabyte or so; this many are a few hundred.</summary>
    public const int MostKept = 256;

    /// <summary>A player who has called nothing for this long has most likely put the game away.</summary>
    public static readonly TimeSpan QuietFor = TimeSpan.FromMinutes(10);

    private readonly ConcurrentDictionary<string, Kept> _kept = [];
    private readonly SaveWriter _writer = new(database);
    private int _isSweeping;
    private DateTime _lastSweep;

    // Those of the kept that a sweep is comparing before it lets them go, and whether the server is stopping.
    private int _leaving;
    private int _isStopping;

    /// <summary>The players held in memory now, but for those being let go.</summary>
    public int KeptCount => _kept.Count - Volatile.Read(ref _leaving);

    /// <summary>Where a change to a part that its route did not name is told, once it has been found and stored.</summary>
    public ILogger Log { get; set; } = Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    /// <summary>
    /// Reads one stored player and writes it again into nothing, keeping nothing, as the server starts. The first read
    /// and write of a document build the JSON library's code for each of its classes and open a reader of the file, and
    /// took some 200 ms of the first call about a player, the game's saved log-in, which waited for them. A folder with
    /// no players has nothing to ready; what this cannot read is told by the call that reads it for a player.
    /// </summary>
    public void WarmUp()
    {
        try
        {
            if (database.First(row => row.GetString(0), "SELECT account_id FROM players LIMIT 1") is not { } id)
                return;
            var first = database.First(row => row.GetString(0), "SELECT save FROM players WHERE account_id = $1", id);
            if (first is null)
                return;
            var parts = database.All(
                row => (row.GetString(0), row.GetString(1)),
                "SELECT part, value FROM player_parts WHERE account_id = $1",
                id
            );
            var save = PlayerSaveUpgrades.Read(PlayerParts.Assemble(first, parts), checksShape: true);
            var written = Array.Empty<char>();
            Wire.WriteParts(save, PlayerParts.Inner, ref written, [], null, []);
            _ = Wire.Copy(save.Character);
        }
        catch (Exception)
        {
            // Readied by the first call instead, as it would be without this.
        }
    }

    /// <summary>
    /// Saves all that the change did, or nothing if it throws, and answers once the save is committed. The reply is
    /// made from the change's result before the player's next change may begin, since the result may be part of the save.
    /// </summary>
    /// <param name="route">What the change is called, for a failing check.</param>
    /// <param name="parts">
    /// The parts of the document that the change may change, by the names that they are stored under; only those, and
    /// what the passing of time brings due, are written and compared. Without them, the whole document is.
    /// </param>
    public async Task<TReply> Change<T, TReply>(
        Account account,
        Func<Player, T> change,
        Func<T, TReply> reply,
        string? route = null,
        IReadOnlyCollection<string>? parts = null
    )
    {
        var kept = await TakeTurn($"{account.Id}");
        try
        {
            // Until it is saved the document may be half changed; if the change throws, the next one reads it afresh.
            // A document just read from the file is written whole, as the parts still in its first document are known
            // by name alone; one read again from the parts as committed, after a change that failed, is not.
            var isRead = kept.Save is null;
            if (isRead)
                kept.Unchecked.Clear();
            var save = kept.Save ?? Read(account, kept);
            kept.Save = null;
            var isWhole = parts is null || isRead && !kept.KnowsEveryPart;
            var player = Open(account, save, isWhole ? null : [.. parts!]);
            var result = change(player);
            CatchUp(player);

            // Written beside the stored document, which stays as it was until the new one is committed.
            var only = player.Touched is { } touched ? new PartFilter(save, touched) : null;
            // A list of which some entries are not stored on their own yet is written whole, and so is one named by
            // number whose numbers do not rise, which writing it whole puts right.
            foreach (var part in only?.PartlyWritten.ToList() ?? [])
                if (!kept.KnowsEveryEntry(part) || part == PlayerParts.Sessions && !NumbersRise(save.Sessions))
                    only!.Whole(part);
            kept.WrittenLength = Wire.WriteParts(
                save,
                PlayerParts.Inner,
                ref kept.Written,
                kept.WrittenParts,
                only,
                kept.WrittenLists
            );
            var changed = kept.Changed(only);
            if (options.ChecksEveryPart && only is not null)
                kept.MustMatchWhole(save, changed, route ?? "A change");
            if (changed.Count > 0 || player.OtherWrites.Count > 0)
            {
                await _writer.Write(
                    new(
                        () =>
                        {
                            Store($"{account.Id}", kept, changed);
                            player.OtherWrites.ForEach(write => write());
                        },
                        IsOneStatement: changed.Count == 1 && player.OtherWrites.Count == 0
                    )
                );
                CallCommits.Add();
            }
            kept.Committed(changed);
            kept.Save = save;
            // A change written whole, or checked whole, left nothing unnamed behind it.
            if (only is null || options.ChecksEveryPart)
                kept.Unchecked.Clear();
            else
                kept.Unchecked.Add(route ?? "A change");
            push.Publish(account, player.News);
            return reply(result);
        }
        finally
        {
            kept.LastUsed = Now;
            kept.Turn.Release();
            SweepIfDue();
        }
    }

    // The changed parts, written over the stored ones.
    private void Store(string id, Kept kept, List<(string Name, int Start, int Length)> changed)
    {
        foreach (var (part, start, partLength) in changed)
        {
            // An entry beyond the end of a list that is shorter now.
            if (partLength < 0 && PlayerParts.IsEntry(part))
            {
                database.RemovePart(id, part);
                continue;
            }
            var value = partLength < 0 ? PlayerParts.Gone : kept.Written.AsSpan(start, partLength);
            if (!database.StorePart(id, part, value))
                throw Refusal.NoSuch("character");
        }
    }

    private static bool NumbersRise(List<SavedSession> sessions)
    {
        var last = 0;
        foreach (var session in sessions)
            if (session.Number <= last)
                return false;
            else
                last = session.Number;
        return true;
    }

    /// <summary>The player's turn; one let go while this waited for it is kept afresh.</summary>
    private async Task<Kept> TakeTurn(string id)
    {
        while (true)
        {
            var kept = _kept.GetOrAdd(id, static _ => new());
            await kept.Turn.WaitAsync();
            if (!kept.IsLetGo)
                return kept;
            kept.Turn.Release();
        }
    }

    // Now and then, or as soon as there are too many, rather than on every call. One call sweeps at a time. Those
    // whose changes named only some parts are compared whole first, away from the call, and kept until they are: a
    // change of theirs that waits for the turn meanwhile reads what the comparing stored.
    private void SweepIfDue()
    {
        var now = Now;
        if (Volatile.Read(ref _isStopping) == 1 || _kept.Count <= MostKept && now - _lastSweep < QuietFor / 10)
            return;
        if (Interlocked.Exchange(ref _isSweeping, 1) == 1)
            return;
        var leaving = new List<(string Id, Kept Kept)>();
        try
        {
            _lastSweep = now;
            // Down to three quarters, so that the next sweep for numbers' sake waits for a quarter of new players.
            var over = _kept.Count - MostKept * 3 / 4;
            // A copy of its own first, as sorting reads the dictionary by its count, which may change meanwhile.
            foreach (var (id, kept) in _kept.ToArray().OrderBy(pair => pair.Value.LastUsed))
            {
                if (over <= 0 && now - kept.LastUsed < QuietFor)
                    break;
                // A player in the middle of a change stays.
                if (!kept.Turn.Wait(0))
                    continue;
                if (kept.Unchecked.Count > 0)
                    leaving.Add((id, kept));
                else
                    LetGo(id, kept);
                over--;
            }
        }
        finally
        {
            if (leaving.Count == 0)
                Volatile.Write(ref _isSweeping, 0);
            else
            {
                Interlocked.Add(ref _leaving, leaving.Count);
                // Not in the context of the call that swept, whose commits are its own.
                ThreadPool.UnsafeQueueUserWorkItem(work => _ = LetGoCompared(work), leaving, preferLocal: false);
            }
        }
    }

    private async Task LetGoCompared(List<(string Id, Kept Kept)> leaving)
    {
        try
        {
            foreach (var (id, kept) in leaving)
                try
                {
                    await KeepUnnamed(id, kept);
                }
                finally
                {
                    Interlocked.Decrement(ref _leaving);
                    LetGo(id, kept);
                }
        }
        finally
        {
            Volatile.Write(ref _isSweeping, 0);
        }
    }

    // In its turn, which the one letting it go holds.
    private void LetGo(string id, Kept kept)
    {
        kept.IsLetGo = true;
        _kept.TryRemove(new(id, kept));
        kept.Turn.Release();
    }

    /// <summary>
    /// Writes the whole document of a player whose changes since it was last compared named only some of its parts,
    /// and stores any other part that differs from what was committed, with a warning that names those parts and the
    /// routes: a change to a part that its route does not name would otherwise live only in memory, and be lost once
    /// the player is let go. Done in the player's turn, between changes, so the document is never half changed.
    /// </summary>
    private async Task KeepUnnamed(string id, Kept kept)
    {
        if (kept.Unchecked.Count == 0 || kept.Save is not { } save || !kept.KnowsEveryPart)
            return;
        try
        {
            kept.WrittenLength = Wire.WriteParts(
                save,
                PlayerParts.Inner,
                ref kept.Written,
                kept.WrittenParts,
                lists: kept.WrittenLists
            );
            var changed = kept.Changed(only: null);
            if (changed.Count > 0)
            {
                await _writer.Write(new(() => Store(id, kept, changed), IsOneStatement: changed.Count == 1));
                kept.Committed(changed);
                Log.LogWarning(
                    "The document of the player {Account} had changes to {Parts} that only memory held, as none of "
                        + "the routes called since it was last written whole names them: {Routes}. They are stored now.",
                    id,
                    string.Join(", ", changed.Select(part => $"'{part.Name}'")),
                    string.Join(", ", kept.Unchecked.Order(StringComparer.Ordinal))
                );
            }
            kept.Unchecked.Clear();
        }
        catch (Refusal)
        {
            // Its account was deleted meanwhile, and its document with it.
        }
        catch (Exception e)
        {
            Log.LogError(e, "The player {Account}'s document could not be compared whole as it was let go.", id);
        }
    }

    /// <summary>
    /// Lets go of every player, comparing each as a sweep does, once the calls in progress have ended; as the server
    /// stops. No sweep begins after it, and a change that comes later is read afresh and saved as before.
    /// </summary>
    public void LetAllGo()
    {
        if (Interlocked.Exchange(ref _isStopping, 1) == 1)
            return;
        // A sweep in progress ends first; none begins after.
        var spin = new SpinWait();
        while (Interlocked.Exchange(ref _isSweeping, 1) == 1)
            spin.SpinOnce();
        foreach (var (id, kept) in _kept.ToArray())
        {
            kept.Turn.Wait();
            if (kept.IsLetGo)
            {
                kept.Turn.Release();
                continue;
            }
            try
            {
                KeepUnnamed(id, kept).GetAwaiter().GetResult();
            }
            finally
            {
                LetGo(id, kept);
            }
        }
    }

    /// <summary>As the other, for a change that answers nothing.</summary>
    public Task Change(
        Account account,
        Action<Player> change,
        string? route = null,
        IReadOnlyCollection<string>? parts = null
    ) =>
        Change(
            account,
            player =>
            {
                change(player);
                return true;
            },
            done => done,
            route,
            parts
        );

    /// <summary>Lets go of a player whose account is gone.</summary>
    public void Forget(Account account) => _kept.TryRemove($"{account.Id}", out _);

    public string NewSave(Account account, bool isOnboarded)
    {
        var player = Open(account, new PlayerSave { Version = PlayerSaveUpgrades.Latest }, touched: null);
        NewCharacter.Create(player);
        if (isOnboarded)
            NewCharacter.SkipOnboarding(player);
        CatchUp(player);
        return Wire.Write(player.Save);
    }

    /// <summary>Lets every player go, and writes what is waiting.</summary>
    public void Dispose()
    {
        LetAllGo();
        _writer.Dispose();
    }

    /// <summary>Does what the passing of time, or the change just made, has brought due.</summary>
    /// <remarks>What it brings is rare, and may reach far, except for a buff run out.</remarks>
    private static void CatchUp(Player player)
    {
        var (dealt, buffs, mail) = (
            player.Character.QuestLog.LastDailyQuestPull,
            player.Character.BuffSessions.BuffSessions.Length,
            player.Save.MailSent.Count
        );
        player.Quests.DealDailiesIfDue();
        Buffs.DropExpired(player);
        PostOffice.Deliver(player);
        if (player.Character.QuestLog.LastDailyQuestPull != dealt || player.Save.MailSent.Count != mail)
            player.TouchAll();
        else if (player.Character.BuffSessions.BuffSessions.Length != buffs)
            player.Touch(BuffSessions);
    }

    private const string BuffSessions = $"{PlayerParts.Inner}.buff_sessions";

    /// <summary>
    /// The stored document, read. One that cannot be read is refused for this player alone, and stays as it is, since
    /// nothing is written for a change that never began.
    /// </summary>
    private PlayerSave Read(Account account, Kept kept)
    {
        try
        {
            var isLoaded = !kept.IsKnown;
            if (isLoaded)
            {
                var (first, parts) = Load(account);
                kept.Keep(PlayerParts.Assemble(first, parts, out var numbers), parts, numbers);
            }
            var save = PlayerSaveUpgrades.Read(kept.StoredText, checksShape: isLoaded);
            if (isLoaded)
                SamePhrase.MustBeOneEach(save.Character.Records.Records);
            // Every call about the character would be refused as about someone else's.
            if (isLoaded && save.Character.Id != account.CharacterId)
                throw new FormatException(
                    $"It is of the character {save.Character.Id}, where its account's row names {account.CharacterId}."
                );
            kept.Number(save);
            if (isLoaded)
                StoredInvariants.MustHold(save);
            return save;
        }
        catch (Exception e)
            when (e
                    is Newtonsoft.Json.JsonException
                        or System.Text.Json.JsonException
                        or FormatException
                        or InvalidOperationException
            )
        {
            kept.Forget();
            throw new Refusal(
                500,
                VexarError,
                $"The character {account.Username} ({account.CharacterId}) cannot be read, as its saved "
                    + $"copy on the server is damaged: {e.Message} It is kept as it is, and nothing is written over it. "
                    + "Whoever runs the server can mend it, or bring it back from a copy."
            );
        }
    }

    /// <summary>The player's document as it is stored: the first one, and the parts stored since to lay over it.</summary>
    private (string First, List<(string Name, string Value)> Parts) Load(Account account)
    {
        var first =
            database.First(row => row.GetString(0), "SELECT save FROM players WHERE account_id = $1", $"{account.Id}")
            ?? throw Missing(account);
        var parts = database.All(
            row => (row.GetString(0), row.GetString(1)),
            "SELECT part, value FROM player_parts WHERE account_id = $1",
            $"{account.Id}"
        );
        return (first, parts);
    }

    // An account is made with its document and deleted with it, so one without the other was lost from the file: it is
    // refused by name, as a damaged one is, rather than told to the game as a character that never was. One deleted
    // with its account while the call came in is gone indeed.
    private Exception Missing(Account account) =>
        database.First(row => row.GetInt32(0), "SELECT count(*) FROM accounts WHERE id = $1", $"{account.Id}") > 0
            ? new FormatException("It is missing from the file, though its account is there.")
            : Refusal.NoSuch("character");

    private DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    private Player Open(Account account, PlayerSave save, HashSet<string>? touched) =>
        new(account, save, content, options.Seed, Now, touched);
}
