/*
 * Checks the audio system, the tokens it hands out, and the music and ambience handlers built on
 * it. A PresentationStage over a headless host supplies the audio, music and assets, and simulated
 * time passes as the host is stepped. Play starts a single sound and Append puts a playlist on the
 * music stack; tests then step time and look at tokens, handler states and the number of active
 * sources. Ambient handlers are ticked by hand through StepAndTick.
 */
namespace Vexar.Core.Tests;

public sealed class AudioTests : IDisposable
{
    /// <summary>
    /// One second of silence shared by the tests of this class, so no test may destroy it. The
    /// waits below are chosen around that length.
    /// </summary>
    private static readonly AudioClip Second = SilentClip.Second();

    private readonly HeadlessHost _host = new();
    private readonly PresentationStage _stage;

    /// <summary>
    /// The stage needs the host, and a field initializer cannot read another instance field, so it
    /// is made here.
    /// </summary>
    public AudioTests() => _stage = new(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void ASpentTokenLeavesTheNextSoundAlone()
    {
        var spent = Play();
        // The one-second clip is over by now, so its source is free for the next sound. Fading or
        // cancelling the spent token must not reach whatever plays there since.
        _host.StepFor(1.5f);
        var next = Play();
        spent.FadeOut(null, AnimProtocol.Skip);
        (spent + new CancelToken(() => { })).Cancel();
        Assert.Equal((false, true), (spent.IsPlaying, next.IsPlaying));
    }

    [Fact]
    public void AMissingOrDestroyedClipMakesNoRequest()
    {
        // A clip of its own, because destroying the shared one would spoil the other tests.
        var gone = SilentClip.Second("gone");
        gone.DestroyNow();
        Assert.True(((AudioClip?)null).SomeNotNullRequest(VolumeChannel.UiFx, StaticTref.Default).IsNone);
        Assert.True(gone.SomeNotNullRequest(VolumeChannel.UiFx, StaticTref.Default).IsNone);

        // The short overload fills in volume 1 and a single play; the longer one further down
        // takes both from the caller.
        var request = Second.SomeNotNullRequest(VolumeChannel.LevelFx, StaticTref.Default).Val;
        Assert.Equal(
            (Second, 1f, VolumeChannel.LevelFx, AudioProtocol.Once, StaticTref.Default, false),
            (request.Clip, request.Volume, request.Channel, request.Protocol, request.Tref.Val, request.Next.HasVal)
        );
        Assert.True(Second.SomeNotNullRequest(VolumeChannel.LevelFx, null).Val.Tref.IsNone);

        var looped = Second.SomeNotNullRequest(0.25f, VolumeChannel.Music, AudioProtocol.Loop, default).Val;
        Assert.Equal(
            (0.25f, VolumeChannel.Music, AudioProtocol.Loop, false, false),
            (looped.Volume, looped.Channel, looped.Protocol, looped.Tref.HasVal, looped.Next.HasVal)
        );
    }

    // The list forgets its sounds at once; each fades on its own and ends when its fade does.
    [Fact]
    public void AListOfSoundsFadesOutAfterItIsCleared()
    {
        var (first, second) = (Play(), Play());
        List<AudioToken> fading = [first, second];
        fading.FadeOutAndClear(new LinLerp(0.2f), AnimProtocol.Do);
        Assert.Empty(fading);
        // Clearing the list does not cut the sounds: both still play right after the call, and 0.3
        // seconds later the 0.2-second fade has ended them.
        Assert.Equal((true, true), (first.IsPlaying, second.IsPlaying));
        _host.StepFor(0.3f);
        Assert.Equal((false, false), (first.IsPlaying, second.IsPlaying));
    }

    /// <summary>
    /// The value 17 stands for a channel the enum does not handle: it falls back to the Ui volume
    /// and logs one error, while the handled channels must log none.
    /// </summary>
    [Theory]
    [InlineData(VolumeChannel.UiReward, UserConfigVolumeChannel.Ui)]
    [InlineData(VolumeChannel.Music, UserConfigVolumeChannel.Music)]
    [InlineData(VolumeChannel.OneShotAmb, UserConfigVolumeChannel.Ambience)]
    [InlineData(VolumeChannel.PlayerPawn, UserConfigVolumeChannel.Gameplay)]
    [InlineData(VolumeChannel.LevelFx, UserConfigVolumeChannel.Gameplay)]
    [InlineData((VolumeChannel)17, UserConfigVolumeChannel.Ui)]
    public void EachChannelFallsUnderOneOfThePlayersVolumes(VolumeChannel channel, UserConfigVolumeChannel volume)
    {
        Assert.Equal(volume, channel.ToUserConfigVolumeChannel());
        Assert.Equal(
            (int)channel > 16
                ? ["VolumeChannelUtilities::ToUserConfigVolumeChannel could not handle VolumeChannel '17'"]
                : [],
            _host.Errors.Select(entry => entry.Message)
        );
    }

    [Fact]
    public void TheFortyFirstSoundIsRefusedUntilASourceIsFree()
    {
        // Loops do not end by themselves, so the first 40 keep their sources and the last request
        // finds none. It still gets a token, but one that is not playing.
        var tokens = Enumerable.Range(0, AudioSystem.NumberOfSources + 1).Select(_ => Loop()).ToList();
        Assert.Equal((40, false), (_stage.Audio.ActiveSources, tokens[^1].IsPlaying));
        // Running out is logged but is not an error, as the empty error list at the end confirms.
        Assert.Single(_host.Logged, entry => entry.Message.EndsWith(" ran out of audio sources"));

        // Cancelling frees the source at once: the next loop starts without a step of the host.
        tokens[0].Cancel();
        Assert.True(Loop().IsPlaying);
        Assert.Empty(_host.Errors);

        AudioToken Loop() => _stage.Audio.Do(new AudioClipRequest(Second, 1, VolumeChannel.UiFx, AudioProtocol.Loop));
    }

    /// <summary>
    /// After three seconds the first clip is long over. Left alone it hands on to the loop, which
    /// leaves one active source; cancelled, it leaves none, as the follower is dropped with it.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AChainGoesOnOnlyWhenItsSoundEndsByItself(bool cancels, int playing)
    {
        var token = Play(next: new AudioClipRequest(Second, 1, VolumeChannel.UiFx, AudioProtocol.Loop));
        if (cancels)
            token.Cancel();
        _host.StepFor(3);
        Assert.Equal(playing, _stage.Audio.ActiveSources);
    }

    [Fact]
    public void TheFirstSoundsTokenStopsTheLoopThatFollowsIt()
    {
        var token = Play(next: new AudioClipRequest(Second, 1, VolumeChannel.UiFx, AudioProtocol.Loop));
        _host.StepFor(3);
        // The token stands for the whole chain, not for its first clip: two seconds after that
        // clip ended it still reports playing, and cancelling it stops the loop.
        Assert.Equal((true, 1), (token.IsPlaying, _stage.Audio.ActiveSources));

        token.Cancel();
        _host.Step();
        Assert.Equal((false, 0), (token.IsPlaying, _stage.Audio.ActiveSources));
    }

    [Fact]
    public void ASoundCancelledWhileLoadingNeverStarts()
    {
        using var clip = _stage.Assets.AssetRepo.Sounds.ByRef.Get(new AssetId<AudioClip>("moth_waltz"));
        // The cancel comes in the same frame as the request, before the host has stepped. The
        // check then looks at the voices in the scene, since a late load could start one even
        // though the token was cancelled.
        _stage.Audio.Do(new AudioRefRequest(clip, VolumeChannel.Music)).Cancel();
        _host.StepFor(0.2f);
        Assert.DoesNotContain(Scenes.FindAll<Voice>(), voice => voice.IsPlaying);
    }

    [Fact]
    public void ClearingTheMusicFreesTheVoicesOfCoveredHandlers()
    {
        // The second playlist covers the first, so clearing has to release the voices of both and
        // not just those of the top one.
        Append("map");
        Append("shop");
        _stage.Music.Clear(null, AnimProtocol.Skip);
        Assert.Equal(0, _stage.Audio.ActiveSources);
    }

    [Fact]
    public void MusicCoveredBetweenTracksIsFollowedAgain()
    {
        // The map's track ends at 1 second and its 2-second pause runs until about 3. The shop
        // covers it at 1.5 and leaves at once, so silence is right at 1.7, and by 3.7 the map must
        // be playing its next track.
        Append("map", pause: 2);
        _host.StepFor(1.5f);
        Append("shop").End();
        _host.StepFor(0.2f);
        Assert.False(_stage.Music.IsMusicPlaying);
        _host.StepFor(2);
        Assert.True(_stage.Music.IsMusicPlaying);
    }

    // The map after a battle stays quiet for a while before its first track; fresh from login it plays at once.
    [Fact]
    public void APlaylistWithAFirstWaitIsSilentUntilThatWaitIsOver()
    {
        // The 3 is the wait before the first track. At 2.5 seconds the handler already counts as
        // playing though nothing sounds; at 3.5 its first track is under way.
        var waiting = _stage.Music.AppendAndPlay(
            new PlaylistMusicHandler("map", [Second], 1, 3, 0.5f, 0.5f),
            null,
            AnimProtocol.Skip
        );
        _host.StepFor(2.5f);
        Assert.Equal(MusicPlayState.Playing, waiting.Handler!.State);
        Assert.False(_stage.Music.IsMusicPlaying);
        _host.StepFor(1);
        Assert.True(_stage.Music.IsMusicPlaying);
    }

    [Fact]
    public void AScreenThatHandsOverKeepsItsMusic()
    {
        var first = Append("shop");
        first.End();
        // The new playlist has the same label and comes in the same frame as the end of the old
        // one, so the running handler is taken over and the new one is not used. The short wait
        // afterwards shows that the earlier end does not stop it late.
        Assert.Same(first.Handler, Append("shop").Handler);
        _host.StepFor(0.2f);
        Assert.Equal(MusicPlayState.Playing, first.Handler!.State);
    }

    [Fact]
    public void AnEmptyListPlaysNothingAndAShortOneIsDealtAgain()
    {
        Append("silence", tracks: []);
        _host.StepFor(1);
        Assert.Equal(0, _stage.Audio.ActiveSources);

        var pads = new TrackCycle([Second]);
        // With a single clip each Take empties the round, so the next one has to deal it again.
        Assert.Equal([Second, Second, Second], [pads.Take(), pads.Take(), pads.Take()]);
        Assert.Empty(_host.Errors);
    }

    [Fact]
    public void APlaylistPlaysEachTrackOnceARoundAndShowsWhatIsLeft()
    {
        AudioClip[] tracks = [SilentClip.Second("a"), SilentClip.Second("b"), SilentClip.Second("c")];
        var handler = new PlaylistMusicHandler("round", tracks);
        _stage.Music.AppendAndPlay(handler, null, AnimProtocol.Skip);
        List<AudioClip> heard = [];
        // Gives the clip that sounds now, or null in the gap between tracks, when the token is
        // absent or no longer playing.
        AudioClip? Playing() => handler.Token.ValOr(null) is { IsPlaying: true } token ? token.Clip.ValOr(null) : null;
        for (var i = 0; i < 3; i++)
        {
            heard.Add(Playing()!);
            // A track leaves the list as it starts, so 2, 1 and then 0 remain, and the one playing
            // is not among them.
            Assert.Equal(2 - i, handler.CurrentPlayList.Count);
            Assert.DoesNotContain(heard[^1], handler.CurrentPlayList);
            // There is no wait after the third track, because the next one would belong to a new
            // round.
            if (i < 2)
                _host.StepUntil(() => Playing() is { } next && next != heard[^1]);
        }
        // The names are sorted before they are compared, so any order of play passes as long as
        // each track is heard once.
        Assert.Equal(["a", "b", "c"], heard.Select(clip => clip.Name).Order());
    }

    // Each handler is its own kind of music player: a list keeps one track and no pad, a battle a theme and a pad.
    [Fact]
    public void EachMusicHandlerIsAPlayerOfItsOwnWithTheMembersOfItsKind()
    {
        foreach (var kind in new[] { typeof(PlaylistMusicHandler), typeof(CombatMusicHandler) })
            Assert.Equal((typeof(object), true), (kind.BaseType, kind.IsAssignableTo(typeof(IMusicHandler))));
        var playlist = typeof(PlaylistMusicHandler);
        Assert.NotNull(playlist.GetProperty(nameof(PlaylistMusicHandler.Token)));
        // The names are given as text, because nameof could not refer to properties that the type
        // must not have.
        foreach (var name in new[] { "ThemeToken", "PadToken", "Volume" })
            Assert.Null(playlist.GetProperty(name));
    }

    [Fact]
    public void APlaylistStopsItsTrackButAStopBetweenTracksLeavesItCountingItsPause()
    {
        var handler = new PlaylistMusicHandler("waits", [Second], 1, 0, 5, 5);
        _stage.Music.AppendAndPlay(handler, null, AnimProtocol.Skip);
        // An empty token means the track is over and the 5-second pause has begun.
        _host.StepUntil(() => !handler.Token.HasVal);

        handler.Stop(null, AnimProtocol.Skip);
        // A stop with no track sounding leaves the state at Playing, so the countdown goes on and
        // another track starts. The same call made during that track does stop the handler.
        Assert.Equal(MusicPlayState.Playing, handler.State);
        _host.StepUntil(() => handler.Token.HasVal);
        handler.Stop(null, AnimProtocol.Skip);
        Assert.Equal(MusicPlayState.Stopped, handler.State);
    }

    // Two themes over three pads: once both themes have been heard, the round is dealt again, its pads with it.
    [Fact]
    public void ABattlesThemesHeardToTheEndAreDealtAgainWithAFreshRoundOfPads()
    {
        // Builds the ids and the clips in the same order, so that entry for entry they belong
        // together.
        static AppAudioArray Tracks(params string[] names) =>
            new(
                [.. names.Select(name => new AssetId<AudioClip>("sounds", name.Some()))],
                [.. names.Select(SilentClip.Second)]
            );
        var playlist = new AppCombatMusicPlaylist
        {
            CalmNeutralTracks = Tracks("theme_a", "theme_b"),
            PadNeutralTracks = Tracks("pad_a", "pad_b", "pad_c"),
        };
        var handler = new CombatMusicHandler("combat", playlist, 1);
        _stage.Music.AppendAndPlay(handler, null, AnimProtocol.Skip);

        // Three pads less the one playing leaves 2, and the second theme takes another, leaving 1.
        // The third theme starts a new round, so the pads are dealt again and one is taken: 2,
        // where going on with the old round would give 0.
        List<int> padsLeft = [handler.CurrentPadPlayList.Count];
        for (var i = 0; i < 2; i++)
        {
            var playing = handler.ThemeToken.ValOr(null);
            // Waits for a token other than the last one; the pattern also passes over the gap in
            // which there is none.
            _host.StepUntil(() => handler.ThemeToken.ValOr(null) is { } next && next != playing);
            padsLeft.Add(handler.CurrentPadPlayList.Count);
        }
        Assert.Equal([2, 1, 2], padsLeft);
    }

    // A theme that ends cuts its pad, which is kept, spent, until the next track replaces it.
    [Fact]
    public void ABattlesThemeCutsItsPadWhenItEndsAndTheSpentPadWaitsForTheNextTrack()
    {
        static AppAudioArray Tracks(string name, AudioClip clip) =>
            new([new AssetId<AudioClip>("sounds", name.Some())], [clip]);
        // Three seconds of samples outlast the one-second theme, so if the pad is silent when the
        // theme ends, it was cut and did not run out.
        var longPad = new AudioClip("long_pad", AudioClip.SampleRate, 1, () => new short[3 * AudioClip.SampleRate]);
        var playlist = new AppCombatMusicPlaylist
        {
            CalmNeutralTracks = Tracks("theme", SilentClip.Second("theme")),
            PadNeutralTracks = Tracks("long_pad", longPad),
        };
        var handler = new CombatMusicHandler("combat", playlist, 1, 1, 1);
        // Made with no one on a board, it reckons the fight calm and even from the start.
        Assert.Equal(CombatMusicHandler.CombatState.CalmNeutral, handler.CurrentCombatState);
        _stage.Music.AppendAndPlay(handler, null, AnimProtocol.Skip);
        var pad = handler.PadToken.ValOr(null)!;
        Assert.True(pad.IsPlaying);

        _host.StepUntil(() => !handler.ThemeToken.HasVal);
        // The handler still holds a pad token, the same object as before, but it no longer plays.
        // Code that asks whether a pad sounds must look at IsPlaying and not just at HasVal.
        Assert.Equal((true, false), (handler.PadToken.HasVal, pad.IsPlaying));
        Assert.Same(pad, handler.PadToken.ValOr(null));

        _host.StepUntil(() => handler.ThemeToken.HasVal);
        Assert.NotSame(pad, handler.PadToken.ValOr(null));
        Assert.True(handler.PadToken.ValOr(null)!.IsPlaying);
    }

    [Fact]
    public void AmbienceWaitsOutTheMusicAndKeepsItsPauseForTheSameSounds()
    {
        var ambience = new PlaylistAmbientSoundsHandler();
        ambience.SetSounds("wind", [Second], 1, 0.5f, 0.5f);
        var music = Append("theme");
        StepAndTick(ambience, 30);
        // The pause does not count while music plays, however often the handler is ticked.
        Assert.Equal(0, ambience.TimeSinceLastTrack);

        music.End();
        // Gives the music time to end before the pause is allowed to count.
        _host.StepFor(0.5f);
        StepAndTick(ambience, 6);
        var waited = ambience.TimeSinceLastTrack;
        // The same label and clips come with a pause of 9 seconds, yet the handler keeps both the
        // 0.5 it had drawn and the time already waited. Otherwise setting the same sounds
        // repeatedly would put the next one off again and again.
        ambience.SetSounds("wind", [Second], 1, 9, 9);
        Assert.Equal((0.5f, waited), (ambience.TimeTillNextTrack, ambience.TimeSinceLastTrack));
        Assert.InRange(waited, 0.05f, 0.5f);

        // Without an encounter or a map it plays flat, and then draws its next pause.
        var free = AudioSystem.NumberOfSources - _stage.Audio.ActiveSources;
        // Another half second, on top of what was already waited, carries the handler past its
        // pause, so one more source is taken and the waiting time starts afresh.
        StepAndTick(ambience, _host.FramesIn(0.5f));
        Assert.Equal(free - 1, AudioSystem.NumberOfSources - _stage.Audio.ActiveSources);
        Assert.InRange(ambience.TimeSinceLastTrack, 0, waited);
    }

    /// <summary>
    /// The host does not tick this handler, so each frame steps the host first and then passes the
    /// frame's length on by hand.
    /// </summary>
    private void StepAndTick(PlaylistAmbientSoundsHandler ambience, int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _host.Step();
            ambience.Tick(_host.FrameLength);
        }
    }

    /// <summary>
    /// The first number sets how heated the fight is and the second who is ahead: 0.99 is still
    /// calm, 1.5 is heat and 2 intense, while a balance of 0.5 is losing, 1 neutral and 2 winning.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 1, CombatMusicHandler.CombatState.CalmNeutral)]
    [InlineData(2, 2, CombatMusicHandler.CombatState.IntenseWinning)]
    [InlineData(1.5f, 0.5f, CombatMusicHandler.CombatState.HeatLosing)]
    public void CombatMusicFollowsTheFight(float intensity, float balance, CombatMusicHandler.CombatState state) =>
        Assert.Equal(state, CombatMusicHandler.StateOf(intensity, balance));

    [Fact]
    public void EveryNamedSoundAndEffectHasAnAsset()
    {
        var resources = _stage.Assets.Resources;
        Assert.Empty(Unfilled(typeof(IAppAudioRepo), resources.Audio));
        // MapPinInRangeFxs is the one prefab entry allowed to be empty. Filling it, or adding
        // another entry without an asset, makes this fail.
        Assert.Equal([nameof(IAppPrefabRepo.MapPinInRangeFxs)], Unfilled(typeof(IAppPrefabRepo), resources.Prefabs));

        // Lists the properties whose value is one of these asset holders and is empty. A property
        // of any other type does not match the pattern and passes unnoticed, so a new kind of
        // holder has to be added here to be checked.
        static IEnumerable<string> Unfilled(Type type, object repo) =>
            type.GetProperties()
                .Where(property =>
                    property.GetValue(repo)
                        is AppAudio { HasVal: false }
                            or AppAudioArray { Val: null or [] }
                            or AppMono<ImpulseFx> { HasVal: false }
                            or AppMono<SustainedFx> { HasVal: false }
                            or AppMonoArray<ImpulseFx> { Val: null or [] }
                            or AppMonoArray<SustainedFx> { Val: null or [] }
                )
                .Select(property => property.Name);
    }

    private AudioToken Play(IAudioRequest? next = null) =>
        _stage.Audio.Do(new AudioClipRequest(Second, 1, VolumeChannel.UiFx, AudioProtocol.Once, next: next));

    /// <summary>
    /// Leaving out the tracks gives the shared clip, while an empty array is kept as it is, which
    /// the silent playlist relies on. The pause is passed as both bounds, so its length is exact
    /// and tests can count on it.
    /// </summary>
    private MusicToken Append(string label, float pause = 0, AudioClip[]? tracks = null) =>
        _stage.Music.AppendAndPlay(
            new PlaylistMusicHandler(label, tracks ?? [Second], 1, 0, pause, pause),
            null,
            AnimProtocol.Skip
        );
}
