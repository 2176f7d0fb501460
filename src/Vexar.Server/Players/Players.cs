using System.Buffers;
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
            // A document just read is written whole, as the parts still in its first document are known by name alone.
            var isRead = kept.Save is null;
            var save = kept.Save ?? Read(account, kept);
            kept.Save = null;
            var player = Open(account, save, isRead || parts is null ? null : [.. parts]);
            var result = change(player);
            CatchUp(player);

            // Written beside the stored document, which stays as it was until the new one is committed.
            var only = player.Touched is { } touched ? new PartFilter(save, touched) : null;
            // A list of which some entries are not stored on their own yet is written whole.
            foreach (var part in only?.PartlyWritten.ToList() ?? [])
                if (!kept.KnowsEveryEntry(part))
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
                            var id = $"{account.Id}";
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
                            player.OtherWrites.ForEach(write => write());
                        },
                        IsOneStatement: changed.Count == 1 && player.OtherWrites.Count == 0
                    )
                );
            }
            kept.Committed(changed);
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
        var player = Open(account, new PlayerSave { Version = PlayerSaveUpgrades.Latest }, touched: null);
        NewCharacter.Create(player);
        if (isOnboarded)
            NewCharacter.SkipOnboarding(player);
        CatchUp(player);
        return Wire.Write(player.Save);
    }

    /// <summary>Writes what is waiting.</summary>
    public void Dispose() => _writer.Dispose();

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
            if (!kept.IsKnown)
            {
                var (first, parts) = Load(account);
                kept.Keep(PlayerParts.Assemble(first, parts, out var numbers), parts, numbers);
            }
            var save = PlayerSaveUpgrades.Read(kept.StoredText);
            kept.NumberPins(save);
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
            ?? throw Refusal.NoSuch("character");
        var parts = database.All(
            row => (row.GetString(0), row.GetString(1)),
            "SELECT part, value FROM player_parts WHERE account_id = $1",
            $"{account.Id}"
        );
        return (first, parts);
    }

    private DateTime Now => options.Clock.GetUtcNow().UtcDateTime;

    private Player Open(Account account, PlayerSave save, HashSet<string>? touched) =>
        new(account, save, content, options.Seed, Now, touched);

    private sealed class Kept
    {
        public SemaphoreSlim Turn { get; } = new(1, 1);

        /// <summary>When its last change ended: written in its turn, and read by the sweep for its order.</summary>
        public DateTime LastUsed { get; set; }

        /// <summary>No longer among those kept: whoever waited for its turn takes a new one.</summary>
        public bool IsLetGo { get; set; }

        /// <summary>That document read, while no change is half done to it.</summary>
        public PlayerSave? Save { get; set; }

        /// <summary>
        /// Each part of the document as last committed, by name; a part whose text is null is one that the document
        /// as read has, whose text is not known until it is written again, and so differs from any.
        /// </summary>
        private readonly Dictionary<string, StoredPart?> _stored = [];

        /// <summary>The document as read, until it has been written whole; null once it has.</summary>
        private string? _read;

        /// <summary>Whether the stored document is known; it is read at the next change while it is not.</summary>
        public bool IsKnown => _read is not null || _stored.Count > 0;

        /// <summary>The document as the change in progress left it, or those parts of it that the change may touch.</summary>
        public char[] Written = [];

        /// <summary>How much of it is written; a list's part as it is stored, with the list empty, may follow.</summary>
        public int WrittenLength;

        /// <summary>Where each part of the written document lies in it.</summary>
        public List<(string Name, int Start, int Length)> WrittenParts { get; } = [];

        /// <summary>Where each list kept entry by entry lies in the written document.</summary>
        public List<ListSpan> WrittenLists { get; } = [];

        // The whole document, written only to check a change that names its parts.
        private char[] _whole = [];
        private readonly List<(string Name, int Start, int Length)> _wholeParts = [];
        private readonly List<ListSpan> _wholeLists = [];

        /// <summary>The stored document: as read, or made of its parts as committed.</summary>
        public string StoredText => _read ?? PlayerParts.Join(_stored.Select(part => (part.Key, $"{part.Value}")));

        /// <summary>
        /// Keeps the document as read. The parts stored on their own are known as they stand, so that a player read
        /// again writes only what it changes; those still in the first document are written once more.
        /// </summary>
        public void Keep(
            string stored,
            IEnumerable<(string Name, string Value)> parts,
            Dictionary<string, List<int>> numbers
        )
        {
            _stored.Clear();
            foreach (var name in PlayerParts.NamesIn(stored))
                _stored[name] = null;
            foreach (var (part, each) in numbers)
            foreach (var number in each)
                _stored[PlayerParts.EntryName(part, number)] = null;
            foreach (var (name, value) in parts)
                if (_stored.ContainsKey(name))
                {
                    var part = new StoredPart();
                    part.Set(value);
                    _stored[name] = part;
                }
            _read = stored;
        }

        /// <summary>
        /// Gives each pin read the number of its stored part, in the order of the list. Should the two differ in number,
        /// as a document brought up to date may, each pin is numbered afresh as it is written, and stored again.
        /// </summary>
        public void NumberPins(PlayerSave save)
        {
            var numbers = new List<int>();
            foreach (var name in _stored.Keys)
                if (PlayerParts.TryEntry(name, out var part, out var number) && part == PlayerParts.Pins)
                    numbers.Add(number);
            numbers.Sort();
            var isSame = numbers.Count == save.Pins.Count;
            foreach (var (index, pin) in save.Pins.Index())
                pin.Number = isSame ? numbers[index] : 0;
        }

        /// <summary>Reads the stored document afresh at the next change.</summary>
        public void Forget()
        {
            _stored.Clear();
            _read = null;
        }

        /// <summary>
        /// The parts in which the written document differs from the stored one, each with its place in the written
        /// one, or with a length of -1 where the written one has it no more. Of a document written in part, only the
        /// parts that the filter holds are compared.
        /// </summary>
        public List<(string Name, int Start, int Length)> Changed(PartFilter? only)
        {
            var changed = new List<(string, int, int)>();
            for (var at = 0; at < WrittenParts.Count; at++)
            {
                var (name, start, length) = WrittenParts[at];
                if (PlayerParts.IsListed(name))
                    at = ChangedList(at, changed);
                else if (!IsStored(name, Written.AsSpan(start, length)))
                    changed.Add((name, start, length));
            }
            if (only is null ? _stored.Count > WrittenParts.Count || changed.Count > 0 : _stored.Count > 0)
                foreach (var name in _stored.Keys)
                    if (!PlayerParts.IsEntry(name) && (only is null || only.Holds(name)) && !IsWritten(name))
                    {
                        changed.Add((name, 0, -1));
                        AddGoneEntries(name, 0, changed);
                    }
            return changed;
        }

        /// <summary>
        /// Of a part whose list is kept entry by entry, the entries that differ from those stored, and those beyond the
        /// end of a list that is shorter now; and the part itself, with its list empty, where the rest of it differs,
        /// or where its list is still stored in it. Answers the place of its last entry among the written parts.
        /// </summary>
        private int ChangedList(int at, List<(string Name, int Start, int Length)> changed)
        {
            var (part, start, length) = WrittenParts[at];
            var entries = 0;
            while (at + entries + 1 < WrittenParts.Count && PlayerParts.IsEntry(WrittenParts[at + entries + 1].Name))
                entries++;
            if (FindList(WrittenLists, part) is { } list)
            {
                var (before, after) = Frame(start, length, list);
                if (!IsStored(part, Written.AsSpan()[before], Written.AsSpan()[after]))
                {
                    var stored = Append(before, after);
                    changed.Add((part, stored, WrittenLength - stored));
                }
            }
            else if (!IsStored(part, Written.AsSpan(start, length)))
                changed.Add((part, start, length));
            for (var index = at + 1; index <= at + entries; index++)
            {
                var (entry, entryStart, entryLength) = WrittenParts[index];
                if (!IsStored(entry, Written.AsSpan(entryStart, entryLength)))
                    changed.Add((entry, entryStart, entryLength));
            }
            if (PlayerParts.IsNumbered(part))
                AddGoneNumbered(part, at + 1, entries, changed);
            else
                AddGoneEntries(part, FindList(WrittenLists, part)?.Length ?? 0, changed);
            return at + entries;
        }

        /// <summary>Whether the part, and each entry of its list, is stored as it stands, each on its own.</summary>
        public bool KnowsEveryEntry(string part)
        {
            for (var index = 0; _stored.TryGetValue(PlayerParts.EntryName(part, index), out var entry); index++)
                if (entry is null)
                    return false;
            return _stored.GetValueOrDefault(part) is not null;
        }

        // Of a list named by number, every entry stored that is not among those written.
        private void AddGoneNumbered(
            string part,
            int first,
            int count,
            List<(string Name, int Start, int Length)> changed
        )
        {
            // The numbers written rise in the order written, so each stored one is looked for among them by halves.
            var written = ArrayPool<int>.Shared.Rent(count);
            try
            {
                for (var index = 0; index < count; index++)
                    PlayerParts.TryEntry(WrittenParts[first + index].Name, out _, out written[index]);
                foreach (var name in _stored.Keys)
                    if (
                        PlayerParts.TryEntry(name, out var list, out var number)
                        && list == part
                        && Array.BinarySearch(written, 0, count, number) < 0
                    )
                        changed.Add((name, 0, -1));
            }
            finally
            {
                ArrayPool<int>.Shared.Return(written);
            }
        }

        private void AddGoneEntries(string part, int from, List<(string Name, int Start, int Length)> changed)
        {
            if (PlayerParts.IsNumbered(part))
            {
                AddGoneNumbered(part, 0, 0, changed);
                return;
            }
            if (!PlayerParts.Lists.ContainsKey(part))
                return;
            for (var index = from; _stored.ContainsKey(PlayerParts.EntryName(part, index)); index++)
                changed.Add((PlayerParts.EntryName(part, index), 0, -1));
        }

        private static ListSpan? FindList(List<ListSpan> lists, string part)
        {
            foreach (var list in lists)
                if (list.Part == part)
                    return list;
            return null;
        }

        // The part as it is stored when its entries are parts of their own: all of it but what lies inside its list.
        private static (Range Before, Range After) Frame(int start, int length, ListSpan list) =>
            (new(start, list.Open + 1), new(list.Close, start + length));

        // Writes a part's stored form after the written document, so that it too is a piece of what was written.
        private int Append(Range before, Range after)
        {
            var (first, second) = (before.GetOffsetAndLength(Written.Length), after.GetOffsetAndLength(Written.Length));
            var at = WrittenLength;
            if (Written.Length < at + first.Length + second.Length)
                Array.Resize(ref Written, Math.Max(at + first.Length + second.Length, Written.Length * 2));
            Written.AsSpan(first.Offset, first.Length).CopyTo(Written.AsSpan(at));
            Written.AsSpan(second.Offset, second.Length).CopyTo(Written.AsSpan(at + first.Length));
            WrittenLength = at + first.Length + second.Length;
            return at;
        }

        // A loop rather than a search with a lambda, which would make a closure for each of the document's parts.
        private bool IsWritten(string name)
        {
            foreach (var part in WrittenParts)
                if (part.Name == name)
                    return true;
            return false;
        }

        private bool IsStored(string name, ReadOnlySpan<char> text) => IsStored(name, text, []);

        // Whether the part is stored as the two pieces make it, one after the other.
        private bool IsStored(string name, ReadOnlySpan<char> before, ReadOnlySpan<char> after) =>
            _stored.TryGetValue(name, out var was) && was is not null && IsSame(was.Text, before, after);

        private static bool IsSame(ReadOnlySpan<char> text, ReadOnlySpan<char> before, ReadOnlySpan<char> after) =>
            text.Length == before.Length + after.Length
            && text.StartsWith(before)
            && text[before.Length..].SequenceEqual(after);

        /// <summary>
        /// Writes the whole document, and fails, naming the route and the part, where a part of it is not what the
        /// stored parts with the changed ones laid over them would make: a change that touched a part it did not name.
        /// </summary>
        public void MustMatchWhole(PlayerSave save, List<(string Name, int Start, int Length)> changed, string route)
        {
            Wire.WriteParts(save, PlayerParts.Inner, ref _whole, _wholeParts, lists: _wholeLists);
            var names = new HashSet<string>(StringComparer.Ordinal);
            foreach (var (name, start, length) in _wholeParts)
            {
                names.Add(name);
                var (before, after) = FindList(_wholeLists, name) is { } list
                    ? Frame(start, length, list)
                    : (new Range(start, start + length), new Range(start + length, start + length));
                ReadOnlySpan<char> first = _whole.AsSpan()[before],
                    second = _whole.AsSpan()[after];
                var isSame = changed.FindIndex(part => part.Name == name) is var index and >= 0
                    ? changed[index].Length >= 0
                        && IsSame(Written.AsSpan(changed[index].Start, changed[index].Length), first, second)
                    : IsStored(name, first, second);
                if (!isSame)
                    throw Unnamed(route, name);
            }
            foreach (var name in _stored.Keys)
                if (!names.Contains(name) && !changed.Exists(part => part.Name == name && part.Length < 0))
                    throw Unnamed(route, name);
        }

        // Answered as the server's own failing, so that the test that made the call shows it.
        private static Refusal Unnamed(string route, string part) =>
            new(
                500,
                VexarError,
                $"{route} changed the part '{part}' of the player's document, which it does not name as one it changes."
            );

        /// <summary>The changed parts become the stored ones; a part's characters are kept in a buffer of its own.</summary>
        public void Committed(List<(string Name, int Start, int Length)> changed)
        {
            foreach (var (name, start, length) in changed)
            {
                if (length < 0)
                {
                    _stored.Remove(name);
                    continue;
                }
                var part = _stored.GetValueOrDefault(name) ?? new StoredPart();
                part.Set(Written.AsSpan(start, length));
                _stored[name] = part;
            }
            // Once every part has been written and compared, its text is known.
            if (_read is not null && _stored.Values.All(part => part is not null))
                _read = null;
        }
    }

    /// <summary>The characters of one stored part, in a buffer that a longer version grows.</summary>
    private sealed class StoredPart
    {
        private char[] _chars = [];
        private int _length;

        public ReadOnlySpan<char> Text => _chars.AsSpan(0, _length);

        public void Set(ReadOnlySpan<char> text)
        {
            if (_chars.Length < text.Length)
                _chars = new char[Math.Max(text.Length, _chars.Length * 3 / 2)];
            text.CopyTo(_chars);
            _length = text.Length;
        }

        public override string ToString() => new(Text);
    }
}
