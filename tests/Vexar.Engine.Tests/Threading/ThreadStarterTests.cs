/*
 * Checks that threads and work handed to ThreadStarter run, and that a failure reaches whoever
 * waits for it. Waits are bounded at 30 seconds, so lost work fails the test instead of hanging
 * it.
 */
namespace Vexar.Engine.Tests;

public sealed class ThreadStarterTests
{
    [Fact]
    public void EachThreadHandedOverRunsThoughOneBeforeItCannotStart()
    {
        // Three signals: one from the first thread's ordinary run, two from the threads handed
        // over after it.
        using var ran = new CountdownEvent(3);
        var started = new Thread(() => ran.Signal()) { IsBackground = true };
        started.Start();
        started.Join();

        // A thread that has ended cannot be started again, so this one is bound to fail, and the
        // two behind it must still get their turn.
        started.StartAside();
        for (var i = 0; i < 2; i++)
            new Thread(() => ran.Signal()) { IsBackground = true }.StartAside();

        Assert.True(
            ran.Wait(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken),
            "every thread that could start ran"
        );
    }

    // Whoever waits for work handed aside is answered, with its result or its failure, and never left waiting.
    [Fact]
    public async Task WorkRunAsideAnswersWithItsResultOrItsFailure()
    {
        // Read before the await, as the code after it may resume on another thread.
        var caller = Environment.CurrentManagedThreadId;
        var worker = await ThreadStarter
            .RunAside("result", () => Environment.CurrentManagedThreadId)
            .WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken);
        var failing = ThreadStarter.RunAside<int>("failure", () => throw new InvalidOperationException("refused"));

        Assert.NotEqual(caller, worker);
        var failure = await Assert.ThrowsAsync<InvalidOperationException>(() =>
            failing.WaitAsync(TimeSpan.FromSeconds(30), TestContext.Current.CancellationToken)
        );
        Assert.Equal("refused", failure.Message);
    }
}
