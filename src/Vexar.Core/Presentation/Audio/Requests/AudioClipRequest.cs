/*
 * Wraps a clip already at hand, so that PooledAudioSource can start it at once, with no reference
 * to load or dispose.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays a clip that is in memory.</summary>
public sealed class AudioClipRequest(
    AudioClip? clip,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<AudioClip?>(clip, volume, channel, protocol, tref, next)
{
    public AudioClipRequest(AudioClip? clip, VolumeChannel channel, Option<ITref> tref = default)
        : this(clip, 1, channel, AudioProtocol.Once, tref) { }

    public AudioClip? Clip => Source;
    /// <summary>
    /// A null clip is accepted but makes the request invalid: it is skipped as a follower.
    /// </summary>
    public override bool IsValid => Clip is not null;
    public override string Label => Clip is null ? InvalidLabel : $"asset_{Clip.Name}";
}
