/*
 * Turns the clash stored in an impulse into a multiplier and returns the impulse scaled by it. It
 * is registered as a process step, so its return value replaces the impulse, unlike the apply
 * listeners, which only act. SystemInit must come first, as the second pass needs the resolved
 * services.
 */
namespace Vexar.Core.Encounter;

/// <summary>Scales an impulse by the attack and defence that the pawns' rules wrote into it.</summary>
public class ClashResolutionImpulseListener : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    /// <summary>
    /// Handed to the notification as its lifetime.
    /// </summary>
    private const float MathsLifeTime = 5;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _vexarNotifications = null!;

#pragma warning disable CS0414
    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;
#pragma warning restore CS0414

    [ResolveStatic]
    private readonly IEncounterRerariri _encounterRerariri = null!;

    /// <summary>
    /// Collects both the process registration and the config binding, so one Clear ends the two.
    /// </summary>
    private CancelBundle _cancels = new();

    private bool _showEncounterMaths;

    public virtual void SystemInit_SecondPass()
    {
        _cancels += _encounterRerariri.RegisterProcess<IClashingImpulse>(
            ImpulsePriority.ApplyClash,
            NodeLabelBuilder.LabelFor(this, "resolves clash"),
            default,
            default,
            Process_IClashingImpulse
        );
        // Keeps the flag in step with the setting, so the handler need not look it up for every
        // impulse.
        _cancels += _config.Bind(Configs.ShowEncounterMaths, show => _showEncounterMaths = show, BindProtocol.CallNow);
    }

    public virtual void SystemInit() => Resolve.Auto(this);

    public virtual void Dispose()
    {
        _cancels.Clear();
        GC.SuppressFinalize(this);
    }

    public IEncounterImpulse Process_IClashingImpulse(IClashingImpulse imp, IImpulsePipeHandle handle)
    {
        if (imp.ClashMode == ClashMode.Ignore)
            return imp;

        var multiplier = imp.Clash.GetClashedMultiplier();
        // The impulse's own ScalarMult sets the limits: damage keeps its floor of 1, while stagger
        // may drop below it. The clash stays in the result, so a second pass would scale again.
        var result = imp.ScalarMult(multiplier);
        // Only the message depends on both totals being above 0; the scaling has already been done
        // either way.
        if (
            _showEncounterMaths && imp.Clash is { Attack.Total: > 0 and var attack, Defense.Total: > 0 and var defense }
        )
            _vexarNotifications.Do(
                new VexarTextNotification(
                    $"{attack} vs {defense} x{multiplier:N2}",
                    handle.Context.Style,
                    MathsLifeTime
                )
            );
        return result;
    }
}
