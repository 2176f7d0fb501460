namespace Vexar.Core.Ui;

/// <summary>A toast that is a line of text on a tinted ground.</summary>
public sealed class VexarNotificationTextWidget : VexarNotificationWidget<VexarTextNotification>
{
    internal UiTextLerper _text = null!;
    internal ColorLerper _image = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Notification.Text);
        _text.ColorLerp.Set(Color.White);
        _image.Set(m.Notification.Style.SecondaryColor with { A = 64 / 255f });
        NeedsReheighting = true;
    }
}
