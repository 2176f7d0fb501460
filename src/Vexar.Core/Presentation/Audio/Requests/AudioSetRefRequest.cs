/*
 * Hands PooledAudioSource a set from which it draws a random clip. It does not wait for a load: if
 * no clip can be drawn, it gives up.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays one of the loaded clips of a set that the caller owns.</summary>
public sealed class AudioSetRefRequest(
    AssetSetRef<AudioClip> clipRef,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<AssetSetRef<AudioClip>>(clipRef, volume, channel, protocol, tref, next)
{
    public AudioSetRefRequest(AssetSetRef<AudioClip> clipRef, VolumeChannel channel, Option<ITref> tref = default)
        : this(clipRef, 1, channel, AudioProtocol.Once, tref) { }

    public AssetSetRef<AudioClip> ClipRef => Source;
    /// <summary>
    /// Looks at the ids, not at what has loaded, so a valid request can still yield no clip.
    /// </summary>
    public override bool IsValid => ClipRef.Id.Any();
    public override string Label => LabelOf(ClipRef.Id);
}
