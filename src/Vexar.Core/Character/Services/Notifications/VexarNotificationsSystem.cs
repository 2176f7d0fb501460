/*
 * Joins two sources of toasts at one event: callers use Do directly, while a server push goes from
 * Handle to OnVexarNotificationFromSse, which checks it, picks a style by its vibe and calls Do as
 * well.
 */
namespace Vexar.Core.Character;

/// <summary>Passes toasts to whoever shows them, and makes toasts of the server's announcements.</summary>
public sealed class VexarNotificationsSystem : PushListener<NewNotificationEvent>, IVexarNotifications
{
    private const string Name = nameof(VexarNotificationsSystem);
    private const float AnnouncementSeconds = 6.66f;

    public SubEvent<IVexarNotification> OnNewNotification { get; } = new();

    public void Do(IVexarNotification notification) => OnNewNotification.Invoke(notification);

    protected override void Handle(NewNotificationEvent pushed) => OnVexarNotificationFromSse(pushed.Payload);

    private void OnVexarNotificationFromSse(VexarNotificationFromServerModel? payload)
    {
        // The pattern fails on a null payload as well as on a null message, so both leave by the
        // same exit as blank text, and below it message and vibe are certain to be set.
        if (payload is not { Message: { } message, Vibe: var vibe } || string.IsNullOrWhiteSpace(message))
        {
            Log.Error($"{Name}::OnVexarNotificationFromSse skipping whitespace {payload?.Message}");
            return;
        }

        var style = vibe switch
        {
            VexarNotificationFromServerVibe.Information => HexStyle.NotificationDefault,
            VexarNotificationFromServerVibe.Alert => HexStyle.WarningDefault,
            VexarNotificationFromServerVibe.Error => HexStyle.ErrorDefault,
            _ => Unhandled.Case(Name, vibe, HexStyle.Default, quoted: false),
        };
        Do(new VexarTextNotification(message, style, AnnouncementSeconds));
    }
}
