namespace Vexar.Engine.Tests;

public sealed class OutsideWorkTests
{
    [Fact]
    public void AStepperRunsWorkInTurnBetweenFramesAndWorkStartedTogetherSideBySide()
    {
        using var host = new HeadlessHost();
        List<string> done = [];

        // Each of a pair waits for the other, which only works side by side.
        var pair = new Barrier(2);
        using (OutsideWork.Together())
        {
            OutsideWork.Run(() => Meet("left"));
            OutsideWork.Run(() => Meet("right"));
        }
        OutsideWork.Run(() => Record("alone"));
        OutsideWork.Run(() => Record("after"));
        Assert.Empty(done);

        host.Step();
        Assert.Equal(["left", "right"], done[..2].Order());
        Assert.Equal(["alone", "after"], done[2..]);

        Task Meet(string name) =>
            Task.Run(() =>
            {
                if (pair.SignalAndWait(TimeSpan.FromSeconds(10)))
                    Record(name);
            });

        Task Record(string name)
        {
            lock (done)
                done.Add(name);
            return Task.CompletedTask;
        }
    }
}
