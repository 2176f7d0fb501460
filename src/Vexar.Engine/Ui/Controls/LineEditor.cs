using System.Globalization;

namespace Vexar.Engine;

/// <summary>A line of text with a caret and a selection, and what the keys do to them.</summary>
internal struct LineEditor()
{
    public string Text { get; private set; } = "";
    public int Caret { get; private set; }

    /// <summary>The other end of the selection; equal to the caret when nothing is selected.</summary>
    public int Anchor { get; private set; }

    public readonly int SelectionStart => Math.Min(Caret, Anchor);
    public readonly int SelectionEnd => Math.Max(Caret, Anchor);

    /// <summary>Replaces the text. The caret stays at the end if it was there, and otherwise where it was.</summary>
    public void SetText(string text)
    {
        var caret = Caret == Text.Length ? text.Length : Math.Min(Caret, text.Length);
        Text = text;
        MoveTo(caret, select: false);
    }

    public void MoveTo(int index, bool select)
    {
        Caret = index;
        if (!select)
            Anchor = index;
    }

    public void SelectAll() => (Anchor, Caret) = (0, Text.Length);

    /// <summary>Where the character at an index ends. Accents and surrogate pairs count as one with their base.</summary>
    public readonly int After(int index) => index + StringInfo.GetNextTextElementLength(Text.AsSpan(index));

    public readonly int Before(int index)
    {
        var start = 0;
        while (start < index && After(start) < index)
            start = After(start);
        return start;
    }

    /// <param name="limit">The longest text allowed; 0 for any.</param>
    /// <param name="isSecret">Keeps the text off the clipboard.</param>
    public void Apply(KeyStroke stroke, int limit, bool isSecret)
    {
        var collapses = Caret != Anchor && !stroke.Shift;
        switch (stroke.Key)
        {
            case Key.None:
                Insert(stroke.Text ?? "", limit);
                break;
            case Key.Left:
                MoveTo(collapses ? SelectionStart : Before(Caret), stroke.Shift);
                break;
            case Key.Right:
                MoveTo(collapses ? SelectionEnd : After(Caret), stroke.Shift);
                break;
            case Key.Home or Key.End:
                MoveTo(stroke.Key == Key.Home ? 0 : Text.Length, stroke.Shift);
                break;
            case Key.Backspace or Key.Delete:
                if (Caret == Anchor)
                    Caret = stroke.Key == Key.Delete ? After(Caret) : Before(Caret);
                Insert("", limit);
                break;
            case Key.A when stroke.Control:
                SelectAll();
                break;
            case Key.C or Key.X when stroke.Control && !isSecret && Caret != Anchor:
                Clipboard.Text = Text[SelectionStart..SelectionEnd];
                if (stroke.Key == Key.X)
                    Insert("", limit);
                break;
            case Key.V when stroke.Control:
                Insert(Clipboard.Text, limit);
                break;
        }
    }

    private void Insert(string typed, int limit)
    {
        typed = string.Concat(typed.Where(character => !char.IsControl(character)));
        var room = Math.Max(0, limit - (Text.Length - (SelectionEnd - SelectionStart)));
        if (limit > 0 && typed.Length > room)
            typed = typed[..(char.IsLowSurrogate(typed[room]) ? Math.Max(0, room - 1) : room)];
        Text = Text[..SelectionStart] + typed + Text[SelectionEnd..];
        MoveTo(SelectionStart + typed.Length, select: false);
    }
}
