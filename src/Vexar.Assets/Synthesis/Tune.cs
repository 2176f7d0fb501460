namespace Vexar.Assets;

/// <summary>A stereo piece of music: lines of patterns over a round of chords.</summary>
public sealed class Tune : Score
{
    private readonly int _bars;
    private readonly float _barSeconds;
    private readonly int[][] _chords;

    /// <param name="tempo">Beats a minute.</param>
    /// <param name="chords">One to a bar, repeated to the end: "Am F C E7".</param>
    public Tune(float tempo, int bars, string chords, int beatsPerBar = 4)
    {
        _bars = bars;
        _barSeconds = beatsPerBar * 60f / tempo;
        _chords = [.. Pattern.Words(chords).Select(Pitch.Chord)];
        Seconds = bars * _barSeconds;
    }

    private protected override int Channels => 2;

    /// <summary>Adds a line, repeating its pattern for as long as it plays.</summary>
    /// <param name="pattern">Bars between "|", each shared evenly by its steps. See <see cref="Pattern"/>.</param>
    /// <param name="octave">The octave around whose C the line's chord tones lie.</param>
    /// <param name="bars">The bars it plays in, counted from 0; all by default.</param>
    /// <param name="pan">From -1, left, to 1, right.</param>
    public Tune Play(
        Instrument instrument,
        string pattern,
        int octave = 4,
        Range? bars = null,
        float gain = 1f,
        float pan = 0f
    )
    {
        string[][] phrase = [.. pattern.Split('|').Select(Pattern.Words).Where(words => words.Length > 0)];
        var (first, count) = (bars ?? Range.All).GetOffsetAndLength(_bars);
        var steps = Enumerable.Range(0, count).SelectMany(i => StepsOf(first + i, phrase[i % phrase.Length], octave));
        Add(instrument, steps, gain, pan);
        return this;
    }

    private IEnumerable<Pattern.Step> StepsOf(int bar, string[] words, int octave)
    {
        int[] chord = [.. _chords[bar % _chords.Length].Select(tone => tone + Pitch.Octave(octave))];
        var seconds = _barSeconds / words.Length;
        return words.Select((word, i) => new Pattern.Step(word, bar * _barSeconds + i * seconds, seconds, chord));
    }
}
