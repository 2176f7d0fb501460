namespace Vexar.Engine;

/// <summary>
/// Plays one clip at a time. It keeps time by the frame loop's unscaled clock, so a sound ends on the same frame whether
/// it is heard, muted or has no device to go to.
/// </summary>
public sealed class Voice : Component
{
    private static readonly List<Voice> Sounding = [];

    [NotCopied]
    private Playback? _playback;

    [NotCopied]
    private AudioClip? _current;

    [NotCopied]
    private double _elapsed;

    [NotCopied]
    private double _lastCounted;

    /// <summary>What the next <see cref="Play"/> plays.</summary>
    public AudioClip? Clip { get; set; }

    public MixGroup? Group { get; set; }

    /// <summary>From 0 to 1.</summary>
    public float Volume
    {
        get;
        set => field = value > 0f ? MathF.Min(value, 1f) : 0f;
    } = 1f;

    public bool Loops { get; set; }

    public bool IsMuted { get; set; }

    /// <summary>Whether the sound comes from the object's place rather than from both sides alike.</summary>
    public bool IsPositional { get; set; }

    [field: NotCopied]
    public bool IsPaused { get; private set; }

    /// <summary>False while paused, and once the clip has ended.</summary>
    public bool IsPlaying => _current is not null && !IsPaused;

    /// <summary>Resumes a paused clip, or else starts <see cref="Clip"/> from its beginning. The voice must be live.</summary>
    public void Play()
    {
        if (!IsPaused || _current != Clip)
        {
            Stop();
            if (Clip is null || !IsLive)
                return;
            (_current, _elapsed) = (Clip, 0);
            Sounding.Add(this);
        }
        IsPaused = false;
        _lastCounted = FrameTime.PreciseUnscaledNow;
    }

    public void Pause()
    {
        if (!IsPlaying)
            return;
        CountTime();
        IsPaused = true;
    }

    public void Stop()
    {
        _playback?.IsStopped = true;
        Finish();
    }

    /// <summary>Runs late in the frame, when everything stands where it will be drawn.</summary>
    internal static void StepAll()
    {
        for (var i = Sounding.Count - 1; i >= 0; i--)
            Sounding[i].Step();
    }

    protected override void OnDisable() => Stop();

    private void Step()
    {
        if (SoundStream.Current is { } stream)
            Steer(stream, _current!);
        if (!IsPaused)
            CountTime();

        // The device runs a little behind, so the playback is left to ring out rather than stopped.
        if (!IsPaused && _elapsed >= _current!.Length)
            Finish();
    }

    private void CountTime()
    {
        _elapsed += FrameTime.PreciseUnscaledNow - _lastCounted;
        _lastCounted = FrameTime.PreciseUnscaledNow;
        if (Loops)
            _elapsed %= _current!.Length;
    }

    private void Steer(SoundStream stream, AudioClip clip)
    {
        var isNew = _playback is null;
        _playback ??= new Playback(clip);
        var gains = IsPositional ? SoundListener.GainsAt(Transform.Position) : Vector2.One;
        gains *= IsMuted ? 0f : Volume * (Group?.Gain ?? 1f);
        (_playback.LeftGain, _playback.RightGain) = (gains.X, gains.Y);
        (_playback.Loops, _playback.IsPaused) = (Loops, IsPaused);
        if (isNew)
            stream.Add(_playback);
    }

    private void Finish()
    {
        if (_current is not null)
            Sounding.Remove(this);
        (_current, _playback, IsPaused) = (null, null, false);
    }
}
