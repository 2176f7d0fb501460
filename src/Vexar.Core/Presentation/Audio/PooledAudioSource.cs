/*
 * Takes a request through a voice from Set to Stop. Set stores the request, prepares the voice and
 * picks a path by the request's kind, which leads to Start, at once or after loading, or to
 * GiveUp. OnStep then moves the source and polls for the end, where Stop starts whatever follows.
 * A stored _request marks the source as busy, and Session goes up only when nothing follows, so
 * one session may span several requests. Set expects an idle source.
 */
namespace Vexar.Core.Presentation;

/// <summary>Plays one request at a time: it finds the clip, follows the sound's place, and notices its end.</summary>
[UniversalEditorIcon(EditorIcon.Pooled, false)]
public sealed class PooledAudioSource : Behaviour, IAudioSessions, IBaked
{
    [BakeLocal]
    internal Voice _audio = null!;

    [BakeLocal]
    internal VolumeLerper _volumeLerper = null!;

    [ResolveStatic]
    private IAudioMix _audioMix = null!;

    [ResolveStatic]
    private IAssetRepo _assetRepo = null!;

    /// <summary>
    /// Holds the load callbacks of the current request. Stop clears it, so that a late load does
    /// not start a clip for a request that is gone.
    /// </summary>
    private CancelBundle _requestCancels = new();
    private IAudioRequest? _request;

    internal bool _showLog;
    /// <summary>
    /// Set only for a reference that PlayId fetched, which Stop must dispose. One that came with an
    /// AudioRefRequest stays the caller's and is not stored here.
    /// </summary>
    private IAssetRef<AudioClip>? _audioRef;
    private float _timeSinceLastSoundFinishedCheck;
    /// <summary>
    /// An interval in unscaled seconds, not a rate: the end of a sound is noticed about 0.3 seconds
    /// late at worst, plus a frame.
    /// </summary>
    private float _soundFinishCheckFrequency = 0.3f;

    /// <summary>Raised once for each session: a sound, with whatever follows it.</summary>
    public SubEvent OnSessionEnded { get; } = new();

    /// <summary>The source's name in the pool, "src" and its index, which its object's name starts as.</summary>
    public string BaseName { get; internal set; } = "";

    public bool IsActive => _request is not null;
    public bool IsPaused { get; private set; }
    public bool IsLoadingSound { get; private set; }

    public bool Mute
    {
        get => _audio.IsMuted;
        set => _audio.IsMuted = value;
    }

    /// <summary>The lerper that drives the source's volume.</summary>
    public ICanLerp<float> VolumeLerper => _volumeLerper;

    public int Session { get; private set; }

    public AudioToken Set(IAudioRequest newRequest)
    {
        (IsPaused, IsLoadingSound) = (false, false);
        if (_showLog)
            Vexar.Basics.Log.Info($"{nameof(PooledAudioSource)}::Set @ '{Name}' r: '{newRequest.Label}'");
        // A busy source is not handed over: the running request is stopped, its session ends, and
        // the new request is dropped with an unused token.
        if (IsActive)
        {
            Vexar.Basics.Log.Error(
                $"{nameof(PooledAudioSource)}::Set @ '{Name}' called on active {nameof(PooledAudioSource)}! request: '{_request}'"
            );
            return GiveUp();
        }

        // Stored before a path is chosen, so that a path that gives up leaves Stop a request to
        // clear and a session to end.
        _request = newRequest;
        _volumeLerper.SetChannel(newRequest.Channel.ToUserConfigVolumeChannel());
        _volumeLerper.Set(newRequest.Volume);
        _audio.Loops = newRequest.Protocol == AudioProtocol.Loop;
        _audio.Group = _audioMix.GetMixerGroup(newRequest.Channel);
        _audio.IsPositional = newRequest.Tref.HasVal;
        // Moves the source before the sound starts, or its beginning would be heard from the
        // previous place.
        Follow();
        return newRequest switch
        {
            AudioClipRequest request => PlayClip(request.Clip),
            AudioRefRequest request => PlayRef(request.ClipRef),
            AudioSetRefRequest request => PlayClip(request.ClipRef.TryGetRandomVal().ValOr(null)),
            AudioAppAudioArrayRequest request => PlayClip(request.ResourceArray.TryGetRandomVal().ValOr(null)),
            AudioIdSetRequest request => PlayIdFromSet(request),
            AudioIdRequest request => PlayId(request.ClipId),
            _ => Reject(newRequest),
        };
    }

    /// <summary>
    /// Only resumes a paused source. If the clip is still loading, clearing the flag is enough,
    /// because Start plays the clip when it arrives.
    /// </summary>
    public void Play()
    {
        var wasPaused = IsPaused;
        IsPaused = false;
        if (wasPaused && !IsLoadingSound)
            _audio.Play();
    }

    public void Pause()
    {
        // A clip that has run out unnoticed is left to end, or it would start over when resumed.
        if (!_audio.IsPlaying && !IsLoadingSound)
            return;
        _audio.Pause();
        IsPaused = true;
    }

    public void ForceStop() => Stop(didFinish: false);

    /// <summary>
    /// With didFinish the next valid request takes over; without it the rest of the chain is
    /// dropped. On an idle source this only tidies up, and returns before the session is counted or
    /// the event raised.
    /// </summary>
    public void Stop(bool didFinish)
    {
        if (_showLog)
            Vexar.Basics.Log.Info(
                $"{nameof(PooledAudioSource)}::Stop @ '{Name}' r: '{_audio.Clip?.Name}'{(didFinish ? " (finished)" : "")}"
            );
        (IsPaused, IsLoadingSound, _audio.Loops) = (false, false, false);
        _audio.Stop();
        _requestCancels.Clear();
        _audioRef?.Dispose();
        _audioRef = null;
        if (_request is not { } request)
            return;
        // Cleared before a follower is set, or Set would take the source for busy and give up.
        _request = null;

        // What follows a sound plays on in the same session, so that the token of the first still stops the chain.
        var next = didFinish ? request.Next.ValOr(null) : null;
        // Invalid followers are passed over: if A is followed by an invalid B and then by C, the
        // end of A starts C.
        while (next is { IsValid: false })
            next = next.Next.ValOr(null);
        if (next is not null)
        {
            Set(next);
            return;
        }
        // Counted before the event, so that listeners find the source idle and the number already
        // moved on.
        Session++;
        OnSessionEnded.Invoke();
    }

    public void Bake() => BakeUtilities.BakeAllAttr(this, false);

    /// <summary>Writes what the source plays, to look at it by hand.</summary>
    [CallFromInspector]
    public void Log() => Vexar.Basics.Log.Info($"request: '{_request}', audioIsPlaying: {_audio.IsPlaying}");

    public void SetVolume(float volume, ILerp? lerp, Action? onFinished, AnimProtocol p) =>
        _volumeLerper.Set(volume, lerp, onFinished, p);

    protected override void OnWake() => Resolve.Auto(this);

    protected override void OnStep()
    {
        if (!IsActive || IsPaused)
            return;
        _timeSinceLastSoundFinishedCheck += FrameTime.UnscaledDelta;
        if (_timeSinceLastSoundFinishedCheck > _soundFinishCheckFrequency)
        {
            _timeSinceLastSoundFinishedCheck = 0;
            // A voice is silent while its clip loads too, so without the loading test a slow load
            // would be taken for the end.
            if (!_audio.IsPlaying && !IsLoadingSound)
                Stop(didFinish: true);
        }
        Follow();
    }

    private void Follow()
    {
        // When the place is no longer valid, the source stays at its last position and the sound
        // goes on.
        if (_request?.Tref.ValOr(null) is { IsValid: true } tref)
            Transform.Position = tref.Position;
    }

    private AudioToken PlayIdFromSet(AudioIdSetRequest request)
    {
        var prefix = $"{nameof(PooledAudioSource)}::HandlePlayAudioId @ '{Name}' ";
        if (_showLog)
            Vexar.Basics.Log.Info($"{prefix}set: '{request.Set}'");
        if (!request.Set.IsValid || !request.Set.TryGetRandom().HasValOut(out var id))
        {
            if (_showLog)
                Vexar.Basics.Log.Info($"{prefix}could not get random clip from '{request}'");
            return GiveUp();
        }
        // PlayId makes the same test, but here the log can still name the set the id came from.
        if (!_assetRepo.Sounds.Exists.Has(id.As<AudioClip>()))
        {
            if (_showLog)
                Vexar.Basics.Log.Info($"{prefix}asset repo does not have id '{id}' from set '{request.Set}'");
            return GiveUp();
        }
        return PlayId(id.As<AudioClip>());
    }

    private AudioToken PlayId(AssetId<AudioClip> id)
    {
        if (_showLog)
            Vexar.Basics.Log.Info($"{nameof(PooledAudioSource)}::HandlePlayAudioId @ '{Name}' id: '{id}'");
        // The reference is stored before PlayRef runs, so that Stop can dispose it even if a
        // callback stops the source straight away.
        return _assetRepo.Sounds.Exists.Has(id) ? PlayRef(_audioRef = _assetRepo.Sounds.ByRef.Get(id)) : GiveUp();
    }

    private AudioToken PlayRef(IAssetRef<AudioClip> clipRef)
    {
        if (_showLog)
            Vexar.Basics.Log.Info($"{nameof(PooledAudioSource)}::HandlePlayAudioRef @ '{Name}' ref: '{clipRef}'");
        if (clipRef.HasAssetOut(out var clip))
            return PlayClip(clip);
        // The token and the loading flag come before the registration. Should it call back at
        // once, the token still carries this session, and the flag that Start clears is not set
        // again.
        var token = new AudioToken(this, Session, default, clipRef.Some());
        IsLoadingSound = true;
        _requestCancels += clipRef.RegisterChange(Start, ForceStop);
        return token;
    }

    private AudioToken PlayClip(AudioClip? clip)
    {
        if (clip is null)
            return GiveUp();
        Start(clip);
        return new AudioToken(this, Session, clip.Some(), default);
    }

    /// <summary>
    /// Doubles as the load callback. If the source was paused while loading, it only receives its
    /// clip here, and Play starts it later.
    /// </summary>
    private void Start(AudioClip clip)
    {
        (IsLoadingSound, _audio.Clip) = (false, clip);
        if (!IsPaused)
            _audio.Play();
    }

    private AudioToken Reject(IAudioRequest request)
    {
        Vexar.Basics.Log.Error(
            $"{nameof(PooledAudioSource)}::Set @ '{Name}' encountered invalid (!clip !asset) request: '{request}'"
        );
        return GiveUp();
    }

    /// <summary>
    /// The common way out when nothing can be played. It stops without finishing, so followers are
    /// dropped too, and a stored request still ends its session.
    /// </summary>
    private AudioToken GiveUp()
    {
        ForceStop();
        return AudioToken.Unused;
    }
}
