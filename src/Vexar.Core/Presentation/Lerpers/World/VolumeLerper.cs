/*
 * Keeps the animated volume apart from what the voice plays, which is that volume scaled by the
 * channel's percentage. A new animated value, a change of channel and a change of a player setting
 * all end in RefreshTarget, each solving the product afresh. Value returns the unscaled number, so
 * the scaling never feeds back into the animation.
 */
namespace Vexar.Core.Presentation;

/// <summary>Animates a voice's volume, with the player's setting for its channel applied on top.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public sealed class VolumeLerper : FloatLerper
{
    public override float GetLerpedValue(float from, float to, float p) => Maths.Mix(from, to, p);

    private static readonly Dictionary<UserConfigVolumeChannel, MutatorConfigKey<int>> Settings = new()
    {
        [UserConfigVolumeChannel.Gameplay] = Configs.GameplayVolumePercent,
        [UserConfigVolumeChannel.Ui] = Configs.UiVolumePercent,
        [UserConfigVolumeChannel.Music] = Configs.MusicVolumePercent,
        [UserConfigVolumeChannel.Ambience] = Configs.AmbientVolumePercent,
    };

    [BakeLocal]
    internal Voice _target = null!;

    [ResolveStatic]
    private readonly IConfig? _config = null;

    private CancelBundle _cancels = new();
    private UserConfigVolumeChannel _channel;

    // The animated volume, before the player's setting for the channel.
    [NotCopied]
    private float _rawVolume;

    public override float Value => _rawVolume;

    public override void RefreshForValue(float value)
    {
        base.RefreshForValue(value);
        // Stored before solving, because SolveRealVolume reads it back through Value.
        _rawVolume = value;
        RefreshTarget(SolveRealVolume());
    }

    public void SetChannel(UserConfigVolumeChannel channel)
    {
        _channel = channel;
        RefreshTarget(SolveRealVolume());
    }

    /// <summary>
    /// With no configuration, or a channel missing from Settings, the animated volume goes out
    /// unscaled.
    /// </summary>
    public float SolveRealVolume() =>
        _config is not null && Settings.TryGetValue(_channel, out var key) ? SolveRealVolume(_config.Get(key)) : Value;

    /// <summary>
    /// The setting is a percentage: an animated 0.8 on a channel at 50 gives 0.4.
    /// </summary>
    public float SolveRealVolume(int channelVolume) => Value * channelVolume * 0.01f;

    public void OnChannelVolumeChanged(int channelVolume, UserConfigVolumeChannel channel)
    {
        // Every channel in the table is bound, so changes to the others arrive here too and must
        // be dropped.
        if (channel == _channel)
            RefreshTarget(SolveRealVolume(channelVolume));
    }

    public void RefreshTarget(float realVolume) => _target.Volume = realVolume;

    // The base wakes first and makes the handler; the settings are followed once the configuration is there.
    protected override void OnWake()
    {
        base.OnWake();
        Resolve.Auto(this, FollowSettings);
    }

    protected override void OnDestroy() => _cancels.Clear();

    private void FollowSettings()
    {
        // Binding all channels up front lets SetChannel switch without rebinding. The bundle
        // collects the bindings for OnDestroy to clear.
        foreach (var (channel, key) in Settings)
            _cancels += _config?.Bind(
                key,
                percent => OnChannelVolumeChanged(percent, channel),
                BindProtocol.CallOnChange
            );
    }
}
