namespace Vexar.Engine.Tests;

public sealed class ThreadStarterTests
{
    [Fact]
    public void EachThreadHandedOverRunsThoughOneBeforeItCannotStart()
    {
        using var ran = new CountdownEvent(3);
        var started = new Thread(() => ran.Signal()) { IsBackground = true };
        started.Start();
        started.Join();

        started.StartAside();
        for (var i = 0; i < 2; i++)
            new Thread(() => ran.Signal()) { IsBackground = true }.StartAside();

        Assert.True(
            ran.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken),
            "every thread that could start ran"
        );
    }
}
