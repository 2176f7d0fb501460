namespace Vexar.Core.Presentation;

/// <summary>Plays a list of tracks in shuffled rounds, with a pause between them.</summary>
public sealed class PlaylistMusicHandler(
    string label,
    IReadOnlyList<AudioClip>? tracks,
    float initialVolume = 1,
    float initialTimeTilNextTrack = 0,
    float minTimeBetweenTracks = 0,
    float maxTimeBetweenTracks = 0
) : TrackMusicHandler(label, initialVolume, initialTimeTilNextTrack, minTimeBetweenTracks, maxTimeBetweenTracks)
{
    private readonly TrackCycle _tracks = new(tracks);

    public IReadOnlyList<AudioClip> Tracks { get; } = tracks ?? [];

    /// <summary>The track that plays or last played.</summary>
    public Option<AudioToken> Token => ThemeToken;

    /// <summary>The rest of the current round, in the order it will play.</summary>
    public IReadOnlyList<AudioClip> CurrentPlayList => _tracks.Left;

    protected override (AudioClip? Theme, AudioClip? Pad) TakeNextTrack() => (_tracks.Take(), null);

    // Only a track is stopped: between two, a stop leaves the handler as it is.
    protected override bool StopsBetweenTracks => false;
}
