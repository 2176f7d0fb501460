/*
 * Runs clip players and the shared sources they draw on in a headless host that steps 0.1 s a
 * frame. Source gives every voice the same clip and an authored volume of 0.8, and Player hands a
 * set of sources to a new player. Playback and pauses move only as the host is stepped, while
 * volume settings go through the stage, which is built on that same host.
 */
namespace Vexar.Core.Tests;

public sealed class LevelAudioTests : IDisposable
{
    private static readonly AudioClip Second = SilentClip.Second();

    private readonly HeadlessHost _host = new() { FrameLength = 0.1f };
    private readonly PresentationStage _stage;

    public LevelAudioTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void APlayerPausesBetweenItsBoundsAfterEachClipAndLoopsWithoutThem()
    {
        var pausing = Player([Source("pausing")]);
        var looping = Player([Source("looping")], pause: 0);
        var (paused, looped) = (0, 0);
        pausing.ClipFinishedEvent.Subscribe(() => paused++);
        looping.ClipFinishedEvent.Subscribe(() => looped++);

        _host.Step();
        Assert.True(pausing.IsPlaying && looping.IsPlaying);

        // Long enough for the clip to end once, and short enough that the pause after it, at least
        // 1 s, is still running.
        _host.StepFor(1.2f);
        Assert.Equal((1, false), (paused, pausing.IsPlaying));
        Assert.InRange(pausing.TimeTillNextClip, 1, 3);

        _host.StepFor(pausing.TimeTillNextClip);
        Assert.True(pausing.IsPlaying);
        // The looping player has run past its clip's end too, yet reports no finished clip,
        // because the voice itself loops.
        Assert.Equal((0, true, true), (looped, looping.IsPlaying, looping.Sources[0].AudioSource.Loops));
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void AThirdPlayerOnTwoSharedSourcesWaitsForOneToBeFree()
    {
        SharedLevelAudioSource[] sources = [Source("a"), Source("b")];
        var players = Enumerable.Range(0, 3).Select(_ => Player(sources)).ToArray();

        _host.Step();
        // The player left without a source is found by its state, so the test does not depend on
        // which one is served first.
        var waiting = Assert.Single(players, player => !player.IsPlaying);
        Assert.Contains(_host.Errors, entry => entry.Message.Contains(" no valid audio sources '(Sources: '"));

        // The first two clips end together, and the waiting player takes a source before their pauses run out.
        _host.StepFor(1.2f);
        Assert.True(waiting.IsPlaying);
    }

    [Fact]
    public void ASourceFollowsItsChannelsVolumeSettingAtOnce()
    {
        _stage.Set(Configs.AmbientVolumePercent, 50);
        var ambience = Source("ambience");
        var music = Source("music", UserConfigVolumeChannel.Music);
        _host.Step();
        // The ambient voice plays at 0.8 × 50% = 0.4, while the music voice keeps 0.8 because only
        // the ambient setting was changed.
        Assert.Equal((0.4f, 0.8f), (ambience.AudioSource.Volume, music.AudioSource.Volume));

        _stage.Set(Configs.AmbientVolumePercent, 25);
        // 0.8 × 25% = 0.2, read without a step in between, so the change must not wait for a
        // frame.
        Assert.Equal(0.2f, ambience.AudioSource.Volume, 4);
    }

    [Fact]
    public void AnUnknownChannelIsReportedAndLeavesTheVoiceAsAuthored()
    {
        _stage.Set(Configs.AmbientVolumePercent, 50);
        var source = Source("odd", (UserConfigVolumeChannel)7);
        _host.Step();
        Assert.Equal((0.8f, null), (source.AudioSource.Volume, source.AudioSource.Group));
        var error = Assert.Single(_host.Errors);
        Assert.Equal("SharedLevelAudioSource::OnWake could not handle UserConfigVolumeChannel '7'", error.Message);
    }

    private static SharedLevelAudioSource Source(
        string name,
        UserConfigVolumeChannel channel = UserConfigVolumeChannel.Ambience
    )
    {
        var voice = new SceneObject(name).Add<Voice>(voice => (voice.Volume, voice.Clip) = (0.8f, Second));
        return voice.Add<SharedLevelAudioSource>(source =>
            (source._audioSource, source.VolumeChannel) = (voice, channel)
        );
    }

    /// <summary>
    /// Without a pause the player keeps its own bounds; a pause of 0 sets both bounds to 0, which
    /// makes it loop.
    /// </summary>
    private static ClipsAudioPlayer Player(SharedLevelAudioSource[] sources, float? pause = null) =>
        new SceneObject("player").Add<ClipsAudioPlayer>(player =>
        {
            player.Sources = sources;
            if (pause is { } both)
                (player._minTimeBetweenPlay, player._maxTimeBetweenPlay) = (both, both);
        });
}
