namespace Vexar.Core.Encounter;

/// <summary>Plays one clip after another on a free source, with a random pause between them. With no pause it loops.</summary>
public abstract class AudioPlayer : BakedBehaviour
{
    [BakeChildArray(BakeProtocol.Optional)]
    public SharedLevelAudioSource[] Sources = [];

    private SharedLevelAudioSource? _currentSource;

    // What the player is up to, for looking at a running level.
    [ShowOnly]
    internal string _sourceNameDebug = "";

    [ShowOnly]
    internal bool _hasClipDebug;
    private CancelToken? _awaitedEnd;

    public SubEvent ClipFinishedEvent { get; } = new();
    public float TimeSinceLastClip { get; private set; }
    public float TimeTillNextClip { get; private set; }
    public bool IsPlaying => _currentSource is { IsPlaying: true };
    public abstract float MinTimeBetweenPlay { get; }
    public abstract float MaxTimeBetweenPlay { get; }

    [CallFromInspector]
    public bool TryPlayRandom()
    {
        if (!Array.FindAll(Sources, source => !source.IsPlaying).TryGetRandom().HasValOut(out var free))
        {
            Log.Error(
                $"{GetType().Name}::TryPlayRandom @ {Name} no valid audio sources '(Sources: '{Sources.ToGroceryList()}')"
            );
            return false;
        }

        Play(free, GetRandomClip());
        return true;
    }

    public void Play(SharedLevelAudioSource source, Option<AudioClip> clipOverride)
    {
        Stop();
        (_sourceNameDebug, _hasClipDebug) = (source.Name, true);
        var voice = source.AudioSource;
        voice.Clip = clipOverride.ValOr(voice.Clip);
        voice.Loops = MinTimeBetweenPlay <= 0 && MaxTimeBetweenPlay <= 0;
        if (!voice.Loops)
            _awaitedEnd = source.FinishedEvent.Subscribe(OnCurrentSourceStop);
        source.Play();
        _currentSource = source;
    }

    [CallFromInspector]
    public void Stop()
    {
        _currentSource.IfExists()?.Stop();
        _currentSource = null;
        _hasClipDebug = false;
    }

    /// <summary>The clip for the next play; none plays the clip the source already holds.</summary>
    protected virtual Option<AudioClip> GetRandomClip() => default;

    private protected void ResetTimer() => (TimeSinceLastClip, TimeTillNextClip) = (0, 0);

    protected override void OnStep()
    {
        if (_currentSource is null && (TimeSinceLastClip += FrameTime.Delta) >= TimeTillNextClip)
            TryPlayRandom();
    }

    /// <summary>The end of the current source's clip: a pause is drawn before the next.</summary>
    public void OnCurrentSourceStop()
    {
        _awaitedEnd?.Cancel();
        ClipFinishedEvent.Invoke();
        (_currentSource, TimeSinceLastClip, _hasClipDebug) = (null, 0, false);
        TimeTillNextClip = Rand.Range(MinTimeBetweenPlay, MaxTimeBetweenPlay);
    }
}
