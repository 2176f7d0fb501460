/*
 * Counts down a random pause and then hands one random clip to the audio service. SetSounds
 * supplies the clips and the bounds of the pause, Tick adds up the time and plays, and ChoosePlace
 * puts the sound near the encounter pawn, else near the map pin, else nowhere. The clip list
 * starts empty, so Tick does nothing until SetSounds has filled it.
 */
namespace Vexar.Core.Presentation;

/// <summary>Now and then plays one of its clips somewhere around the player, unless there is music.</summary>
public sealed class PlaylistAmbientSoundsHandler : IAmbientSounds
{
    private const float EncounterSpread = 50;
    private const float MapSpread = 100;

    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IMusic _music = null!;

    [ResolveStatic]
    private readonly IEncounterWorld _encounterWorld = null!;

    [ResolveStatic]
    private readonly IMapWorld? _mapWorld = null;

    private AudioClip[] _tracks = [];
    private float _minTimeBetweenTracks;

    // Spelt so in the settings that name it.
    private float _maxTimeBetweeenTracks;

    public PlaylistAmbientSoundsHandler() => Resolve.Auto(this);

    public string? Label { get; private set; }
    public float TimeSinceLastTrack { get; private set; }
    public float TimeTillNextTrack { get; private set; }

    public void SetSounds(
        string label,
        AudioClip[] tracks,
        float initialVolume,
        float minTimeBetweenTracks,
        float maxTimeBetweenTracks
    )
    {
        // The volumes are fixed: near sounds and flat ones each have their own.
        if (label == Label)
            return;
        // Reached only with a new label: calling again with the current one neither restarts the
        // pause nor replaces the clips.
        TimeSinceLastTrack = 0;
        (_minTimeBetweenTracks, _maxTimeBetweeenTracks) = (minTimeBetweenTracks, maxTimeBetweenTracks);
        Label = label;
        // Drawn after the bounds are stored, since GetTimeTillNextTrack reads them.
        TimeTillNextTrack = GetTimeTillNextTrack();
        _tracks = tracks;
    }

    public void Tick(float tickScale)
    {
        // The order matters: time is added only when there are clips and no music, so music holds
        // the wait where it stands. With a pause of 10, a clip plays on the first tick that brings
        // the sum above 10.
        if (
            _tracks.Length == 0
            || _music.IsMusicPlaying
            || (TimeSinceLastTrack += FrameTime.Delta) <= TimeTillNextTrack
        )
            return;
        var clip = _tracks.Random();
        var place = ChoosePlace();
        _audio.Do(
            new AudioClipRequest(clip, place.HasVal ? 0.4f : 0.1f, VolumeChannel.ToneAmb, AudioProtocol.Once, place)
        );
        (TimeSinceLastTrack, TimeTillNextTrack) = (0, GetTimeTillNextTrack());
    }

    /// <summary>
    /// The centre's position is read once, so the sound stays where it was put while the player
    /// moves on.
    /// </summary>
    private static Option<ITref> Around(ITref centre, float spread) =>
        new(new StaticTref(centre.Position + VectorMore.Random(spread).Flat()));

    /// <summary>A pause drawn within the bounds the sounds were given.</summary>
    public float GetTimeTillNextTrack() => Rand.Range(_minTimeBetweenTracks, _maxTimeBetweeenTracks);

    private Option<ITref> ChoosePlace() =>
        _encounterWorld.IsActive && _encounterWorld.LocalPlayerPawnO.Now.HasValOut(out var pawn)
            ? Around(pawn.AsTref, EncounterSpread)
        : _mapWorld is { IsActive: true } && _mapWorld.LocalPlayerPinO.HasValOut(out var pin)
            ? Around(pin.AsTref, MapSpread)
        : default;
}
