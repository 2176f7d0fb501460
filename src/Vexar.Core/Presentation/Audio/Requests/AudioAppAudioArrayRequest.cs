/*
 * Carries a list of app resources to PooledAudioSource, which draws one clip at random when the
 * request is set and gives up if it gets none.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays one clip of a list in the app's resources.</summary>
public sealed class AudioAppAudioArrayRequest(
    IAppResourceArray<AudioClip> resourceArray,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref = default,
    IAudioRequest? next = null
) : AudioRequest<IAppResourceArray<AudioClip>>(resourceArray, volume, channel, protocol, tref, next)
{
    /// <summary>
    /// Full volume, played once, with nothing after it.
    /// </summary>
    public AudioAppAudioArrayRequest(
        IAppResourceArray<AudioClip> resourceArray,
        VolumeChannel channel,
        Option<ITref> tref = default
    )
        : this(resourceArray, 1, channel, AudioProtocol.Once, tref) { }

    public IAppResourceArray<AudioClip> ResourceArray => Source;
    /// <summary>
    /// A null list of ids counts as an empty one, and both make the request invalid.
    /// </summary>
    public override bool IsValid => ResourceArray.Id?.Any() == true;
    public override string Label => LabelOf(ResourceArray.Id);
}
