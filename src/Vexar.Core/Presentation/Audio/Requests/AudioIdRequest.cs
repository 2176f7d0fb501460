/*
 * Names a clip by its id. PooledAudioSource looks it up in the asset repo, keeps the reference it
 * gets, and disposes it when the sound stops.
 */
namespace Vexar.Core.Presentation;

/// <summary>Loads a clip by its identifier and plays it.</summary>
public sealed class AudioIdRequest(
    AssetId<AudioClip> clipId,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<AssetId<AudioClip>>(clipId, volume, channel, protocol, tref, next)
{
    public AudioIdRequest(AssetId<AudioClip> clipId, VolumeChannel channel, Option<ITref> tref = default)
        : this(clipId, 1, channel, AudioProtocol.Once, tref) { }

    public AssetId<AudioClip> ClipId => Source;
    /// <summary>
    /// Asks the id alone; whether the repo has it is tested when the request is played.
    /// </summary>
    public override bool IsValid => ClipId.IsValid;
    public override string Label => IsValid ? $"asset_{ClipId.FolderName}_{ClipId.ResourceName}" : InvalidLabel;
}
