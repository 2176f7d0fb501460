namespace Vexar.Core.Encounter;

/// <summary>Follows a body's animator, and holds at most one loop each for living, priming, maintaining and emoting.</summary>
public sealed class PawnAudioPlayer : IPawnAudioPlayer
{
    private readonly IAudio _audio;
    private readonly IAudioMix _audioMix;
    private readonly IPawnChassis _pawn;
    private readonly IPawnAnatomy _anatomy;
    private readonly IPawnAnim _anim;
    private readonly Dictionary<Loop, AudioToken> _loops = [];
    private CancelBundle _audioIdCancels = new();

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
        SetPawnAudio(pawnAudioDef);
    }

    private enum Loop
    {
        Alive,
        Prime,
        Maintain,
        Emote,
    }

    public void SetPawnAudio(Option<PawnAudioDefinition> newPawnAudioDef)
    {
        _audioIdCancels.Clear();
        if (!newPawnAudioDef.HasValOut(out var sounds))
            return;

        FollowLife(sounds);
        FollowCasts(cast => sounds.TryGetHexAudio(cast.Type, cast.Index).ValOr(null));
        FollowEmotes(emote => sounds.TryGetEmoteAudio(emote.Type, emote.Index).ValOr(null));
        On(
            _anim.AnimEventCrier.OnUniqueAnimEvent,
            moment =>
            {
                if (sounds.TryGetCustomEventAudio(moment.Label).HasValOut(out var set))
                    Sound(set);
            }
        );
    }

    public void Dispose()
    {
        _audioIdCancels.Clear();
        ClearAllHexAndEmoteLoops();
        Stop(Loop.Alive);
    }

    private void FollowLife(PawnAudioDefinition sounds)
    {
        On(
            _anim.OnBoolParamChange,
            change =>
            {
                if (change.Key.Hash == AnimParam.IsAlive.Hash)
                    SetAlive(change.Value);
            }
        );
        if (_anim.TryGet(AnimParam.IsAlive).HasValOut(out var isAliveNow))
            SetAlive(isAliveNow);
        _audioIdCancels += _anim.Events.OnDeath.Subscribe(ClearAllHexAndEmoteLoops);
        _audioIdCancels += _anim.Events.OnReactHeavy.Subscribe(ClearAllHexAndEmoteLoops);

        void SetAlive(bool isAlive) => Hold(Loop.Alive, isAlive ? sounds.AliveLoopAudio : null);
    }

    private void FollowCasts(Func<HexAnimParams, PawnHexAudioSet?> setFor)
    {
        On(_anim.Events.OnPrimeIntro, cast => Intro(setFor(cast)?.PrimeIntroAudio));
        On(_anim.Events.OnPrimeLoopStart, cast => Hold(Loop.Prime, setFor(cast)?.PrimeLoopAudio));
        On(_anim.Events.OnPrimeLoopStop, _ => Stop(Loop.Prime));
        On(_anim.Events.OnPrimeOutro, cast => Outro(Loop.Prime, setFor(cast)?.PrimeOutroAudio));
        On(_anim.Events.OnPrimeOutroFail, _ => ClearAllHexAndEmoteLoops());
        On(_anim.Events.OnMaintainIntro, cast => Intro(setFor(cast)?.MaintainIntroAudio));
        On(_anim.Events.OnMaintainLoopStart, cast => Hold(Loop.Maintain, setFor(cast)?.MaintainLoopAudio));
        On(_anim.Events.OnMaintainLoopStop, _ => Stop(Loop.Maintain));
        On(_anim.Events.OnMaintainOutro, cast => Outro(Loop.Maintain, setFor(cast)?.MaintainOutroAudio));
        On(_anim.Events.OnMaintainOutroFail, _ => ClearAllHexAndEmoteLoops());
    }

    private void FollowEmotes(Func<EmoteAnimParams, PawnEmoteAudio?> setFor)
    {
        On(_anim.OnEmoteIntro, emote => Intro(setFor(emote)?.IntroAudio));
        On(_anim.OnEmoteLoopStart, emote => Hold(Loop.Emote, setFor(emote)?.LoopAudio));
        On(_anim.OnEmoteLoopStop, _ => Stop(Loop.Emote));
        On(_anim.OnEmoteOutro, emote => Outro(Loop.Emote, setFor(emote)?.OutroAudio));
    }

    private void On<T>(SubEvent<T> moment, Action<T> handle) => _audioIdCancels += moment.Subscribe(handle);

    private void Intro(AudioIdSet? set)
    {
        ClearAllHexAndEmoteLoops();
        Sound(set);
    }

    private void Outro(Loop loop, AudioIdSet? set)
    {
        Stop(loop);
        Sound(set);
    }

    private void Hold(Loop loop, AudioIdSet? set)
    {
        Stop(loop);
        if (Sound(set, AudioProtocol.Loop) is { } token)
            _loops[loop] = token;
    }

    private void Stop(Loop loop)
    {
        if (_loops.Remove(loop, out var token))
            token.Cancel();
    }

    private void ClearAllHexAndEmoteLoops()
    {
        Stop(Loop.Prime);
        Stop(Loop.Maintain);
        Stop(Loop.Emote);
    }

    private AudioToken? Sound(AudioIdSet? set, AudioProtocol protocol = AudioProtocol.Once) =>
        set is { IsValid: true } clips
            ? _audio.Do(
                new AudioIdSetRequest(clips, 1, _audioMix.GetPawnChannel(_pawn), protocol, _anatomy.CenterOfMass.Some())
            )
            : null;
}
