namespace Vexar.Core.Ui;

/// <summary>A toast that is a line of text on a tinted ground.</summary>
public sealed class VexarNotificationTextWidget : VexarNotificationWidget<VexarTextNotification>
{
    public override float BaseHeight => 120;

    internal TmpUiTextLerper _text = null!;
    internal ColorLerper _image = null!;

    // A long text gets a taller toast rather than being cut short: the toast is at least its authored height, and
    // otherwise as tall as its words at the width its column leaves them, with the room its plate keeps around them.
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
        FitHeightTo(m.Notification.Text);
        NeedsReheighting = true;
    }

    /// <summary>The height that the toast takes for a text, in the column that holds it.</summary>
    public float HeightFor(string text)
    {
        // The columns that take toasts have widths of their own, so this needs no layout pass first.
        var width = Transform.Parent is UiTransform column ? column.Size.X - _textInset : 0;
        if (width <= 0)
            return _leastHeight;
        return MathF.Max(_leastHeight, _text.Tmp.Measure(text, width).Y + _roomAroundText);
    }

    private void FitHeightTo(string text)
    {
        var height = HeightFor(text);
        _height._maxHeight = height;
        _plate.SizeDelta = _plate.SizeDelta with { Y = height - _plateInset };
    }
}
