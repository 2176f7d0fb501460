/*
 * Turns sound choices into audio requests for one pawn, looking up its channel and centre of mass
 * anew for each request. Cry picks a set from the pawn's own audio definition and passes it to
 * Play.
 */
namespace Vexar.Core.Encounter;

/// <summary>Plays sounds at a pawn, on that pawn's channel.</summary>
internal sealed class PawnVoice
{
    [ResolveStatic]
    private readonly IAudio _audio = null!;

    [ResolveStatic]
    private readonly IAudioMix _audioMix = null!;

    [ResolveStatic]
    private readonly IContentRepo _contentRepo = null!;

    private readonly IPawnChassis _pawn;

    public PawnVoice(IPawnChassis pawn)
    {
        // Nothing else in this class fills the resolved fields, so this has to run before any
        // sound is asked for.
        Resolve.Auto(this);
        _pawn = pawn;
    }

    private VolumeChannel Channel => _audioMix.GetPawnChannel(_pawn);
    private Option<ITref> Place => _pawn.Anatomy.CenterOfMass.Some();

    /// <summary>Plays one of the pawn's own sounds, if it has any.</summary>
    public void Cry(Func<PawnAudioDefinition, AudioIdSet> pick)
    {
        if (_contentRepo.TryGetOut(_pawn.Stats.Get(CommonStat.PawnAudio), out var definition))
            Play(pick(definition));
    }

    /// <summary>
    /// An invalid set makes no request and yields the Unused token, so Cry can pass on whatever its
    /// picker returns.
    /// </summary>
    public AudioToken Play(AudioIdSet sound, AudioProtocol protocol = AudioProtocol.Once) =>
        sound.IsValid ? _audio.Do(new AudioIdSetRequest(sound, 1, Channel, protocol, Place)) : AudioToken.Unused;

    public void Play(AppAudioArray sound) => _audio.Do(new AudioAppAudioArrayRequest(sound, Channel, Place));
}
