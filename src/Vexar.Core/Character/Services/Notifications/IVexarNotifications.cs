namespace Vexar.Core.Character;

/// <summary>Hands each toast to whatever shows toasts.</summary>
[ResolvableAsStatic]
public interface IVexarNotifications
{
    SubEvent<IVexarNotification> OnNewNotification { get; }
    void Do(IVexarNotification notification);
}
