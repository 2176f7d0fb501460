/*
 * Renders short tunes and effects to samples and checks pitch, loudness, looping and the parsing
 * of patterns and chords. Samples are interleaved in pairs, left at even indices and right at odd
 * ones, and the tests index them on that basis.
 */
using static Vexar.Assets.Instruments;

namespace Vexar.Core.Tests;

public sealed class SynthesisTests
{
    private static readonly Instrument Tone = new(Wave.Sine, Envelope.Held);

    /// <summary>
    /// A digit picks a chord tone counted from the root: 4 is the seventh in F#7 (659) but the root
    /// an octave up in the three-note C (523).
    /// </summary>
    [Theory]
    [InlineData("A4", "C", 440)]
    [InlineData("Bb5 - -", "C", 932)]
    [InlineData("1", "Am", 220)]
    [InlineData("2", "Dm", 349)]
    [InlineData("4", "F#7", 659)]
    [InlineData("4", "C", 523)]
    public async Task Notes_and_chord_tones_are_in_tune(string pattern, string chord, int hertz)
    {
        var samples = await new Tune(tempo: 120, bars: 1, chord).Play(Tone, pattern).ToClip().RenderAsync();

        // Counts upward zero crossings on the left over one second of frames, which is the
        // frequency in hertz.
        var rises = Enumerable.Range(0, AudioClip.SampleRate).Count(i => samples[2 * i] <= 0 && samples[2 * i + 2] > 0);
        Assert.InRange(rises, hertz - 1, hertz + 1);
    }

    [Fact]
    public async Task Every_instrument_reaches_its_peak_and_starts_and_ends_without_a_click()
    {
        foreach (var field in typeof(Instruments).GetFields())
        {
            var samples = await new SoundEffect { Peak = 0.5f, Echo = (0.1f, 0.3f) }
                .Play((Instrument)field.GetValue(null)!, "x -")
                .ToClip()
                .RenderAsync();

            // Half of the 16-bit full scale is about 16,384.
            Assert.InRange(samples.Max(sample => Math.Abs(sample)), 16_380, 16_384);
            Assert.True(Math.Abs(samples[0]) < 100 && Math.Abs(samples[^1]) < 100, field.Name);
        }
    }

    [Fact]
    public async Task A_loop_is_exactly_its_bars_long_and_carries_its_tail_into_its_start()
    {
        // The bell sounds on the last beat of bar 2, so its tail runs past the loop's end into a
        // silent first bar. That lets the start of the loop equal the overrun exactly.
        var tune = new Tune(tempo: 120, bars: 2, "Am").Play(Bell, ". . . 1", bars: 1.., pan: -1f);
        var loop = tune.ToLoop();
        // Two bars of four beats at half a second each.
        Assert.Equal(4f, loop.Length);

        var (looped, once) = (await loop.RenderAsync(), await tune.ToClip().RenderAsync());
        Assert.Equal(once[looped.Length..], looped[..(once.Length - looped.Length)]);
        Assert.Contains(looped[..1000], sample => sample != 0);
        Assert.DoesNotContain(looped.Where((_, i) => i % 2 == 1), sample => sample != 0);
    }

    [Theory]
    [InlineData("H4", "C")]
    [InlineData("C", "C")]
    [InlineData("C4", "Cmajor")]
    public void A_slip_in_a_recipe_shows_before_anything_is_played(string pattern, string chords) =>
        Assert.Throws<FormatException>(() => new Tune(tempo: 120, bars: 1, chords).Play(Tone, pattern));
}
