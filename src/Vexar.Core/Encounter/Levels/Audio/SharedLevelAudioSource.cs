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

    /// <summary>The channel's setting as a share, as last applied.</summary>
    [ShowOnly]
    internal float _channelVolume = 1;

    private static readonly Dictionary<
        UserConfigVolumeChannel,
        (MutatorConfigKey<int> Setting, Presentation.VolumeChannel Mix)
    > Channels = new()
    {
        [UserConfigVolumeChannel.Ui] = (Configs.UiVolumePercent, Presentation.VolumeChannel.UiFx),
        [UserConfigVolumeChannel.Music] = (Configs.MusicVolumePercent, Presentation.VolumeChannel.Music),
        [UserConfigVolumeChannel.Gameplay] = (Configs.GameplayVolumePercent, Presentation.VolumeChannel.LevelFx),
        [UserConfigVolumeChannel.Ambience] = (Configs.AmbientVolumePercent, Presentation.VolumeChannel.ToneAmb),
    };

    public bool ShowLog;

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
        if (ShowLog)
            Log.Info(
                $"{nameof(SharedLevelAudioSource)}::Release "
                    + string.Format("isPlaying: '{0}', clip: '{1}'", IsPlaying, _audioSource.Clip?.Name)
            );
        IsPlaying = false;
        FinishedEvent.Invoke();
    }

    protected override void Bind()
    {
        var baseVolume = _baseVolume ??= _audioSource.Volume;
        // A channel that a scene's data names wrongly is reported, and the voice keeps its own volume and mix.
        if (!Channels.TryGetValue(VolumeChannel, out var channel))
        {
            Unhandled.Report(nameof(SharedLevelAudioSource), VolumeChannel, operation: nameof(OnWake));
            return;
        }

        // A level's voice is mixed with the sounds of its kind, so that the game's balance of the moment applies to it.
        _audioSource.Group ??= _mix.GetMixerGroup(channel.Mix);
        _cancels += _config.Bind(
            channel.Setting,
            percent =>
            {
                _channelVolume = percent / 100f;
                _audioSource.Volume = _channelVolume * baseVolume;
            },
            BindProtocol.CallNow
        );
    }

    protected override void OnLateStep()
    {
        if (IsPlaying && !_audioSource.IsPlaying)
            Release();
    }
}
