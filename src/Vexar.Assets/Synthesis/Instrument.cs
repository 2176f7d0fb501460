namespace Vexar.Assets;

/// <summary>A way to turn a pitch and a length into samples. Vary one of <see cref="Instruments"/> by <c>with</c>.</summary>
public sealed record Instrument(Wave Wave, Envelope Envelope)
{
    public float Gain { get; init; } = 1f;

    /// <summary>The note that a pattern's "x" strikes.</summary>
    public string OwnNote { get; init; } = "A4";

    /// <summary>Semitones that the pitch glides by.</summary>
    public float Slide { get; init; }

    /// <summary>How long the glide takes; by default as long as the note sounds.</summary>
    public float? SlideSeconds { get; init; }

    public (float Hertz, float Semitones) Vibrato { get; init; }

    /// <summary>A wobble in loudness, of a depth from 0 to 1.</summary>
    public (float Hertz, float Depth) Tremolo { get; init; }

    /// <summary>
    /// Bends the phase with a second tone at a ratio of the pitch, less as the note fades. Whole ratios give keys and
    /// reeds, others give metal.
    /// </summary>
    public (float Ratio, float Depth) Overtones { get; init; }

    /// <summary>Thickens the tone with a twin that is this many semitones sharp.</summary>
    public float Detune { get; init; }

    /// <summary>Distortion: 0 is clean and 10 is harsh.</summary>
    public float Drive { get; init; }

    public Filter? Filter { get; init; }

    internal float[] Render(float hertz, float heldFor)
    {
        var duration = heldFor + Envelope.Tail;
        var samples = new float[Score.FramesIn(duration)];
        var twinRatio = Pitch.Ratio(Detune);
        var noise = new Random((int)hertz);
        double phase = 0;
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / AudioClip.SampleRate;
            var step = MathF.Min(hertz * Pitch.Ratio(BendAt(time, duration)) / AudioClip.SampleRate, 0.45f);
            var shift =
                Overtones.Depth == 0f
                    ? 0f
                    : Overtones.Depth * Envelope.At(time, heldFor) * Sine(phase * Overtones.Ratio) / MathF.Tau;
            var sample = Oscillate(phase + shift, step, noise);
            if (Detune != 0f)
                sample = (sample + Oscillate(phase * twinRatio + shift + 0.3, step, noise)) / 2f;
            samples[i] = Drive > 0f ? MathF.Tanh(sample * (1f + Drive)) : sample;
            phase += step;
        }

        Filter?.Apply(samples);
        for (var i = 0; i < samples.Length; i++)
        {
            var time = (float)i / AudioClip.SampleRate;
            var wobble = Tremolo.Depth == 0f ? 0f : Tremolo.Depth * (1f - Sine(time * Tremolo.Hertz + 0.25)) / 2f;
            samples[i] *= Gain * Envelope.At(time, heldFor) * (1f - wobble);
        }
        return samples;
    }

    private float BendAt(float time, float duration) =>
        Slide * MathF.Min(time / (SlideSeconds ?? duration), 1f)
        + (Vibrato.Semitones == 0f ? 0f : Vibrato.Semitones * Sine(time * Vibrato.Hertz));

    private float Oscillate(double phase, float step, Random noise) =>
        Wave switch
        {
            Wave.Sine => Sine(phase),
            Wave.Triangle => 1f - 4f * MathF.Abs(Turn(phase + 0.25) - 0.5f),
            Wave.Square => Saw(phase, step) - Saw(phase + 0.5, step),
            Wave.Pulse => Saw(phase, step) - Saw(phase + 0.25, step),
            Wave.Saw => Saw(phase, step),
            _ => noise.NextSingle() * 2f - 1f,
        };

    private static float Turn(double phase) => (float)(phase - Math.Floor(phase));

    private static float Sine(double phase) => MathF.Sin(Turn(phase) * MathF.Tau);

    // The jump is rounded over one sample either side; left sharp, high notes alias into a whine.
    private static float Saw(double phase, float step)
    {
        var turn = Turn(phase);
        var after = MathF.Max(1f - turn / step, 0f);
        var before = MathF.Max(1f - (1f - turn) / step, 0f);
        return 2f * turn - 1f + after * after - before * before;
    }
}
