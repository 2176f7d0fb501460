/*
 * Controls one sound through the source that plays it, for as long as the source's session number
 * equals the one the token was given. The Source property makes that check for each call, and Stop
 * makes it again for a cancel. Once the numbers differ the calls fall through, so an old token
 * can't disturb a later sound.
 */
namespace Vexar.Core.Presentation;

/// <summary>The hold on one sound. Once that has ended it does nothing, as its source goes on to other sounds.</summary>
public sealed class AudioToken : CancelToken, ICanFadeOut
{
    /// <summary>Stands in when nothing was played.</summary>
    public static readonly AudioToken Unused = new(null, 0, default, default);

    private readonly IAudioSessions? _source;
    private readonly int _session;
    private readonly Option<AudioClip> _audioO;
    private readonly Option<IAssetRef<AudioClip>> _assetRefO;

    /// <summary>
    /// The stop action captures the parameters, as a base call can't reach this instance's fields.
    /// </summary>
    internal AudioToken(
        IAudioSessions? source,
        int session,
        Option<AudioClip> clip,
        Option<IAssetRef<AudioClip>> assetRef
    )
        : base(source is null ? null : () => Stop(source, session)) =>
        (_source, _session, _audioO, _assetRefO) = (source, session, clip, assetRef);

    /// <summary>True also while the sound loads or is paused.</summary>
    public bool IsPlaying => Source is not null;

    public Option<AudioClip> Clip => _assetRefO.HasValOut(out var assetRef) ? assetRef.TryGetAsset() : _audioO;

    /// <summary>
    /// A token given session 4 gets null here once its source counts 5.
    /// </summary>
    private IAudioSessions? Source => _source?.Session == _session ? _source : null;

    public void Play() => Source?.Play();

    public void Pause() => Source?.Pause();

    public void SetVolume(float volume) => SetVolume(volume, null, AnimProtocol.Skip);

    public void SetVolume(float volume, ILerp? lerp, AnimProtocol p) => Source?.SetVolume(volume, lerp, null, p);

    /// <summary>
    /// Cancel is passed to run when the fade finishes, so the source isn't left playing at volume
    /// 0.
    /// </summary>
    public void FadeOut(ILerp? lerp, AnimProtocol p) => Source?.SetVolume(0, lerp, Cancel, p);

    public override string ToString()
    {
        var name = _audioO.ValOr(null)?.Name ?? _assetRefO.ValOr(null)?.Id.ToString();
        var state = IsPlaying ? "playing" : "not playing";
        return name is null ? $"unused ({state})" : $"{name} ({state})";
    }

    private static void Stop(IAudioSessions source, int session)
    {
        if (source.Session == session)
            source.ForceStop();
    }
}
