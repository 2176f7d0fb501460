using System.Collections.Concurrent;
using Newtonsoft.Json;

namespace Vexar.Server;

/// <summary>
/// Writes JSON as usual, and notes where the value of each member of the outermost object lies in what it wrote, and
/// of each member of the one object member named <c>inner</c>, whose own place is then not noted. It needs nothing read
/// back to find them, and the comparison of a part with its last version needs no more than its characters.
/// </summary>
internal sealed class PartedJsonWriter(
    CharBuffer written,
    string inner,
    List<(string Name, int Start, int Length)> parts
) : JsonTextWriter(written)
{
    private int _depth;
    private bool _isInInner;
    private string? _part;
    private int _partStart;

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
        _depth++;
        // The inner object was begun as a part of the outer one; its members are the parts instead.
        if (_depth == 2 && _part == inner)
            (_isInInner, _part) = (true, null);
    }

    public override void WriteStartArray()
    {
        base.WriteStartArray();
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
        base.WriteEnd(token);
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
        if (!isPart)
            return;
        _part = _isInInner ? PartName(name) : name;
        _partStart = written.Length;
    }

    private void EndPart()
    {
        if (_part is null)
            return;
        parts.Add((_part, _partStart, written.Length - _partStart));
        _part = null;
    }

    // The same few names on every change.
    private static readonly ConcurrentDictionary<(string, string), string> Names = [];

    private string PartName(string member) =>
        Names.GetOrAdd((inner, member), static pair => $"{pair.Item1}.{pair.Item2}");
}
