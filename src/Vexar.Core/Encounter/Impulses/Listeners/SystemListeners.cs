/*
 * Owns the system listeners and passes its own initialisation and disposal on to them. The
 * listeners are constructed together with this object, but they can register only after SystemInit
 * has filled their services, so SystemInit has to finish before SystemInit_SecondPass begins.
 */
namespace Vexar.Core.Encounter;

/// <summary>Installs the listeners that carry out the impulses no pawn owns. Those of equal priority run in this order.</summary>
public sealed class SystemListeners : ISystemHasInit, ISystemHasInitSecondPass, IDisposable
{
    /// <summary>
    /// Held as IDisposable, the one interface the list demands; the two init passes pick out the
    /// listeners that have the matching interface. A listener left out of the list gets neither
    /// pass from here.
    /// </summary>
    private readonly List<IDisposable> _listeners =
    [
        new CreateDeliveryImpulseListener(),
        new CreatePawnImpulseListener(),
        new PlayFxImpulseListener(),
        new CreateManaCrystalImpulseListener(),
        new RollResolutionImpulseListener(),
        new ClashResolutionImpulseListener(),
        new LogNotificationImpulseListener(),
        new TeleportImpulseListener(),
        new PayloadWithPrereqListener(),
        new RandomPayloadImpulseListener(),
        new InvokeActionImpulseListener(),
        new CreateLootsplosionFromItemsListener(),
        new WaitImpulseListener(),
        new ManaSweetListener(),
        new ManaSpicyListener(),
        new ManaKabbalahEarthListener(),
        new ManaKabbalahFireListener(),
        new ManaKabbalahWaterListener(),
        new ManaKabbalahAirListener(),
        new ManaKabbalahBodyListener(),
        new ManaKabbalahSoulListener(),
        new ManaKabbalahSpiritListener(),
        new ManaKabbalahMoonListener(),
        new ManaKabbalahSunListener(),
        new ManaDamnedListener(),
        new ManaGlassPickleListener(),
        new CharacterImpulseListener(),
    ];

    public void SystemInit()
    {
        foreach (var listener in _listeners.OfType<ISystemHasInit>())
            listener.SystemInit();
    }

    public void SystemInit_SecondPass()
    {
        foreach (var listener in _listeners.OfType<ISystemHasInitSecondPass>())
            listener.SystemInit_SecondPass();
    }

    /// <summary>
    /// Disposes in list order, and an exception from one listener would keep the later ones from
    /// being disposed.
    /// </summary>
    public void Dispose() => _listeners.ForEach(listener => listener.Dispose());
}
