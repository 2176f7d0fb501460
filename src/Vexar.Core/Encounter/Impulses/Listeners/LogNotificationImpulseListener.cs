/*
 * Turns a LogNotificationImpulse into a text notification at FinalUse priority; SystemInit must
 * fill both services before SystemInit_SecondPass registers the handler, and Dispose cancels the
 * registration.
 */
namespace Vexar.Core.Encounter;

/// <summary>Shows an impulse's message to the player.</summary>
public class LogNotificationImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    private CancelBundle _cancels = new();

    public virtual void SystemInit_SecondPass() =>
        _cancels += _encounterRerariri.RegisterApply<LogNotificationImpulse>(
            ImpulsePriority.FinalUse,
            NodeLabelBuilder.LabelFor(this, "logs notification"),
            default,
            default,
            Apply_LogNotification
        );

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    private const float LifeTime = 3.2f;

    /// <summary>
    /// Filled by the same Resolve.Auto call as the registration service, so it is set before the
    /// handler can be registered.
    /// </summary>
    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

    /// <summary>
    /// Just the text comes from the impulse; style and lifetime are fixed here.
    /// </summary>
    private void Apply_LogNotification(LogNotificationImpulse imp, IImpulsePipeHandle handle) =>
        _vexarNotifications.Do(new VexarTextNotification(imp.Message, HexStyle.NotificationDefault, LifeTime));
}
