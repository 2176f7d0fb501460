namespace Vexar.Core.Encounter;

/// <summary>A voice of a level that one player at a time may take. It follows the volume setting of its channel.</summary>
public sealed class SharedLevelAudioSource : ResolvedBehaviour
{
    public UserConfigVolumeChannel VolumeChannel = UserConfigVolumeChannel.Ambience;

    [BakeLocal]
    internal Voice _audioSource = null!;

    [ResolveStatic]
    private readonly IConfig _config = null!;

    [ResolveStatic]
    private readonly IAudioMix _mix = null!;

    private float? _baseVolume;

    public Voice AudioSource => _audioSource;
    public SubEvent FinishedEvent { get; } = new();
    public bool IsPlaying { get; private set; }

    public void Play()
    {
        if (IsPlaying)
        {
            Log.Error($"{nameof(SharedLevelAudioSource)}::Play is already playing");
            return;
        }

        IsPlaying = true;
        _audioSource.Play();
    }

    public void Stop()
    {
        _audioSource.Stop();
        Release();
    }

    public void Release()
    {
        IsPlaying = false;
        FinishedEvent.Invoke();
    }

    protected override void Bind()
    {
        var baseVolume = _baseVolume ??= _audioSource.Volume;
        // A level's voice is mixed with the sounds of its kind, so that the game's balance of the moment applies to it.
        _audioSource.Group ??= _mix.GetMixerGroup(
            VolumeChannel switch
            {
                UserConfigVolumeChannel.Ui => Presentation.VolumeChannel.UiFx,
                UserConfigVolumeChannel.Music => Presentation.VolumeChannel.Music,
                UserConfigVolumeChannel.Gameplay => Presentation.VolumeChannel.LevelFx,
                _ => Presentation.VolumeChannel.ToneAmb,
            }
        );
        var setting = VolumeChannel switch
        {
            UserConfigVolumeChannel.Ui => Configs.UiVolumePercent,
            UserConfigVolumeChannel.Music => Configs.MusicVolumePercent,
            UserConfigVolumeChannel.Gameplay => Configs.GameplayVolumePercent,
            _ => Configs.AmbientVolumePercent,
        };
        _cancels += _config.Bind(
            setting,
            percent => _audioSource.Volume = percent / 100f * baseVolume,
            BindProtocol.CallNow
        );
    }

    protected override void OnLateStep()
    {
        if (IsPlaying && !_audioSource.IsPlaying)
            Release();
    }
}
