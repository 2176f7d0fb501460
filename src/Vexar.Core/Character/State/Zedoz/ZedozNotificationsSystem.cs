namespace Vexar.Core.Character;

/// <summary>Carries notifications to the Zedoz's view. One that nobody is listening for is lost.</summary>
[ResolvableAsStatic]
public interface IZedozNotifications
{
    SubEvent<IZedozNotification> OnNewNotification { get; }
    void Do(IZedozNotification notification);
}

/// <inheritdoc cref="IZedozNotifications"/>
public sealed class ZedozNotificationsSystem : IZedozNotifications
{
    public SubEvent<IZedozNotification> OnNewNotification { get; } = new();

    public void Do(IZedozNotification notification) => OnNewNotification.Invoke(notification);
}
