using System.Runtime.CompilerServices;

namespace Vexar.Core.Tests;

public sealed class PooledAlertTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly UiStage _stage;

    public PooledAlertTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    // The map's refusal of a pin shows an alert whose dismissal holds the whole map it was shown over; parked in the
    // pool, the alert must not keep that map alive until it is next shown.
    [Fact]
    public void A_dismissed_alert_lets_go_of_what_its_dismissal_held()
    {
        var held = ShowAlertHolding();
        _host.Wait(1);
        var alert = Scenes.FindAll<PopUpAlertViewController>().Single(view => view.Id.HasVal);
        alert._back.Click();
        _host.Wait(1);
        Assert.DoesNotContain(Scenes.FindAll<PopUpAlertViewController>(), view => view.Id.HasVal);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(held.TryGetTarget(out _), "the parked alert still holds its dismissal's state");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<object> ShowAlertHolding()
    {
        var state = new object[1024];
        var alerts = Resolve.Find<IAlertUi>()!;
        alerts.Do("Title".Some(), "Message".Some(), alerts.GenericWarningStyle, () => GC.KeepAlive(state));
        return new(state);
    }
}
