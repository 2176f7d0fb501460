namespace Vexar.Core.Encounter;

/// <summary>Plays one layer of a weather's background sounds: a clip drawn once from its playlist, again and again.</summary>
public sealed class AmbientLayerAudioPlayer : AudioPlayer
{
    private bool _isResolved;
    private Option<AudioClip> _clip;

    public AmbientAudioPlaylist? Playlist { get; set; }

    public Option<AudioClip> Clip => _clip;
    public override float MinTimeBetweenPlay => Playlist?.MinTimeBetweenPlay ?? 0;
    public override float MaxTimeBetweenPlay => Playlist?.MaxTimeBetweenPlay ?? 0;

    protected override void OnWake() => Resolve.Auto(this, () => _isResolved = true);

    // A layer that comes back from its pool draws its clip afresh, and starts at once as a new one would.
    protected override void OnDisable()
    {
        _clip = default;
        ResetTimer();
    }

    protected override Option<AudioClip> GetRandomClip()
    {
        if (!_isResolved || Playlist is null)
            return default;
        if (_clip.HasVal)
            return _clip;
        return _clip = Playlist.TryGetRandom();
    }
}
