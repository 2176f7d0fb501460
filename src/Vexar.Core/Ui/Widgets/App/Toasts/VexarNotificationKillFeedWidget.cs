/*
 * Fills a feed toast with two texts and an optional icon, after base.Set has restarted its clock
 * and its grow.
 */
namespace Vexar.Core.Ui;

/// <summary>The toast that says who felled whom.</summary>
[UniversalEditorIcon(EditorIcon.UiWidget, false)]
public class VexarNotificationKillFeedWidget : VexarNotificationWidget<VexarKillFeedNotification>
{
    public override float BaseHeight => 150;

    internal IUiTextLerper _fromText = null!;
    internal IUiTextLerper _toText = null!;
    internal Image _iconImage = null!;
    internal SceneObject _iconGo = null!;

    public override void Set(Model m)
    {
        base.Set(m);
        _fromText.TextLerp.Set(m.Notification.FromText);
        _toText.TextLerp.Set(m.Notification.ToText);
        // Switched both ways, as a toast set again may still show or hide the icon for its last
        // notification.
        _iconGo.SetActive(m.Notification.Icon.HasVal);
        if (m.Notification.Icon.HasValOut(out var icon))
            (_iconImage.Sprite, _iconImage.Color) = (icon, m.Notification.Color);
    }
}
