namespace Vexar.Core.Map;

/// <summary>
/// Reads the fields of one message of a protocol-buffer file. Every length and count that the file states is held
/// against the bytes that are really there before anything is made of it.
/// </summary>
internal ref struct WireReader(ReadOnlySpan<byte> message)
{
    public const int Varint = 0;
    public const int Fixed64 = 1;
    public const int Bytes = 2;
    public const int Fixed32 = 5;

    private readonly ReadOnlySpan<byte> _message = message;
    private int _at;

    public readonly bool IsAtEnd => _at >= _message.Length;

    /// <summary>The next field's number and wire type.</summary>
    public (int Field, int Type) ReadKey()
    {
        var key = ReadVarint();
        var field = key >> 3;
        if (field is 0 or > int.MaxValue)
            throw Damaged("a field without a number");
        return ((int)field, (int)(key & 7));
    }

    public ulong ReadVarint()
    {
        ulong value = 0;
        for (var shift = 0; shift < 64; shift += 7)
        {
            if (IsAtEnd)
                throw Damaged("a number cut short");
            var next = _message[_at++];
            value |= (ulong)(next & 0x7F) << shift;
            if (next < 0x80)
                return value;
        }
        throw Damaged("a number of more than ten bytes");
    }

    public ReadOnlySpan<byte> ReadBytes()
    {
        var length = ReadVarint();
        if (length > (ulong)(_message.Length - _at))
            throw Damaged($"a field that claims {length} bytes where {_message.Length - _at} are left");
        var bytes = _message.Slice(_at, (int)length);
        _at += (int)length;
        return bytes;
    }

    public uint ReadFixed32() => BitConverter.ToUInt32(Take(4));

    public ulong ReadFixed64() => BitConverter.ToUInt64(Take(8));

    /// <summary>A repeated number, packed or given one at a time; its count is that of the numbers really there.</summary>
    public void ReadNumbers(int type, List<uint> into)
    {
        if (type == Varint)
        {
            into.Add(ReadUInt32());
            return;
        }
        if (type != Bytes)
            throw Damaged("a list of numbers of the wrong type");
        var packed = new WireReader(ReadBytes());
        while (!packed.IsAtEnd)
            into.Add(packed.ReadUInt32());
    }

    public uint ReadUInt32() =>
        ReadVarint() is var value && value <= uint.MaxValue ? (uint)value : throw Damaged("a number out of range");

    public void Skip(int type)
    {
        switch (type)
        {
            case Varint:
                ReadVarint();
                break;
            case Fixed64:
                Take(8);
                break;
            case Bytes:
                ReadBytes();
                break;
            case Fixed32:
                Take(4);
                break;
            default:
                throw Damaged($"a field of wire type {type}");
        }
    }

    public static InvalidDataException Damaged(string what) => new($"The vector tile is damaged: {what}.");

    private ReadOnlySpan<byte> Take(int count)
    {
        if (_message.Length - _at < count)
            throw Damaged("a field cut short");
        var bytes = _message.Slice(_at, count);
        _at += count;
        return bytes;
    }
}
