/*
 * Leaves the choice to PooledAudioSource, which draws an id at random on each play, so the same
 * request may sound different the next time.
 */
namespace Vexar.Core.Presentation;

/// <summary>Loads one clip of a set and plays it.</summary>
public sealed class AudioIdSetRequest(
    AudioIdSet set,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<AudioIdSet>(set, volume, channel, protocol, tref, next)
{
    public AudioIdSetRequest(AudioIdSet set, VolumeChannel channel, Option<ITref> tref = default)
        : this(set, 1, channel, AudioProtocol.Once, tref) { }

    public AudioIdSet Set => Source;
    public override bool IsValid => Set.IsValid;
    /// <summary>
    /// Lists the candidates, not the one drawn: ids named a and b give "asset_a_or_b".
    /// </summary>
    public override string Label =>
        IsValid ? "asset_" + string.Join("_or_", Set.AudioClips.Select(id => id.ResourceName)) : InvalidLabel;
}
