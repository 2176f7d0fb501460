namespace Vexar.Core.Ui;

/// <summary>A toast that is a line of text on a tinted ground.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class VexarNotificationTextWidget : VexarNotificationWidget<VexarTextNotification>
{
    public override float BaseHeight => 120;

    internal IUiTextLerper _text = null!;
    internal ColorLerper _image = null!;

    /// <summary>The label that shows the words, measured to fit the toast to them.</summary>
    internal Label _words = null!;

    // A long text gets a taller toast rather than being cut short: the toast is at least its authored height, or the
    // least that its column asks, and otherwise as tall as its words at the width its column leaves them, with the room
    // its plate keeps around them.
    internal LayoutHeightPercentageLerper _height = null!;
    internal UiTransform _plate = null!;
    internal float _leastHeight;
    internal float _plateInset;
    internal float _textInset;
    internal float _roomAroundText;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Notification.Text);
        _text.ColorLerp.Set(Color.White);
        _image.Set(m.Notification.Style.SecondaryColor with { A = 64 / 255f });
        FitTo(m.Notification.Text);
        NeedsReheighting = true;
    }

    /// <summary>The height that the toast takes for a text, in the column that holds it.</summary>
    internal float HeightFor(string text)
    {
        // The columns that take toasts have widths of their own, so this needs no layout pass first.
        var column = Transform.Parent as UiTransform;
        var least = column?.SceneObject.Get<ToastColumn>() is { } lines ? lines.LeastLineHeight : _leastHeight;
        var width = column is null ? 0 : column.Size.X - _textInset;
        if (width <= 0)
            return least;
        return MathF.Max(least, _words.Measure(text, width).Y + _roomAroundText);
    }

    private void FitTo(string text)
    {
        var height = HeightFor(text);
        // Every height that grows the toast in grows it to the same end.
        foreach (var lerper in _heightLerpers.OfType<LayoutHeightPercentageLerper>().Append(_height))
            lerper._maxHeight = height;
        // The plate hangs from the toast's top; in a column that hugs its lines it keeps to the right.
        var left =
            Transform.Parent is UiTransform column && column.SceneObject.Get<ToastColumn>() is { HugsText: true }
                ? MathF.Max(0, column.Size.X - _words.Measure(text).X - _textInset)
                : 0;
        _plate.SetOffsets(new(left, _plateInset - height), Vector2.Zero);
    }
}
