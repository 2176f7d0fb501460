/*
 * Turns a pawn animator's events into sounds, with every handler bound to the definition given to
 * SetPawnAudio. One-shot sounds are started and let go, while a loop's token is kept in a field so
 * that a later event can end it. The start of a cast, a maintained cast or an emote clears the
 * loops of all three, as do failure, death and a heavy hit; the living loop follows only the
 * IsAlive parameter. Swapping the definition replaces the subscriptions, and Dispose drops them
 * together with the loops.
 */
namespace Vexar.Core.Encounter;

/// <summary>Follows a body's animator, and holds at most one loop each for living, priming, maintaining and emoting.</summary>
public sealed class PawnAudioPlayer : IPawnAudioPlayer
{
    private readonly IAudio _audio;
    private readonly IAudioMix _audioMix;
    private readonly IPawnChassis _pawn;
    private readonly IPawnAnatomy _anatomy;
    private readonly IPawnAnim _anim;
    /// <summary>
    /// Holds the subscriptions made for the current definition, not the sounds; the loops have
    /// their own tokens below.
    /// </summary>
    private readonly CancelBundle _audioIdCancels = new();
    /// <summary>
    /// Each token field is replaced by what Consume returns, so a loop that has been ended is no
    /// longer held and ending it again is harmless.
    /// </summary>
    private Option<AudioToken> _aliveLoopT;
    private Option<AudioToken> _primeLoopT;
    private Option<AudioToken> _maintainLoopT;
    private Option<AudioToken> _emoteLoopT;

    /// <summary>
    /// Uses the pawn's own anatomy and animator; the other constructor takes them separately,
    /// though the pawn still decides the mix channel.
    /// </summary>
    public PawnAudioPlayer(
        IAudio audio,
        IAudioMix audioMix,
        IPawnChassis pawn,
        Option<PawnAudioDefinition> pawnAudioDef
    )
        : this(audio, audioMix, pawn, pawn.Anatomy, pawn.Animator, pawnAudioDef) { }

    /// <summary>For a body that is not the pawn's own, such as the character's figure on the map.</summary>
    public PawnAudioPlayer(
        IAudio audio,
        IAudioMix audioMix,
        IPawnChassis pawn,
        IPawnAnatomy anatomy,
        IPawnAnim anim,
        Option<PawnAudioDefinition> pawnAudioDef
    )
    {
        (_audio, _audioMix, _pawn, _anatomy, _anim) = (audio, audioMix, pawn, anatomy, anim);
        // Must come after the fields are set, because it subscribes to the animator and may start
        // the living loop at once.
        SetPawnAudio(pawnAudioDef);
    }

    public void SetPawnAudio(Option<PawnAudioDefinition> newPawnAudioDef)
    {
        // The old handlers go first; otherwise each event would be answered twice, once from the
        // old definition and once from the new. Tokens are left alone, so a prime loop begun under
        // the old definition is still ended by the new handlers.
        _audioIdCancels.Clear();
        // Without a definition nothing is subscribed, and loops already held go on until Dispose
        // or until a later definition's handlers end them.
        if (!newPawnAudioDef.HasValOut(out var def))
            return;

        _ =
            _audioIdCancels
            + _anim.OnBoolParamChange.Subscribe(change =>
            {
                // The event carries changes of any bool parameter, so the others are filtered out
                // by hash.
                if (change.Key.Hash == AnimParam.IsAlive.Hash)
                    OnAnimIsAliveChange(def, change);
            });
        // The event reports only changes, so a body that is already alive would stay silent
        // without this call. The handler reads just the value, which is why the current state can
        // fill both places. It also restarts a living loop from the old definition with the new
        // sound.
        if (_anim.TryGet(AnimParam.IsAlive).HasValOut(out var isAliveNow))
            OnAnimIsAliveChange(def, new(AnimParam.IsAlive, isAliveNow, isAliveNow));

        var events = _anim;
        // The handlers capture this definition, so a swap takes effect only by subscribing again.
        // Those that merely end loops need no definition and are passed directly or ignore their
        // argument.
        _ =
            _audioIdCancels
            + events.OnPrimeIntro.Subscribe(p => OnHexPrimeIntro(def, p))
            + events.OnPrimeLoopStart.Subscribe(p => OnHexPrimeLoopStart(def, p))
            + events.OnPrimeLoopStop.Subscribe(OnHexPrimeLoopStop)
            + events.OnPrimeOutro.Subscribe(p => OnHexPrimeOutro(def, p))
            + events.OnPrimeOutroFail.Subscribe(_ => ClearAllHexAndEmoteLoops())
            + events.OnMaintainIntro.Subscribe(p => OnHexMaintainIntro(def, p))
            + events.OnMaintainLoopStart.Subscribe(p => OnHexMaintainLoopStart(def, p))
            + events.OnMaintainLoopStop.Subscribe(OnHexMaintainLoopStop)
            + events.OnMaintainOutro.Subscribe(p => OnHexMaintainOutroSound(def, p))
            + events.OnMaintainOutroFail.Subscribe(_ => ClearAllHexAndEmoteLoops())
            + _anim.OnEmoteIntro.Subscribe(p => OnEmoteIntroSound(def, p))
            + _anim.OnEmoteLoopStart.Subscribe(p => OnEmoteLoopStart(def, p))
            + _anim.OnEmoteLoopStop.Subscribe(OnEmoteLoopStop)
            + _anim.OnEmoteOutro.Subscribe(p => OnEmoteOutro(def, p))
            + events.OnDeath.Subscribe(ClearAllHexAndEmoteLoops)
            + events.OnReactHeavy.Subscribe(ClearAllHexAndEmoteLoops)
            + _anim.AnimEventCrier.OnUniqueAnimEvent.Subscribe(e => OnUniqueAnimEvent(def, e));
    }

    /// <summary>
    /// Subscriptions are dropped before the loops, so that no event can start a new loop
    /// afterwards. One-shot sounds are not held here and are not stopped.
    /// </summary>
    public void Dispose()
    {
        _audioIdCancels.Clear();
        ClearAllHexAndEmoteLoops();
        _aliveLoopT = _aliveLoopT.Consume();
    }

    private void OnAnimIsAliveChange(PawnAudioDefinition def, BoolParamChange change)
    {
        // Ends the held loop whatever the new value, so a repeated true restarts the loop instead
        // of stacking a second one, and false leaves silence.
        _aliveLoopT = _aliveLoopT.Consume();
        if (change.Value)
            _aliveLoopT = SoundLoop(def.AliveLoopAudio).Some();
    }

    private void OnHexPrimeIntro(PawnAudioDefinition def, HexAnimParams p)
    {
        // A new cast may cut off an earlier cast or emote whose stop event never came, so all
        // three loops end here, even if no set is found for the new cast.
        ClearAllHexAndEmoteLoops();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.PrimeIntroAudio);
    }

    private void OnHexPrimeLoopStart(PawnAudioDefinition def, HexAnimParams p)
    {
        // The old loop is ended before the lookup, so a missing set means silence and not the
        // previous sound.
        _primeLoopT = _primeLoopT.Consume();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            _primeLoopT = SoundLoop(set.PrimeLoopAudio).Some();
    }

    private void OnHexPrimeLoopStop(HexAnimParams p) => _primeLoopT = _primeLoopT.Consume();

    private void OnHexPrimeOutro(PawnAudioDefinition def, HexAnimParams p)
    {
        // Ends the loop here too, without waiting for the loop's stop event; whichever comes
        // second finds nothing to end.
        _primeLoopT = _primeLoopT.Consume();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.PrimeOutroAudio);
    }

    private void OnHexMaintainIntro(PawnAudioDefinition def, HexAnimParams p)
    {
        ClearAllHexAndEmoteLoops();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.MaintainIntroAudio);
    }

    private void OnHexMaintainLoopStart(PawnAudioDefinition def, HexAnimParams p)
    {
        _maintainLoopT = _maintainLoopT.Consume();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            _maintainLoopT = SoundLoop(set.MaintainLoopAudio).Some();
    }

    /// <summary>
    /// Ends whatever maintain loop is held, without comparing the type or index in the event.
    /// </summary>
    private void OnHexMaintainLoopStop(HexAnimParams p) => _maintainLoopT = _maintainLoopT.Consume();

    private void OnHexMaintainOutroSound(PawnAudioDefinition def, HexAnimParams p)
    {
        _maintainLoopT = _maintainLoopT.Consume();
        if (def.TryGetHexAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.MaintainOutroAudio);
    }

    private void OnEmoteIntroSound(PawnAudioDefinition def, EmoteAnimParams p)
    {
        ClearAllHexAndEmoteLoops();
        if (def.TryGetEmoteAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.IntroAudio);
    }

    private void OnEmoteLoopStart(PawnAudioDefinition def, EmoteAnimParams p)
    {
        _emoteLoopT = _emoteLoopT.Consume();
        if (def.TryGetEmoteAudio(p.Type, p.Index).HasValOut(out var set))
            _emoteLoopT = SoundLoop(set.LoopAudio).Some();
    }

    private void OnEmoteLoopStop(EmoteAnimParams p) => _emoteLoopT = _emoteLoopT.Consume();

    private void OnEmoteOutro(PawnAudioDefinition def, EmoteAnimParams p)
    {
        _emoteLoopT = _emoteLoopT.Consume();
        if (def.TryGetEmoteAudio(p.Type, p.Index).HasValOut(out var set))
            Sound(set.OutroAudio);
    }

    /// <summary>
    /// Labels without an entry are passed over in silence, so an animation may carry events that
    /// have no sound.
    /// </summary>
    private void OnUniqueAnimEvent(PawnAudioDefinition def, UniqueAnimEvent e)
    {
        if (def.TryGetCustomEventAudio(e.Label).HasValOut(out var set))
            Sound(set);
    }

    /// <summary>
    /// Leaves out the living loop, which only an IsAlive change or Dispose ends.
    /// </summary>
    private void ClearAllHexAndEmoteLoops()
    {
        _primeLoopT = _primeLoopT.Consume();
        _maintainLoopT = _maintainLoopT.Consume();
        _emoteLoopT = _emoteLoopT.Consume();
    }

    /// <summary>
    /// The token is dropped, so a sound started this way cannot be stopped from here.
    /// </summary>
    private void Sound(AudioIdSet set) => Play(set, AudioProtocol.Once);

    private AudioToken SoundLoop(AudioIdSet set) => Play(set, AudioProtocol.Loop);

    // The service answers an empty set with the shared token that stands for no sound.
    private AudioToken Play(AudioIdSet set, AudioProtocol protocol) =>
        _audio.Do(
            new AudioIdSetRequest(set, 1, _audioMix.GetPawnChannel(_pawn), protocol, _anatomy.CenterOfMass.Some())
        );
}
