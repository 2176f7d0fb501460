namespace Vexar.Assets;

/// <summary>Shapes a tone by passing part of its spectrum, at a cut-off that may sweep during the note.</summary>
/// <param name="From">The cut-off in hertz as the note starts.</param>
/// <param name="To">The cut-off as it falls silent.</param>
/// <param name="Resonance">0.7 is flat; more rings at the cut-off.</param>
public sealed record Filter(Filter.Pass Passes, float From, float To, float Resonance)
{
    public enum Pass
    {
        Low,
        Band,
        High,
    }

    public static Filter Low(float from, float? to = null, float resonance = 0.7f) =>
        new(Pass.Low, from, to ?? from, resonance);

    public static Filter Band(float from, float? to = null, float resonance = 2f) =>
        new(Pass.Band, from, to ?? from, resonance);

    public static Filter High(float from, float? to = null, float resonance = 0.7f) =>
        new(Pass.High, from, to ?? from, resonance);

    /// <summary>A state-variable filter in its trapezoidal form, which stays stable however fast it sweeps.</summary>
    internal void Apply(Span<float> samples)
    {
        const int RetuneEvery = 16;
        var damping = 1f / Resonance;
        float tuning = 0f,
            bandState = 0f,
            lowState = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (i % RetuneEvery == 0)
            {
                var cutoff = From * MathF.Pow(To / From, (float)i / samples.Length);
                tuning = MathF.Tan(MathF.PI * MathF.Min(cutoff / AudioClip.SampleRate, 0.45f));
            }
            var band = (bandState + tuning * (samples[i] - lowState)) / (1f + tuning * (tuning + damping));
            var low = lowState + tuning * band;
            bandState = 2f * band - bandState;
            lowState = 2f * low - lowState;
            samples[i] = Passes switch
            {
                Pass.Low => low,
                Pass.Band => band,
                _ => samples[i] - damping * band - low,
            };
        }
    }
}
