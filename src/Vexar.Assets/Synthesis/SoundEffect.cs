namespace Vexar.Assets;

/// <summary>A short mono sound made of layers: <c>new SoundEffect().Play(Chip, "B5 E6 - -").ToClip()</c>.</summary>
public sealed class SoundEffect : Score
{
    private protected override int Channels => 1;

    /// <summary>Adds a layer.</summary>
    /// <param name="pattern">See <see cref="Pattern"/>.</param>
    /// <param name="step">Seconds for each step of the pattern.</param>
    /// <param name="at">Seconds into the effect at which the layer starts.</param>
    public SoundEffect Play(
        Instrument instrument,
        string pattern = "x",
        float step = 0.06f,
        float at = 0f,
        float gain = 1f
    )
    {
        var words = Pattern.Words(pattern);
        Add(instrument, words.Select((word, i) => new Pattern.Step(word, at + i * step, step)), gain, pan: 0f);
        Seconds = MathF.Max(Seconds, at + words.Length * step);
        return this;
    }
}
