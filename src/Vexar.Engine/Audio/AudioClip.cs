namespace Vexar.Engine;

/// <summary>
/// A sound whose length is known up front and whose samples are made only when a loudspeaker wants them, on a
/// background thread.
/// </summary>
public sealed class AudioClip : EngineObject, ISoundKind
{
    /// <summary>Frames a second, for every clip and for the output.</summary>
    public const int SampleRate = 44_100;

    // A tune takes megabytes, so its samples are kept only while something plays it.
    private const float LongestKeptSeconds = 8f;

    private readonly Func<short[]> _render;
    private readonly WeakReference<Task<short[]>?> _rendering = new(null);
    private Task<short[]>? _kept;

    /// <param name="render">Makes <paramref name="frameCount"/> frames of interleaved channels, on any thread.</param>
    public AudioClip(string name, int frameCount, int channels, Func<short[]> render)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frameCount);
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip is mono or stereo.");
        Name = name;
        FrameCount = frameCount;
        Channels = channels;
        _render = render;
    }

    public int FrameCount { get; }

    public int Channels { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    /// <summary>The samples, made now unless they are at hand.</summary>
    public Task<short[]> RenderAsync()
    {
        var rendering = _kept;
        if (rendering is not null || _rendering.TryGetTarget(out rendering))
            return rendering;

        // The samples only reach the loudspeakers, and come out the same whenever they are made.
#pragma warning disable RS0030
        rendering = Task.Run(Render);
#pragma warning restore RS0030
        _rendering.SetTarget(rendering);
        if (Length <= LongestKeptSeconds)
            _kept = rendering;
        return rendering;
    }

    private short[] Render()
    {
        try
        {
            var samples = _render();
            return samples.Length == FrameCount * Channels
                ? samples
                : throw new InvalidOperationException($"It came out {samples.Length} samples long.");
        }
        catch (Exception e)
        {
            // The device's thread only sees that there is nothing to play.
            Log.Error($"Could not make the sound '{Name}'.", e);
            throw;
        }
    }
}
