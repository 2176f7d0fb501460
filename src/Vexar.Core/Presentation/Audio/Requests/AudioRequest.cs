/*
 * Holds the settings that requests have in common, while each subclass exposes the source under
 * its own name and defines IsValid and Label. PooledAudioSource reads the settings when it sets a
 * request and turns to Next when a sound finishes.
 */
namespace Vexar.Core.Presentation;

/// <summary>What all audio requests share. The kinds differ only in where the clip comes from.</summary>
public abstract class AudioRequest<TSource>(
    TSource source,
    float volume,
    VolumeChannel channel,
    AudioProtocol protocol,
    Option<ITref> tref,
    IAudioRequest? next
) : IAudioRequest
{
    protected const string InvalidLabel = "invalid_request";

    public float Volume => volume;
    public VolumeChannel Channel => channel;
    public AudioProtocol Protocol => protocol;
    public Option<ITref> Tref => tref;
    /// <summary>
    /// A null next becomes an empty option, which ends the chain.
    /// </summary>
    public Option<IAudioRequest> Next => next.SomeNotNull();
    public abstract string Label { get; }
    public abstract bool IsValid { get; }
    protected TSource Source => source;

    public override string ToString() => $"{Channel} {Source} {Volume} {Protocol} @ {Tref}";

    /// <summary>
    /// Ids named a and b give "asset_a_b"; null and empty lists share the fixed label.
    /// </summary>
    protected static string LabelOf(IEnumerable<AssetId<AudioClip>>? ids) =>
        ids?.Any() == true
            ? "asset_" + string.Join('_', ids.Select(id => id.ResourceName))
            : "empty_asset_set_ref_request";
}
