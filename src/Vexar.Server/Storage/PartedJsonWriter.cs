using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes JSON as usual, and notes where the value of each member of the outermost object lies in what it wrote, and
/// of each member of the one object member named <c>inner</c>, whose own place is then not noted. It needs nothing read
/// back to find them, and the comparison of a part with its last version needs no more than its characters. Of a part
/// whose list is kept entry by entry (<see cref="PlayerParts.IsListed"/>), it notes each entry too, after the part, and
/// where the list begins and ends.
/// </summary>
internal sealed class PartedJsonWriter(
    CharBuffer written,
    string inner,
    List<(string Name, int Start, int Length)> parts,
    List<ListSpan> lists
) : JsonTextWriter(written)
{
    private int _depth;
    private bool _isInInner;
    private string? _part;
    private int _partStart;

    // The place kept for a part whose entries follow it, filled in once the part ends.
    private int _slot = -1;

    // The list of the part being written: named and about to begin, begun, its '[' and the entries noted so far.
    private string? _listOf;
    private bool _isListNext;
    private bool _isInList;
    private int _listParentDepth;
    private int _listDepth;
    private int _listOpen;
    private int _entries;
    private int _entryStart;

    // As the list's own writer tells it: how long the list is, and the place of the entry that it writes next, where
    // it writes only some of them.
    private int _listLength = -1;
    private int _nextPlace = -1;
    private string? _nextName;

    /// <summary>The list about to be written has this many entries, whichever of them are written.</summary>
    public void BeginEntries(int length) => _listLength = length;

    /// <summary>The entry written next stands at this place in the list.</summary>
    public void NextEntry(int place) => _nextPlace = place;

    /// <summary>The entry written next has this name, which it keeps.</summary>
    public void NextEntry(string name) => _nextName = name;

    public override void WritePropertyName(string name)
    {
        var isPart = BeginName();
        base.WritePropertyName(name);
        EndName(isPart, name);
    }

    public override void WritePropertyName(string name, bool escape)
    {
        var isPart = BeginName();
        base.WritePropertyName(name, escape);
        EndName(isPart, name);
    }

    public override void WriteStartObject()
    {
        base.WriteStartObject();
        if (_isInList && _depth == _listDepth)
            _entryStart = written.Length - 1;
        _depth++;
        // The inner object was begun as a part of the outer one; its members are the parts instead.
        if (_depth == 2 && _part == inner)
            (_isInInner, _part) = (true, null);
    }

    public override void WriteStartArray()
    {
        base.WriteStartArray();
        if (_isListNext && _depth == _listParentDepth)
            (_isInList, _listDepth, _listOpen, _entries) = (true, _depth + 1, written.Length - 1, 0);
        _isListNext = false;
        _depth++;
    }

    public override void WriteStartConstructor(string name)
    {
        base.WriteStartConstructor(name);
        _depth++;
    }

    protected override void WriteEnd(JsonToken token)
    {
        if (_depth == 1 || _depth == 2 && _isInInner)
            EndPart();
        var close = written.Length;
        base.WriteEnd(token);
        if (_isInList && _depth == _listDepth + 1)
            EndEntry();
        else if (_isInList && _depth == _listDepth)
            EndList(close);
        if (_depth == 2 && _isInInner)
            _isInInner = false;
        _depth--;
    }

    private bool BeginName()
    {
        var isPart = _depth == 1 || _depth == 2 && _isInInner;
        if (isPart)
            EndPart();
        return isPart;
    }

    private void EndName(bool isPart, string name)
    {
        // A list that a member of the part's object holds begins once that member is named, inside the part's object.
        if (!_isInList && _listOf is not null && PlayerParts.Lists.TryGetValue(_listOf, out var member))
            (_isListNext, _listParentDepth) = (_depth == 3 && name == member, 3);
        if (!isPart)
            return;
        _part = _isInInner ? PartName(name) : name;
        _partStart = written.Length;
        if (PlayerParts.IsListed(_part))
        {
            (_listOf, _slot) = (_part, parts.Count);
            parts.Add((_part, _partStart, 0));
            // A part that is a list of its own begins it at once.
            if (!PlayerParts.Lists.ContainsKey(_part))
                (_isListNext, _listParentDepth) = (true, _depth);
        }
    }

    private void EndPart()
    {
        if (_part is null)
            return;
        var part = (_part, _partStart, written.Length - _partStart);
        if (_slot >= 0)
            parts[_slot] = part;
        else
            parts.Add(part);
        (_part, _slot, _listOf, _isListNext) = (null, -1, null, false);
    }

    private void EndEntry()
    {
        var name = _nextName ?? PlayerParts.EntryName(_listOf!, _nextPlace >= 0 ? _nextPlace : _entries);
        parts.Add((name, _entryStart, written.Length - _entryStart));
        (_entries, _nextPlace, _nextName) = (_entries + 1, -1, null);
    }

    // The entries are known only if each of them was an object noted as it ended, one after another with a comma
    // between; a list of anything else is left whole, as a part that holds no entries of its own.
    private void EndList(int close)
    {
        var count = _listLength >= 0 ? _listLength : _entries;
        (_isInList, _listLength) = (false, -1);
        var first = parts.Count - _entries;
        var next = _listOpen + 1;
        var isWhole = true;
        for (var index = first; index < parts.Count && isWhole; index++)
        {
            var (_, start, length) = parts[index];
            isWhole = start == next && (index == parts.Count - 1 || written.Chars[start + length] == ',');
            next = start + length + 1;
        }
        isWhole &= _entries == 0 ? close == _listOpen + 1 : next == close + 1;
        if (!isWhole)
        {
            parts.RemoveRange(first, _entries);
            return;
        }
        lists.Add(new(_listOf!, _listOpen, close, count));
    }

    // The same few names on every change.
    private static readonly ConcurrentDictionary<(string, string), string> Names = [];

    private string PartName(string member) =>
        Names.GetOrAdd((inner, member), static pair => $"{pair.Item1}.{pair.Item2}");
}

/// <summary>
/// Where the list of a part kept entry by entry lies in what was written: its '[' and its ']', and how many entries it
/// has, of which only some may have been written.
/// </summary>
internal readonly record struct ListSpan(string Part, int Open, int Close, int Length);
