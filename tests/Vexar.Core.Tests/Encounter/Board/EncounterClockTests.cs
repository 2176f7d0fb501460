/*
 * Drives an encounter clock frame by frame through a headless host and checks when its ticks fall.
 * The constructor sets frames of 0.125 s against ticks of 0.25 s, so two frames hold one tick
 * unless a test sets another length. xUnit builds a new instance for each case, so no clock state
 * carries over.
 */
namespace Vexar.Core.Tests;

public sealed class EncounterClockTests : IDisposable
{
    private readonly HeadlessHost _host = new() { FrameLength = 0.125f };
    private readonly EncounterClockSystem _clock;

    public EncounterClockTests()
    {
        _clock = new SceneObject().Add<EncounterClockSystem>();
        _clock.SetTickTime(0.25f);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Plain truncation would fail here: 2.1f / 0.3f comes out just under 7 in floats, yet 7 is
    /// expected. Rounding to nearest fails too, since 3.2 / 0.3 is about 10.67 and must give 10.
    /// </summary>
    [Theory]
    [InlineData(0.3f, 0.9f, 3)]
    [InlineData(0.3f, 2.1f, 7)]
    [InlineData(0.3f, 3f, 10)]
    [InlineData(0.3f, 3.2f, 10)]
    [InlineData(0.5f, 1.2f, 2)]
    public void SecondsCountTheWholeTicksTheyHold(float tickTime, float seconds, int ticks)
    {
        _clock.SetTickTime(tickTime);
        Assert.Equal(ticks, _clock.SecondsToTicks(seconds));
    }

    [Fact]
    public void ALongFramePaysOutItsTicksOneAFrame()
    {
        _clock.SetTickTime(0.1f);
        var ticks = new List<int>();
        foreach (var seconds in (float[])[0.32f, 0.001f, 0.001f, 0.001f])
        {
            _host.RunFrame(seconds);
            ticks.Add(_clock.ElapsedTicks);
        }

        Assert.Equal([1, 2, 3, 3], ticks);
    }

    [Fact]
    public void OnlyTheFirstPauseCanResumeTicksAndPhysics()
    {
        var first = _clock.Pause();
        _clock.Pause().Cancel();
        _host.Step(8);
        Assert.Equal((0, true), (_clock.ElapsedTicks, Physics.IsPaused));

        first.Cancel();
        _host.Step(2);
        Assert.Equal((0, false), (_clock.ElapsedTicks, Physics.IsPaused));
        // Two frames already hold 0.25 s, yet the first tick after a resume shows on the third.
        _host.Step();
        Assert.Equal(1, _clock.ElapsedTicks);
    }

    [Fact]
    public void AStoppedClockCountsFromZeroAndCannotBeToggled()
    {
        _host.Step(5);
        _clock.Stop();
        _host.Step(2);

        Assert.Equal((1, 0.25f), (_clock.ElapsedTicks, _clock.ElapsedTime));
        Assert.Equal(ClockState.NoEncounter, _clock.Toggle());
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    public void AFightTicksFromItsBeginningHoweverLongItsLevelTookToLoad(int framesBefore)
    {
        var ticks = 0;
        _clock.OnTick.Subscribe(() => ticks++);
        _host.Step(framesBefore);
        _clock.HoldUntilBegun();
        ticks = 0;
        _host.Step(5);
        var whileLoading = ticks;

        _clock.Begin();
        _host.Step(2);
        var byAWholeTick = ticks;
        _host.Step();

        Assert.Equal((0, 0, 1), (whileLoading, byAWholeTick, ticks));
    }

    [Fact]
    public void SlowMotionWearsOffInRealTime()
    {
        _clock.EngineTimescaleLerp.Set(0.5f, 1f, new LinLerp(1f).Some<ILerp>());
        _host.Step(8);

        // Eight frames make one real second, enough to end the lerp; game time averages about 0.75
        // of it.
        Assert.Equal(1, FrameTime.Scale);
        Assert.InRange(_clock.ElapsedTime, 0.6f, 0.85f);
    }
}
