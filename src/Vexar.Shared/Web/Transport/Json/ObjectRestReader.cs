namespace Vexar.Core.Web;

/// <summary>
/// The rest of an object that another reader is inside of, read as an object of its own: an opening, the members that
/// the other reader has still to read, and the object's end, where the other reader is left. A member of a family is
/// filled this way once its "type" has been read, without a copy of the object loaded first.
/// </summary>
/// <remarks>
/// Only <see cref="Read"/> passes on, and comments are left out, so the tokens are those that a copy loaded from the same
/// reader would give, and the typed reads of the base class turn them into values as they would from that copy.
/// </remarks>
internal sealed class ObjectRestReader : JsonReader, IJsonLineInfo
{
    private readonly JsonReader _inner;
    private bool _hasBegun;
    private bool _hasEnded;
    private int _depth;

    /// <param name="inner">A reader that has just read a whole member of an object, or its opening.</param>
    public ObjectRestReader(JsonReader inner)
    {
        _inner = inner;
        (Culture, DateParseHandling, DateTimeZoneHandling, FloatParseHandling, DateFormatString, MaxDepth) = (
            inner.Culture,
            inner.DateParseHandling,
            inner.DateTimeZoneHandling,
            inner.FloatParseHandling,
            inner.DateFormatString,
            null
        );
    }

    public int LineNumber => (_inner as IJsonLineInfo)?.LineNumber ?? 0;

    public int LinePosition => (_inner as IJsonLineInfo)?.LinePosition ?? 0;

    public bool HasLineInfo() => _inner is IJsonLineInfo info && info.HasLineInfo();

    public override bool Read()
    {
        if (!_hasBegun)
        {
            _hasBegun = true;
            SetToken(JsonToken.StartObject);
            return true;
        }
        if (_hasEnded)
            return false;

        do
        {
            if (!_inner.Read())
                throw new JsonReaderException("The object ends before its closing brace.");
        } while (_inner.TokenType == JsonToken.Comment);

        switch (_inner.TokenType)
        {
            case JsonToken.StartObject or JsonToken.StartArray or JsonToken.StartConstructor:
                _depth++;
                break;
            case JsonToken.EndObject or JsonToken.EndArray or JsonToken.EndConstructor:
                _depth--;
                break;
        }
        // The object's own end closes what the inner reader was inside of.
        _hasEnded = _depth < 0;
        SetToken(_inner.TokenType, _inner.Value);
        return true;
    }
}
