/*
 * Turns a clip that may be missing into an optional request, so that callers need no null test of
 * their own.
 */
namespace Vexar.Utilities;

/// <summary>Requests for clips that may be missing.</summary>
public static class AudioMore
{
    /// <summary>
    /// Equals(null) also catches an object that is not a null reference but reports itself equal to
    /// null.
    /// </summary>
    public static Option<AudioClipRequest> SomeNotNullRequest(
        this AudioClip? clip,
        float volume,
        VolumeChannel channel,
        AudioProtocol protocol,
        Option<ITref> target
    ) =>
        clip is null || clip.Equals(null)
            ? default
            : new AudioClipRequest(clip, volume, channel, protocol, target).Some();

    public static Option<AudioClipRequest> SomeNotNullRequest(
        this AudioClip? clip,
        VolumeChannel channel,
        ITref? tref
    ) => clip.SomeNotNullRequest(1, channel, AudioProtocol.Once, tref.SomeNotNull());
}
