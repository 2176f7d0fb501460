namespace Vexar.Assets;

/// <summary>The form of the game's music: a verse and a refrain over one round of eight chords, twice through.</summary>
internal static class Song
{
    private const int Bars = 32;
    private const float Peak = 0.42f;

    /// <summary>The echo falls on the dotted eighth, between the notes.</summary>
    public static Tune Over(string chords, float tempo, int beatsPerBar = 4, float peak = Peak) =>
        new(tempo, Bars, chords, beatsPerBar) { Peak = peak, Echo = (45 / tempo, 0.25f) };

    /// <summary>The second voice takes the repeated verse, and both share the last refrain.</summary>
    public static Tune Sing(this Tune tune, Instrument first, Instrument second, string verse, string refrain) =>
        tune.Play(first, verse, bars: ..8)
            .Play(first, refrain, bars: 8..16)
            .Play(second, verse, bars: 16..24)
            .Play(first, refrain, bars: 24.., gain: 0.75f, pan: -0.25f)
            .Play(second, refrain, bars: 24.., gain: 0.6f, pan: 0.25f);
}
