using System.Runtime.CompilerServices;

namespace Vexar.Engine.Tests;

public sealed class HostTests
{
    [Fact]
    public void AHostQuitsItsObjectsAndLeavesNothingToTheNext()
    {
        List<string> trace = [];
        using (var first = new HeadlessHost())
        {
            Probe.On("a", trace).When("destroy", () => Probe.On("parting", trace));
            first.Step();
            FrameTime.Scale = 0f;
            MainThread.Post(() => trace.Add("posted"));
            FrameLoop.Add(FramePhase.Steps, () => trace.Add("hook"));
            Assert.Throws<InvalidOperationException>(() => new HeadlessHost());
            trace.Clear();
        }

        using var second = new HeadlessHost();
        second.Step();

        Assert.Equal(["a.quit", "a.disable", "a.destroy"], trace);
        Assert.Equal((1, second.FrameLength), (FrameTime.Frame, FrameTime.Now));
        Assert.Empty(Scenes.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void AHostThatQuitsLeavesNothingOfItsInterfaceHeld()
    {
        var shown = ShowAndQuit();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Equal([false, false], shown.Select(each => each.IsAlive));
    }

    // A canvas that was laid out, hit by the pointer and searched for a key stop, shown in a call of its own so that
    // no local of the test still holds it.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference[] ShowAndQuit()
    {
        using var host = new HeadlessHost();
        var canvas = UiTransform.Create("Canvas").SceneObject.Add<Canvas>().UiTransform;
        var column = UiTransform
            .Create("Column", canvas)
            .Pin(Alignment.BottomLeft, new(100, 200), Vector2.Zero)
            .SceneObject.Add<StackLayout>();
        var row = UiTransform.Create("Row", column.Transform).SceneObject.Add<Image>().SceneObject;
        row.Add<LayoutSize>(size => size.PreferredHeight = 100);
        InputFeed.MovePointer(new(50, 150));
        InputFeed.SetKey(Key.Tab, true);
        host.Step();
        InputFeed.SetKey(Key.Tab, false);
        host.Step();
        Assert.Equal(row, HitTest.Frontmost(new(50, 150))?.SceneObject);
        return [new(canvas.SceneObject), new(row)];
    }

    [Fact]
    public void TheSameSeedGivesTheSameRun()
    {
        Assert.Equal(Run(seed: 3), Run(seed: 3));
        Assert.NotEqual(Run(seed: 3), Run(seed: 4));

        static string Run(int seed)
        {
            using var host = new HeadlessHost(seed);
            var jobs = Enumerable.Range(0, 20).Select(_ => Workers.Run(() => $"{Rand.Value} {WallClock.UtcNow.Ticks}"));
            return string.Concat(host.Await(Task.WhenAll(jobs)));
        }
    }

    // The game picks its graphics preset, and with it how many pins the map shows, by the device's memory: a headless
    // run plays the same on any machine only if it stands for one device.
    [Fact]
    public void AHeadlessHostStandsForOneDeviceWhateverTheMachine()
    {
        var machine = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);
        using (new HeadlessHost())
            Assert.Equal(HeadlessHost.DeviceMemoryMegabytes, Application.SystemMemoryMegabytes);
        using (new EngineHost())
            Assert.Equal(machine, Application.SystemMemoryMegabytes);
    }

    [Fact]
    public void ARealTimeRunEndsWithTheFrameThatQuits()
    {
        using var host = new EngineHost();
        FrameLoop.Add(
            FramePhase.Steps,
            () =>
            {
                if (FrameTime.Frame == 3)
                    Application.Quit();
            }
        );
        host.Run();
        Assert.Equal(3, FrameTime.Frame);
    }
}
