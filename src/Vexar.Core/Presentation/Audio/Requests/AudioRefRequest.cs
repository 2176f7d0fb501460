namespace Vexar.Core.Presentation;

/// <summary>Plays the clip of a reference that the caller owns, as soon as it has loaded.</summary>
public sealed class AudioRefRequest(
    IAssetRef<AudioClip> clipRef,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<IAssetRef<AudioClip>>(clipRef, volume, channel, protocol, tref, next)
{
    public AudioRefRequest(IAssetRef<AudioClip> clipRef, VolumeChannel channel, Option<ITref> tref = default)
        : this(clipRef, 1, channel, AudioProtocol.Once, tref) { }

    public IAssetRef<AudioClip> ClipRef => Source;
    public override bool IsValid => ClipRef.Id.IsValid;
    public override string Label => IsValid ? $"asset_{ClipRef.Id.FolderName}_{ClipRef.Id.ResourceName}" : InvalidLabel;
}
