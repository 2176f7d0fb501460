using System.Globalization;
using System.Runtime.InteropServices;

namespace Vexar.Engine;

/// <summary>Breaks a text into lines. Everything here is in ems, so one reading serves every font size.</summary>
internal sealed class TextLayout
{
    private const int Ellipsis = '…';

    // A box that was sized to its text must not wrap it over a rounding error.
    private const float Slack = 0.002f;

    private readonly List<StyledCharacter> _characters = [];
    private readonly List<float> _advances = [];
    private readonly List<GlyphSpan> _spans = [];
    private readonly List<PlacedGlyph> _glyphs = [];
    private readonly List<Line> _lines = [];
    private readonly Stack<Color> _colors = [];
    private float _fixedAdvance;

    /// <summary>The characters from <c>Start</c> up to <c>End</c>. The blanks at a wrap belong to no line.</summary>
    public readonly record struct Line(int Start, int End, float Width);

    /// <summary>Shared by all labels, which keep only the results that they need.</summary>
    public static TextLayout Shared { get; } = new();

    public ReadOnlySpan<StyledCharacter> Characters => CollectionsMarshal.AsSpan(_characters);
    public ReadOnlySpan<float> Advances => CollectionsMarshal.AsSpan(_advances);

    /// <summary>The glyphs that each character draws: a letter's cluster or word, or nothing.</summary>
    public ReadOnlySpan<GlyphSpan> Spans => CollectionsMarshal.AsSpan(_spans);

    public ReadOnlySpan<PlacedGlyph> Glyphs => CollectionsMarshal.AsSpan(_glyphs);
    public ReadOnlySpan<Line> Lines => CollectionsMarshal.AsSpan(_lines);

    /// <summary>Of the widest line.</summary>
    public float Width { get; private set; }

    /// <summary>Whether a word was too long for a line and had to be cut.</summary>
    public bool SplitsWord { get; private set; }

    public static bool Fits(float size, float room) => size <= room + Slack;

    public static bool IsInvisible(int codePoint) =>
        CharUnicodeInfo.GetUnicodeCategory(codePoint) is UnicodeCategory.Control or UnicodeCategory.Format;

    public void Read(ReadOnlySpan<char> text, bool readTags, FontStyle style, float fixedAdvance)
    {
        _fixedAdvance = fixedAdvance;
        RichText.Parse(text, readTags, style, _characters, _colors);
        TextShaper.Shape(Characters, fixedAdvance, _advances, _spans, _glyphs);
    }

    public void Break(float room)
    {
        _lines.Clear();
        Width = 0;
        SplitsWord = false;
        if (_characters.Count == 0)
            return;
        for (var start = 0; start <= _characters.Count; )
            start = TakeLine(start, room);
    }

    /// <summary>Drops the lines after the first <paramref name="count"/> and cuts the others to the room.</summary>
    public void Cut(int count, float room, bool markWithEllipsis)
    {
        var dropsLines = _lines.Count > count;
        if (dropsLines)
            _lines.RemoveRange(count, _lines.Count - count);

        // Backwards, since inserting a mark moves every later character.
        for (var i = _lines.Count - 1; i >= 0; i--)
            if (!Fits(_lines[i].Width, room) || (dropsLines && i == count - 1))
                CutLine(i, room, markWithEllipsis);
    }

    private void CutLine(int index, float room, bool markWithEllipsis)
    {
        var (start, end, width) = _lines[index];
        var mark = _characters[Math.Max(0, end - 1)] with { CodePoint = Ellipsis };
        var (markWidth, markSpan) = markWithEllipsis ? TextShaper.Single(mark, _fixedAdvance, _glyphs) : default;
        while (end > start && (!Fits(width + markWidth, room) || IsBlank(end - 1)))
            width -= _advances[--end];

        if (markWithEllipsis)
        {
            _characters.Insert(end, mark);
            _spans.Insert(end, markSpan);
            _advances.Insert(end++, markWidth);
            for (var i = index + 1; i < _lines.Count; i++)
                _lines[i] = _lines[i] with { Start = _lines[i].Start + 1, End = _lines[i].End + 1 };
        }
        _lines[index] = new(start, end, width + markWidth);
    }

    /// <summary>Returns where the next line starts; past the text's end if there is none.</summary>
    private int TakeLine(int start, float room)
    {
        var width = 0f;
        Line upToLastWord = default;
        var nextWord = start;
        for (var i = start; i < _characters.Count; i++)
        {
            if (_characters[i].CodePoint == '\n')
                return Add(new(start, i, width), i + 1);

            if (IsBlank(i))
            {
                if (i > start && !IsBlank(i - 1))
                    upToLastWord = new(start, i, width);
                nextWord = i + 1;
            }
            else if (i > start && !Fits(width + _advances[i], room))
            {
                if (upToLastWord.End > start)
                    return Add(upToLastWord, nextWord);
                SplitsWord = true;
                return Add(new(start, i, width), i);
            }

            width += _advances[i];
            if (_characters[i].CodePoint == '-' && i > nextWord)
                (upToLastWord, nextWord) = (new(start, i + 1, width), i + 1);
        }
        return Add(new(start, _characters.Count, width), _characters.Count + 1);
    }

    private int Add(Line line, int next)
    {
        _lines.Add(line);
        Width = MathF.Max(Width, line.Width);
        return next;
    }

    private bool IsBlank(int index) => _characters[index].CodePoint is ' ' or '\t';
}
