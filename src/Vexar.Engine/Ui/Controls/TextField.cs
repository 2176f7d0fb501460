using System.Diagnostics.CodeAnalysis;

namespace Vexar.Engine;

/// <summary>A single line that the player types into. While it is selected it has the keyboard to itself.</summary>
public sealed class TextField : Control, IDragHandler
{
    private const char Mask = '•';
    private const float BlinkPeriod = 1;

    private LineEditor _editor = new();

    // A line that is wider than the label scrolls; this is the first character in sight.
    private int _firstShown;
    private float _shownWidth;
    private float _blinkStart;
    private EditMarks _marks;

    /// <summary>Raised on every real change, also one made by code.</summary>
    public event Action<string>? Changed;

    /// <summary>Raised on Enter and when the player leaves the field, but not when it is hidden or switched off.</summary>
    public event Action<string>? EditEnded;

    /// <summary>Raised on Enter, after <see cref="EditEnded"/>: the player means to send what the field belongs to.</summary>
    public event Action<string>? Submitted;

    /// <summary>
    /// Raised for a key pressed with Control, once the line has done what it does with it. The game hears no keys
    /// while the field has them, so this is how a screen's own shortcut still reaches it.
    /// </summary>
    public event Action<Key>? Chorded;

    /// <summary>Shows the text.</summary>
    public Label Label { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    /// <summary>The most characters that the player can enter; 0 for any number.</summary>
    public int CharacterLimit { get; set; }

    public bool IsPassword
    {
        get;
        set
        {
            field = value;
            Show();
        }
    }

    [AllowNull]
    public string Text
    {
        get => _editor.Text;
        set
        {
            var before = Text;
            SetQuietly(value ?? "");
            if (Text != before)
                Changed?.Invoke(Text);
        }
    }

    private string ShownText => IsPassword ? new(Mask, Text.Length) : Text;

    /// <summary>Sets the text without raising <see cref="Changed"/>.</summary>
    public void SetQuietly(string text)
    {
        if (text == Text)
            return;
        _editor.SetText(text);
        Show();
    }

    public void Focus()
    {
        if (IsUsable)
            UiInput.Selected = this;
    }

    /// <summary>
    /// Takes the keys back with the caret where it was, as after an Enter that the form could not send: the player
    /// goes on mending the text, where <see cref="Focus"/> would select it all for a Backspace to wipe.
    /// </summary>
    public void Resume()
    {
        if (!IsUsable)
            return;
        var (caret, anchor) = (_editor.Caret, _editor.Anchor);
        UiInput.Selected = this;
        _editor.MoveTo(anchor, select: false);
        _editor.MoveTo(caret, select: true);
        Show();
    }

    public override void OnPress(PointerEvent pointer)
    {
        base.OnPress(pointer);
        MoveCaret(pointer, select: false);
    }

    public void OnDrag(PointerEvent pointer) => MoveCaret(pointer, select: true);

    internal void Take(KeyStroke stroke)
    {
        if (stroke.Key is Key.Enter or Key.Escape)
        {
            // Either key lets go of the keys, and so ends the edit as a click elsewhere would; only Enter submits.
            UiInput.Selected = null;
            if (stroke.Key == Key.Enter && IsUsable)
                Submitted?.Invoke(Text);
        }
        else if (stroke.Key == Key.Tab)
            KeyFocus.Next(this, stroke.Shift ? -1 : 1)?.TakeFocus();
        else
        {
            var before = Text;
            _editor.Apply(stroke, CharacterLimit, IsPassword);
            Show();
            if (Text != before)
                Changed?.Invoke(Text);
            if (stroke.Control && stroke.Key is not (Key.None or Key.Control or Key.Shift or Key.Alt))
                Chorded?.Invoke(stroke.Key);
        }
    }

    internal override void OnSelected()
    {
        _editor.SelectAll();
        Show();
    }

    internal override void OnDeselected()
    {
        Show();
        if (IsUsable)
            EditEnded?.Invoke(Text);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnLateStep()
    {
        if (Label.UiTransform.Size.X != _shownWidth)
            Show();
        var isCaretLit = (FrameTime.UnscaledNow - _blinkStart) % BlinkPeriod < BlinkPeriod / 2;
        Label.Marks = isCaretLit ? _marks : _marks with { Caret = null };
    }

    private void MoveCaret(PointerEvent pointer, bool select)
    {
        if (!IsSelected || Label.UiTransform.ScreenToLocal(pointer.Position) is not { } point)
            return;
        var rect = Label.UiTransform.Rect;
        var x = point.X - rect.Left - (rect.Width - Label.PreferredWidth) * Label.Alignment.ToAnchor().X;
        var shown = ShownText;
        var index = x < 0 ? _editor.Before(_firstShown) : _firstShown;
        while (x >= 0 && index < shown.Length && WidthTo(shown, index) + WidthTo(shown, _editor.After(index)) < 2 * x)
            index = _editor.After(index);
        _editor.MoveTo(index, select);
        Show();
    }

    private float WidthTo(string shown, int end) => WidthOf(shown, _firstShown, end);

    private float WidthOf(string shown, int start, int end) => Label.Measure(shown.AsSpan(start, end - start)).X;

    private void Show()
    {
        // While a template is being built, the label may come after the settings.
        if (Label is null)
            return;
        (Label.ReadsTags, Label.Wraps) = (false, false);
        _shownWidth = Label.UiTransform.Size.X;
        var shown = ShownText;
        var caret = IsSelected ? _editor.Caret : 0;
        ScrollTo(shown, caret);

        var end = caret;
        while (end < shown.Length && WidthTo(shown, _editor.After(end)) <= _shownWidth)
            end = _editor.After(end);
        Label.Text = shown[_firstShown..end];
        Placeholder?.Enabled = shown.Length == 0;

        Label.Marks = _marks = IsSelected
            ? new(At(caret), At(_editor.SelectionStart), At(_editor.SelectionEnd))
            : default;
        _blinkStart = FrameTime.UnscaledNow;

        float At(int index) => WidthTo(shown, Math.Clamp(index, _firstShown, end));
    }

    /// <summary>Scrolls as little as it takes to show the caret, and to leave no room unused after the text.</summary>
    private void ScrollTo(string shown, int caret) =>
        _firstShown = Math.Clamp(
            Math.Min(_firstShown, EarliestStart(shown, shown.Length)),
            EarliestStart(shown, caret),
            caret
        );

    private int EarliestStart(string shown, int end)
    {
        var start = end;
        while (start > 0 && WidthOf(shown, start - 1, end) <= _shownWidth)
            start--;
        return start < end && char.IsLowSurrogate(shown[start]) ? start + 1 : start;
    }
}
