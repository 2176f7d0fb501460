namespace Vexar.Core.Presentation;

/// <summary>Plays a list of tracks in shuffled rounds. The first starts at once.</summary>
public sealed class PlaylistMusicHandler(
    string label,
    IReadOnlyList<AudioClip>? tracks,
    float initialVolume = 1,
    float minTimeBetweenTracks = 0,
    float maxTimeBetweenTracks = 0
) : TrackMusicHandler(label, initialVolume, minTimeBetweenTracks, maxTimeBetweenTracks)
{
    private readonly TrackCycle _tracks = new(tracks);

    /// <summary>The track that plays or last played.</summary>
    public Option<AudioToken> Token => ThemeToken;

    protected override (AudioClip? Theme, AudioClip? Pad) TakeNextTrack() => (_tracks.Take(), null);
}
