namespace Vexar.Core.Presentation;

/// <summary>Plays a list of tracks in shuffled rounds, with a pause between them.</summary>
public sealed class PlaylistMusicHandler : IMusicHandler
{
    private readonly TrackCycle _tracks;
    private readonly TrackPlayer _player;

    public PlaylistMusicHandler(
        string label,
        IReadOnlyList<AudioClip>? tracks,
        float initialVolume = 1,
        float initialTimeTilNextTrack = 0,
        float minTimeBetweenTracks = 0,
        float maxTimeBetweenTracks = 0
    )
    {
        (Label, Tracks, _tracks) = (label, tracks ?? [], new(tracks));
        // Only a track is stopped: between two, a stop leaves the handler as it is.
        _player = new(
            initialVolume,
            initialTimeTilNextTrack,
            minTimeBetweenTracks,
            maxTimeBetweenTracks,
            () => (_tracks.Take(), null),
            stopsBetweenTracks: false
        );
    }

    public string Label { get; }

    public IReadOnlyList<AudioClip> Tracks { get; }

    /// <summary>Nothing moves it yet; a change reaches the next track.</summary>
    public ILerpHandler<float> VolumeLerp => _player.VolumeLerp;

    public float MinTimeBetweenTracks => _player.MinTimeBetweenTracks;

    // Spelt so in the settings that name it.
    public float MaxTimeBetweeenTracks => _player.MaxTimeBetweeenTracks;

    /// <summary>The track that plays.</summary>
    public Option<AudioToken> Token => _player.ThemeToken;

    public float TimeSinceLastTrack => _player.TimeSinceLastTrack;

    public float TimeTillNextTrack => _player.TimeTillNextTrack;

    public MusicPlayState State => _player.State;

    /// <summary>The rest of the current round, in the order it will play.</summary>
    public IReadOnlyList<AudioClip> CurrentPlayList => _tracks.Left;

    /// <summary>How long it is silent after it starts before its first track; 0 plays one at once.</summary>
    public float FirstWait => _player.FirstWait;

    public SubEvent OnMusicStarted => _player.OnMusicStarted;

    public SubEvent OnMusicEnded => _player.OnMusicEnded;

    public void Tick(float tickScale) => _player.Tick(tickScale);

    public void Play(ILerp? lerp, AnimProtocol p) => _player.Play(lerp, p);

    public void Pause() => _player.Pause();

    public void Stop(ILerp? lerp, AnimProtocol p) => _player.Stop(lerp, p);

    public void SkipCurrentTrack() => _player.SkipCurrentTrack();

    /// <summary>A pause drawn afresh; the one drawn when the handler was made serves after every track.</summary>
    public float GetTimeTillNextTrack() => _player.GetTimeTillNextTrack();

    public override string ToString() => $"{GetType().Name} {Label}";
}
