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

    [Fact]
    public void WorkThatLagsLetsTheFramesGoOnAndEndsInTheFrameItsGameTimeComes()
    {
        using var host = new HeadlessHost();
        long? endedBefore = null;
        OutsideWork.Run(async () =>
        {
            // Another thread asks for the lag, as a relay's handler would.
            await Task.Run(() => OutsideWork.Lag(TimeSpan.FromSeconds(0.5)));
            endedBefore = FrameTime.Frame;
        });
        OutsideWork.Run(() =>
        {
            endedBefore ??= -1;
            return Task.CompletedTask;
        });

        // The frame goes on to the next piece, and the next frames too, until half a second of them has passed.
        host.Step();
        Assert.Equal(-1, endedBefore);
        endedBefore = null;
        host.Step(host.FramesIn(0.5f) - 1);
        Assert.Null(endedBefore);
        var frame = FrameTime.Frame;
        host.Step();
        Assert.Equal(frame, endedBefore);
    }
}
