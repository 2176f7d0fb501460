using System.Collections.Concurrent;

namespace Vexar.Server;

/// <summary>
/// Loads, changes and saves players. Changes to one player take turns; different players run side by side, and wait
/// for no lock of one another's. A player once read is kept in memory, both as its stored document and as read from
/// it, and the writer commits each change. Players who have gone quiet are let go, and so are the least recent once
/// there are many; one let go is read again from the database at its next change.
/// </summary>
internal sealed class Players(Database database, ServerContent content, PushHub push, ServerOptions options)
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

    /// <summary>The players held in memory now.</summary>
    public int KeptCount => _kept.Count;

    /// <summary>
    /// Saves all that the change did, or nothing if it throws, and answers once the save is committed. The reply is
    /// made from the change's result before the player's next change may begin, since the result may be part of the save.
    /// </summary>
    public async Task<TReply> Change<T, TReply>(Account account, Func<Player, T> change, Func<T, TReply> reply)
    {
        var kept = await TakeTurn($"{account.Id}");
        try
        {
            // Until it is saved the document may be half changed; if the change throws, the next one reads it afresh.
            var save = kept.Save ?? Read(account, kept);
            kept.Save = null;
            var player = Open(account, save);
            var result = change(player);
            CatchUp(player);

            // Written beside the stored document, which stays as it was until the new one is committed.
            var length = Wire.WriteParts(save, PlayerParts.Inner, ref kept.Written, kept.WrittenParts);
            var changed = kept.Changed();
            if (changed.Count > 0 || player.OtherWrites.Count > 0)
            {
                await _writer.Write(
                    new(
                        () =>
                        {
                            var id = $"{account.Id}";
                            foreach (var (part, start, partLength) in changed)
                            {
                                var value = partLength < 0 ? PlayerParts.Gone : kept.Written.AsSpan(start, partLength);
                                if (!database.StorePart(id, part, value))
                                    throw Refusal.NoSuch("character");
                            }
                            player.OtherWrites.ForEach(write => write());
                        },
                        IsOneStatement: changed.Count == 1 && player.OtherWrites.Count == 0
                    )
                );
            }
            kept.Committed(length);
            kept.Save = save;
            foreach (var news in player.News)
                push.Publish(account, news);
            return reply(result);
        }
        finally
        {
            kept.LastUsed = Now;
            kept.Turn.Release();
            SweepIfDue();
        }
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

    // Now and then, or as soon as there are too many, rather than on every call. One call sweeps at a time.
    private void SweepIfDue()
    {
        var now = Now;
        if (_kept.Count <= MostKept && now - _lastSweep < QuietFor / 10)
            return;
        if (Interlocked.Exchange(ref _isSweeping, 1) == 1)
            return;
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
                kept.IsLetGo = true;
                _kept.TryRemove(new(id, kept));
                kept.Turn.Release();
                over--;
            }
        }
        finally
        {
            Volatile.Write(ref _isSweeping, 0);
        }
    }

    /// <summary>As the other, for a change that answers nothing.</summary>
    public Task Change(Account account, Action<Player> change) =>
        Change(
            account,
            player =>
            {
                change(player);
                return true;
            },
            done => done
        );

    /// <summary>Lets go of a player whose account is gone.</summary>
    public void Forget(Account account) => _kept.TryRemove($"{account.Id}", out _);

    public string NewSave(Account account, bool isOnboarded)
    {
        var player = Open(account, new PlayerSave { Version = PlayerSaveUpgrades.Latest });
        NewCharacter.Create(player);
        if (isOnboarded)
            NewCharacter.SkipOnboarding(player);
        CatchUp(player);
        return Wire.Write(player.Save);
    }

    /// <summary>Writes what is waiting.</summary>
    public void Dispose() => _writer.Dispose();

    /// <summary>Does what the passing of time, or the change just made, has brought due.</summary>
    private static void CatchUp(Player player)
    {
        player.Quests.DealDailiesIfDue();
        Buffs.DropExpired(player);
        PostOffice.Deliver(player);
    }

    /// <summary>
    /// The stored document, read. One that cannot be read is refused for this player alone, and stays as it is, since
    /// nothing is written for a change that never began.
    /// </summary>
    private PlayerSave Read(Account account, Kept kept)
    {
        try
        {
            if (kept.StoredLength < 0)
                kept.Keep(Load(account));
            return PlayerSaveUpgrades.Read(kept.StoredText);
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

    /// <summary>The player's document as it is stored: the first one with the parts stored since laid over it.</summary>
    private string Load(Account account)
    {
        var first =
            database.First(row => row.GetString(0), "SELECT save FROM players WHERE account_id = $1", $"{account.Id}")
            ?? throw Refusal.NoSuch("character");
        var parts = database.All(
            row => (row.GetString(0), row.GetString(1)),
            "SELECT part, value FROM player_parts WHERE account_id = $1",
            $"{account.Id}"
        );
        return PlayerParts.Assemble(first, parts);
    }

    private DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    private Player Open(Account account, PlayerSave save) => new(account, save, content, options.Seed, Now);

    private sealed class Kept
    {
        public SemaphoreSlim Turn { get; } = new(1, 1);

        /// <summary>When its last change ended: written in its turn, and read by the sweep for its order.</summary>
        public DateTime LastUsed { get; set; }

        /// <summary>No longer among those kept: whoever waited for its turn takes a new one.</summary>
        public bool IsLetGo { get; set; }

        /// <summary>That document read, while no change is half done to it.</summary>
        public PlayerSave? Save { get; set; }

        /// <summary>The document as last committed, once read; the length is -1 until then.</summary>
        private char[] _stored = [];

        public int StoredLength { get; private set; } = -1;

        /// <summary>The document as the change in progress left it; it becomes the stored one once committed.</summary>
        public char[] Written = [];

        /// <summary>Where each part of the written document lies in it.</summary>
        public List<(string Name, int Start, int Length)> WrittenParts { get; private set; } = [];

        public string StoredText => new(_stored, 0, StoredLength);

        /// <summary>
        /// Where each part of the stored document lies in it, by name. A document as read is laid out as the database
        /// had it, so only the names of its parts are known until it is written again; meanwhile every part differs.
        /// </summary>
        private Dictionary<string, (int Start, int Length)> _storedParts = [];

        private List<(string Name, int Start, int Length)> _spareParts = [];

        public void Keep(string stored)
        {
            _stored = stored.ToCharArray();
            StoredLength = _stored.Length;
            _storedParts = PlayerParts.NamesIn(stored).ToDictionary(name => name, _ => (0, -1));
        }

        /// <summary>Reads the stored document afresh at the next change.</summary>
        public void Forget()
        {
            StoredLength = -1;
            _storedParts = [];
        }

        /// <summary>
        /// The parts in which the written document differs from the stored one, each with its place in the written
        /// one, or with a length of -1 where the written one has it no more.
        /// </summary>
        public List<(string Name, int Start, int Length)> Changed()
        {
            var changed = new List<(string, int, int)>();
            foreach (var (name, start, length) in WrittenParts)
                if (
                    !_storedParts.TryGetValue(name, out var was)
                    || was.Length != length
                    || !_stored.AsSpan(was.Start, was.Length).SequenceEqual(Written.AsSpan(start, length))
                )
                    changed.Add((name, start, length));
            if (_storedParts.Count > WrittenParts.Count || changed.Count > 0)
                foreach (var name in _storedParts.Keys)
                    if (!WrittenParts.Exists(part => part.Name == name))
                        changed.Add((name, 0, -1));
            return changed;
        }

        /// <summary>The buffers change places, so that none is made anew.</summary>
        public void Committed(int length)
        {
            (_stored, Written) = (Written, _stored);
            StoredLength = length;
            _storedParts.Clear();
            foreach (var (name, start, partLength) in WrittenParts)
                _storedParts[name] = (start, partLength);
            (WrittenParts, _spareParts) = (_spareParts, WrittenParts);
        }
    }
}
