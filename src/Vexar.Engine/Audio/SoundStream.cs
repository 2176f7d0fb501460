namespace Vexar.Engine;

/// <summary>Sums everything that is sounding into one stereo stream, which an output device pulls.</summary>
public sealed class SoundStream
{
    private const float Knee = 0.75f;

    private readonly Lock _lock = new();
    private readonly List<Playback> _playbacks = [];

    /// <summary>The stream that voices play into. While there is none, no sample is ever made.</summary>
    public static SoundStream? Current { get; set; }

    /// <summary>Fills a buffer with left and right samples in turn, each within -1 to 1. Any thread may call it.</summary>
    public void Read(Span<float> output)
    {
        output.Clear();
        lock (_lock)
        {
            for (var i = _playbacks.Count - 1; i >= 0; i--)
            {
                if (!_playbacks[i].MixInto(output))
                    _playbacks.RemoveAt(i);
            }
        }

        // A crowded battle rounds off instead of clipping.
        foreach (ref var sample in output)
        {
            var excess = MathF.Abs(sample) - Knee;
            if (excess > 0f)
                sample = MathF.CopySign(Knee + (1f - Knee) * MathF.Tanh(excess / (1f - Knee)), sample);
        }
    }

    internal void Add(Playback playback)
    {
        lock (_lock)
            _playbacks.Add(playback);
    }
}
