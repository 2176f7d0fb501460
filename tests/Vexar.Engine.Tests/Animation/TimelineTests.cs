/*
 * Tests TimelinePlayer as it directs a CameraBrain between two shots, shows a portal and fires a
 * clip event. The constructor builds one stage for all the tests: three cameras told apart by
 * their x position, and a four second timeline. The tests read the brain's position to see which
 * camera is live, and Trace to see what was reported.
 */
namespace Vexar.Engine.Tests;

public sealed class TimelineTests : TracedTest
{
    private readonly CameraBrain _brain;
    private readonly TimelinePlayer _player;
    private readonly SceneObject _portal;

    public TimelineTests()
    {
        // Without a blend time of its own the brain cuts at once, so a position in between can
        // only come from the timeline's blend.
        _brain = new SceneObject("eye").Add<CameraBrain>(brain => brain.BlendTime = 0);
        var stage = new SceneObject("stage");
        // "game" has by far the highest priority, so the brain is at 30 whenever the timeline does
        // not direct it.
        foreach (
            var (name, x, priority) in ((string, float, int)[])[("wide", 10, 0), ("close", 20, 0), ("game", 30, 100)]
        )
            new SceneObject(name, stage.Transform).Add<VirtualCamera>(camera =>
                (camera.Transform.Position, camera.Priority) = (Vector3.Right * x, priority)
            );
        _portal = new SceneObject("portal", stage.Transform);
        stage.Add<EventEar>().Heard += Trace.Add;

        var clip = new AnimationClip("intro", 4).Event(3, "gong").Move("wide", (0, 0, 0, 0), (1, 2, 0, 0));
        _player = stage.Add<TimelinePlayer>(player => player.Brain = _brain);
        _player.Timeline = new Timeline(clip).Shot(0, "wide").Shot(2, "close", blend: 1).Show("portal", from: 2);
        _player.Stopped += _ => Trace.Add("stopped");
    }

    [Fact]
    public void A_manual_player_directs_the_camera_until_it_is_advanced_past_its_end()
    {
        _player.IsManual = true;
        _player.Play();
        Host.StepFor(5);
        // Frames alone do not move a manual player, so it stays at its first moment, with the
        // portal still hidden.
        Assert.Equal((10f, false), (_brain.Transform.Position.X, _portal.IsActive));

        _player.Advance(2.5f);
        Host.Step();
        // At 2.5 s the one second blend that began at 2 is halfway. The clip has moved "wide" from
        // 10 to 12, and halfway from there to 20 is 16.
        Assert.Equal((16f, true), (_brain.Transform.Position.X, _portal.IsActive));

        _player.Advance(100);
        _player.Advance(100);
        _player.Stop();
        Host.Step();
        // The second advance and the stop come after the end and report nothing more.
        AssertTrace("gong stopped");
        Assert.Equal(30, _brain.Transform.Position.X);
    }

    [Fact]
    public void A_holding_player_keeps_its_last_moment_until_it_is_stopped()
    {
        _player.HoldsAtEnd = true;
        _player.Play();
        // Six seconds go past the end at four, yet no stop is reported and "close" stays live.
        Host.StepFor(6);
        AssertTrace("gong");
        Assert.Equal(20, _brain.Transform.Position.X);

        _player.Stop();
        AssertTrace("stopped");
    }

    [Fact]
    public void An_empty_timeline_still_reports_its_end()
    {
        _player.Play(new Timeline("nothing", 0));
        Host.Step();
        AssertTrace("stopped");
    }
}
