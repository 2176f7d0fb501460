namespace Vexar.Core.Encounter;

/// <summary>Shows an impulse's message to the player.</summary>
public class LogNotificationImpulseListener() : ApplyingListener<LogNotificationImpulse>("logs notification")
{
    private const float LifeTime = 3.2f;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    protected override Action<LogNotificationImpulse, IImpulsePipeHandle> Applier => Apply_LogNotification;

    private void Apply_LogNotification(LogNotificationImpulse imp, IImpulsePipeHandle handle) =>
        _vexarNotifications.Do(new VexarTextNotification(imp.Message, HexStyle.NotificationDefault, LifeTime));
}
