using System.Buffers;

namespace Vexar.Server;

internal sealed partial class Players
{
    /// <summary>
    /// One player held in memory: its turn, its document as read, and each part as last committed, against which a
    /// change's written document is compared so that only the parts that differ are stored.
    /// </summary>
    private sealed class Kept
    {
        public SemaphoreSlim Turn { get; } = new(1, 1);

        /// <summary>When its last change ended: written in its turn, and read by the sweep for its order.</summary>
        public DateTime LastUsed { get; set; }

        /// <summary>No longer among those kept: whoever waited for its turn takes a new one.</summary>
        public bool IsLetGo { get; set; }

        /// <summary>
        /// The routes of the changes since the document was last written and compared whole, each of which wrote and
        /// compared only the parts it named; empty once it has been, or when it is read afresh.
        /// </summary>
        public HashSet<string> Unchecked { get; } = new(StringComparer.Ordinal);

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

        /// <summary>Whether the text of every part of the stored document is known, as it is once written whole.</summary>
        public bool KnowsEveryPart => _read is null && _stored.Count > 0;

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
            _knownWhole.Clear();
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
        /// Gives each pin and each session read the number of its stored part, in the order of the list. Should the two
        /// differ in number, as a document brought up to date may, each is numbered afresh as it is written, and stored
        /// again.
        /// </summary>
        public void Number(PlayerSave save)
        {
            var (pins, sessions) = (new List<int>(), new List<int>());
            foreach (var name in _stored.Keys)
                if (PlayerParts.TryEntry(name, out var part, out var number) && PlayerParts.IsNumbered(part))
                    (part == PlayerParts.Pins ? pins : sessions).Add(number);
            Number(save.Pins, pins);
            Number(save.Sessions, sessions);
        }

        private static void Number(IReadOnlyList<NumberedEntry> read, List<int> numbers)
        {
            numbers.Sort();
            var isSame = numbers.Count == read.Count;
            foreach (var (index, each) in read.Index())
                each.Number = isSame ? numbers[index] : 0;
        }

        /// <summary>Reads the stored document afresh at the next change.</summary>
        public void Forget()
        {
            _stored.Clear();
            _knownWhole.Clear();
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
                    at = ChangedList(at, changed, only?.EntriesOf(name));
                else if (!IsStored(name, Written.AsSpan(start, length)))
                    changed.Add((name, start, length));
            }
            // Of a document written in part, only the few parts that it holds are looked for, rather than every part
            // and entry stored, hundreds after an evening's play.
            if (only is not null)
            {
                foreach (var name in only.WholeParts)
                    if (_stored.ContainsKey(name) && !PlayerParts.IsEntry(name) && !IsWritten(name))
                        AddGone(name, changed);
            }
            else if (_stored.Count > WrittenParts.Count || changed.Count > 0)
            {
                foreach (var name in _stored.Keys)
                    if (!PlayerParts.IsEntry(name) && !IsWritten(name))
                        AddGone(name, changed);
            }
            return changed;
        }

        private void AddGone(string name, List<(string Name, int Start, int Length)> changed)
        {
            changed.Add((name, 0, -1));
            AddGoneEntries(name, 0, changed);
        }

        /// <summary>
        /// Of a part whose list is kept entry by entry, the entries that differ from those stored, and those beyond the
        /// end of a list that is shorter now; and the part itself, with its list empty, where the rest of it differs,
        /// or where its list is still stored in it. Answers the place of its last entry among the written parts.
        /// </summary>
        private int ChangedList(int at, List<(string Name, int Start, int Length)> changed, IReadOnlySet<int>? only)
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
            // Of a list named by number and written in part, those named that were not written are gone; the rest of
            // the list is as stored.
            if (PlayerParts.IsNumbered(part) && only is not null)
                AddGoneNamed(part, only, at + 1, entries, changed);
            else if (PlayerParts.IsNumbered(part))
                AddGoneNumbered(part, at + 1, entries, changed);
            else
                AddGoneEntries(part, FindList(WrittenLists, part)?.Length ?? 0, changed);
            return at + entries;
        }

        /// <summary>Whether the part, and each entry of its list, is stored as it stands, each on its own.</summary>
        public bool KnowsEveryEntry(string part)
        {
            // Asked at every call that writes some of the list's entries, of a list of hundreds after an evening's play.
            if (_knownWhole.Contains(part))
                return true;
            if (PlayerParts.IsNumbered(part))
            {
                foreach (var (name, entry) in _stored)
                    if (entry is null && PlayerParts.TryEntry(name, out var list, out _) && list == part)
                        return false;
            }
            else
                for (var index = 0; _stored.TryGetValue(PlayerParts.EntryName(part, index), out var entry); index++)
                    if (entry is null)
                        return false;
            if (_stored.GetValueOrDefault(part) is null)
                return false;
            _knownWhole.Add(part);
            return true;
        }

        // The lists found known entry by entry. Only reading the document makes an entry unknown, and that begins
        // this afresh; a list stays known until its part is gone.
        private readonly HashSet<string> _knownWhole = new(StringComparer.Ordinal);

        // Of a list named by number and written in part, every entry named that is stored and was not written.
        private void AddGoneNamed(
            string part,
            IReadOnlySet<int> named,
            int first,
            int count,
            List<(string Name, int Start, int Length)> changed
        )
        {
            foreach (var number in named)
            {
                var isWritten = false;
                for (var index = first; index < first + count && !isWritten; index++)
                    isWritten = PlayerParts.TryEntry(WrittenParts[index].Name, out _, out var each) && each == number;
                var name = PlayerParts.EntryName(part, number);
                if (!isWritten && _stored.ContainsKey(name))
                    changed.Add((name, 0, -1));
            }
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
                    _knownWhole.Remove(name);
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
