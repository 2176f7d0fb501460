/*
 * Puts the notification's text into a feed toast, once base.Set has restarted the toast's clock
 * and its grow.
 */
namespace Vexar.Core.Ui;

/// <summary>The toast of a notification about an item.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class VexarNotificationIconWidget : VexarNotificationWidget<VexarIconNotification>
{
    public override float BaseHeight => 150;

    internal IUiTextLerper _text = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _text.TextLerp.Set(m.Notification.Text);
    }
}
