namespace Vexar.Core.Presentation;

/// <summary>
/// Plays tracks with a pause between them, each perhaps with a pad under it: the work that both music handlers do.
/// </summary>
internal sealed class TrackPlayer
{
    private const float AnnouncementSeconds = 6.66f;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IVexarNotifications _notifications = null!;

    [ResolveStatic]
    private readonly ILocRepo _locRepo = null!;

    private AudioToken? _theme;
    private AudioToken? _pad;

    private readonly Func<(AudioClip? Theme, AudioClip? Pad)> _takeNextTrack;

    // Whether a stop in the pause between two tracks stops the player, or leaves it counting its pause.
    private readonly bool _stopsBetweenTracks;

    public TrackPlayer(
        float volume,
        float firstWait,
        float minTimeBetweenTracks,
        float maxTimeBetweenTracks,
        Func<(AudioClip? Theme, AudioClip? Pad)> takeNextTrack,
        bool stopsBetweenTracks
    )
    {
        (Volume, FirstWait, _takeNextTrack, _stopsBetweenTracks) = (
            volume,
            firstWait,
            takeNextTrack,
            stopsBetweenTracks
        );
        (MinTimeBetweenTracks, MaxTimeBetweeenTracks) = (minTimeBetweenTracks, maxTimeBetweenTracks);
        VolumeLerp = new LerpHandler<float>(Maths.Mix, new Option<Action<float>>(OnVolumeChanged), volume, false);
        TimeTillNextTrack = GetTimeTillNextTrack();
        Resolve.Auto(this);
    }

    /// <summary>The volume that new tracks start at.</summary>
    public float Volume { get; private set; }

    /// <summary>Nothing moves it yet; a change reaches the next track.</summary>
    public ILerpHandler<float> VolumeLerp { get; }

    public float MinTimeBetweenTracks { get; }

    // Spelt so in the settings that name it.
    public float MaxTimeBetweeenTracks { get; }

    public Option<AudioToken> ThemeToken => _theme.SomeNotNull();

    public Option<AudioToken> PadToken => _pad.SomeNotNull();
    public MusicPlayState State { get; private set; } = MusicPlayState.Stopped;
    public float TimeSinceLastTrack { get; private set; }
    public float TimeTillNextTrack { get; }

    /// <summary>How long it is silent after it starts before its first track; 0 plays one at once.</summary>
    public float FirstWait { get; }
    public SubEvent OnMusicStarted { get; } = new();
    public SubEvent OnMusicEnded { get; } = new();

    public void Tick(float tickScale)
    {
        if (State != MusicPlayState.Playing)
            return;
        if (_theme is { IsPlaying: false })
            EndTrack();
        else if (_theme is null && (TimeSinceLastTrack += FrameTime.Delta) > TimeTillNextTrack)
            PlayNewTrack();
    }

    public void Play(ILerp? lerp, AnimProtocol p)
    {
        if (State == MusicPlayState.Stopped && FirstWait > 0)
            (State, TimeSinceLastTrack) = (MusicPlayState.Playing, TimeTillNextTrack - FirstWait);
        else if (State == MusicPlayState.Stopped)
            PlayNewTrack();
        else if (State == MusicPlayState.Paused)
            Resume();
    }

    public void Pause()
    {
        if (_theme is not null)
        {
            _theme.Pause();
            State = MusicPlayState.Paused;
            OnMusicEnded.Invoke();
        }
        _pad?.Pause();
    }

    public void Stop(ILerp? lerp, AnimProtocol p)
    {
        if (_theme is null && !_stopsBetweenTracks)
            return;
        Release(p == AnimProtocol.Do ? lerp : null);
        State = MusicPlayState.Stopped;
        OnMusicEnded.Invoke();
    }

    public void SkipCurrentTrack()
    {
        if (_theme is { } theme)
        {
            _theme = null;
            theme.Cancel();
            OnMusicEnded.Invoke();
            TimeSinceLastTrack = 0;
        }
        if (_pad is { } pad)
        {
            _pad = null;
            pad.Cancel();
        }
    }

    /// <summary>A pause drawn afresh; the one drawn when the handler was made serves after every track.</summary>
    public float GetTimeTillNextTrack() => Rand.Range(MinTimeBetweenTracks, MaxTimeBetweeenTracks);

    private void OnVolumeChanged(float volume) => Volume = volume;

    private void PlayNewTrack()
    {
        (State, TimeSinceLastTrack) = (MusicPlayState.Playing, 0);
        var (theme, pad) = _takeNextTrack();
        if (theme is null)
            return;
        var (themeToken, padToken) = (Start(theme), pad is null ? null : Start(pad));
        _theme?.Cancel();
        _pad?.Cancel();
        (_theme, _pad) = (themeToken, padToken);
        Announce("music/new_track");
        OnMusicStarted.Invoke();
    }

    private void Resume()
    {
        State = MusicPlayState.Playing;
        if (_theme is not null)
        {
            Announce("music/resuming_track");
            _theme.Play();
            OnMusicStarted.Invoke();
        }
        _pad?.Play();
    }

    // The theme has ended, and it cuts its pad, which is kept, spent, until the next track.
    private void EndTrack()
    {
        (TimeSinceLastTrack, _theme) = (0, null);
        _pad?.Cancel();
        OnMusicEnded.Invoke();
    }

    private AudioToken Start(AudioClip clip) =>
        _audio.Do(new AudioClipRequest(clip, Volume, VolumeChannel.Music, AudioProtocol.Once));

    private void Release(ILerp? fade)
    {
        foreach (var token in (ReadOnlySpan<AudioToken?>)[_theme, _pad])
        {
            if (fade is null)
                token?.Cancel();
            else
                token?.FadeOut(fade, AnimProtocol.Do);
        }
        (_theme, _pad) = (null, null);
    }

    private void Announce(string key)
    {
        if (!_config.Get(Configs.NotificationOnMusicNowPlayingEnabled) || _theme?.Clip.ValOr(null) is not { } clip)
            return;
        var text = _locRepo.GetAsEngineKey(key, [clip.Name]);
        _notifications.Do(
            new VexarTextNotification(text, HexStyle.NotificationDefault, AnnouncementSeconds.Some(), SkipCurrentTrack)
        );
    }
}
