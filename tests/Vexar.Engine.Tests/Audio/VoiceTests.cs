/*
 * Exercises a Voice playing a one-second clip of constant level, both with and without a
 * SoundStream to read from. Host frames move the voice's own clock, while Hear pulls samples from
 * the stream, so the two advance separately and a test chooses which one moves. Connect must come
 * before anything is heard, and Dispose clears the static stream so that the next test begins
 * without a device.
 */
namespace Vexar.Engine.Tests;

public sealed class VoiceTests : IDisposable
{
    private const float Level = 0.5f;

    private readonly HeadlessHost _host = new();
    private readonly Voice _voice = new SceneObject().Add<Voice>();
    private int _renders;

    public VoiceTests() =>
        _voice.Clip = new AudioClip(
            "one second",
            AudioClip.SampleRate,
            channels: 1,
            () =>
            {
                _renders++;
                // Each sample is 16383, about 0.5 of full scale, so the level read back does not
                // depend on where in the clip a read lands.
                return [.. Enumerable.Repeat((short)(Level * short.MaxValue), AudioClip.SampleRate)];
            }
        );

    public void Dispose()
    {
        _host.Dispose();
        SoundStream.Current = null;
    }

    [Fact]
    public void Without_a_device_a_sound_ends_on_time_and_is_never_synthesised()
    {
        // The voice must keep time with game time stopped and its sound muted.
        FrameTime.Scale = 0f;
        _voice.IsMuted = true;
        _voice.Play();
        _host.StepFor(0.6f);
        _voice.Pause();
        _host.StepFor(5f);
        Assert.False(_voice.IsPlaying);

        _voice.Play();
        // Playing resumes at 0.6 s, so this reaches 0.95 s of the one-second clip, and the next
        // 0.1 s passes its end.
        _host.StepFor(0.35f);
        Assert.True(_voice.IsPlaying);
        _host.StepFor(0.1f);
        Assert.False(_voice.IsPlaying);
        Assert.Equal(0, _renders);
    }

    [Fact]
    public void A_loop_sounds_until_its_object_is_switched_off()
    {
        Connect();
        _voice.Loops = true;
        _voice.Play();
        _host.StepFor(3f);
        AssertHeard(Level, Level, after: 3f);

        _voice.SceneObject.SetActive(false);
        Assert.False(_voice.IsPlaying);
        AssertHeard(0f, 0f);
    }

    [Fact]
    public void The_device_holds_its_place_through_a_pause_and_rings_out_after_the_voice_is_freed()
    {
        Connect();
        _voice.Play();
        AssertHeard(Level, Level);
        _voice.Pause();
        AssertHeard(0f, 0f, after: 2f);

        _voice.Play();
        // Frames alone end the voice here; the stream has handed out only 0.05 s of the clip. The
        // next 0.9 s therefore still sounds, and the last 0.1 s runs past the end into silence.
        _host.StepUntil(() => !_voice.IsPlaying);
        _voice.Stop();
        AssertHeard(Level, Level, after: 0.9f);
        AssertHeard(0f, 0f, after: 0.1f);
    }

    [Fact]
    public void Gains_multiply_down_the_tree_and_a_new_blend_starts_where_the_last_one_stands()
    {
        var mixer = new Mixer();
        var parent = mixer.AddGroup("gameplay");
        var group = _voice.Group = mixer.AddGroup("pawns", parent);
        mixer.BlendTo(new("paused", (parent, 0f), (group, 0.6f)), seconds: 1f);
        _host.StepFor(0.5f);
        mixer.BlendTo(new("combat", (group, 0.8f)), seconds: 1f);
        // Halfway, the parent stands at 0.5 and the group, on its way from 1 to 0.6, at 0.8.
        Assert.Equal(0.5f * 0.8f, group.Gain, 0.001f);

        _host.StepFor(1f);
        Connect();
        _voice.Volume = 0.5f;
        _voice.Play();
        // The second blend does not name the parent, which returns to 1, so the gain is volume 0.5
        // times group 0.8.
        AssertHeard(Level * 0.4f, Level * 0.4f);
    }

    [Fact]
    public void A_positional_sound_comes_from_its_side_of_the_listener_and_carries_far()
    {
        Connect();
        new SceneObject().Add<SoundListener>().Transform.Euler = new(0f, 90f, 0f);
        _voice.IsPositional = true;
        _voice.Play();
        // Turned 90 degrees, the listener faces +X and has -Z on its right.
        _voice.Transform.Position = new(0f, 0f, -5f);
        var (left, right) = Hear(0.05f);
        Assert.True(right > 2f * left && left > 0f);

        _voice.Transform.Position = new(90f, 0f, 0f);
        AssertHeard(Level / 2f, Level / 2f);
    }

    [Fact]
    public void Forty_voices_at_once_stay_within_range()
    {
        Connect();
        for (var i = 0; i < 40; i++)
            _voice.Instantiate().Play();
        // Unlimited, forty voices at 0.5 would add up to 20.
        Assert.InRange(Hear(0.05f).Left, 0.9f, 1f);
    }

    private void Connect()
    {
        SoundStream.Current = new();
        _host.Await(_voice.Clip!.RenderAsync());
    }

    private (float Left, float Right) Hear(float seconds)
    {
        _host.Step();
        // Samples are interleaved left and right. Only the last pair is returned, so a longer
        // stretch skips over what sounded earlier.
        var samples = new float[2 * (int)(seconds * AudioClip.SampleRate)];
        SoundStream.Current!.Read(samples);
        return (samples[^2], samples[^1]);
    }

    private void AssertHeard(float left, float right, float after = 0.05f)
    {
        var heard = Hear(after);
        Assert.Equal(left, heard.Left, 0.001f);
        Assert.Equal(right, heard.Right, 0.001f);
    }
}
