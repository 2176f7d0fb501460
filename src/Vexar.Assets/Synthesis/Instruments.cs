/*
 * Ready-made settings for Instrument.Render, which shapes the wave, adds drive, filters the
 * result, and then applies gain, envelope and tremolo. The instruments are immutable records
 * shared by every score that plays them, so a changed number here changes each of those sounds; a
 * variant is a copy made by "with". Score.Mix compares instruments by value, so a copy with equal
 * settings shares its synthesised notes.
 */
namespace Vexar.Assets;

/// <summary>The house band, balanced to sit together at equal gain.</summary>
public static class Instruments
{
    /// <summary>The beep of an old computer.</summary>
    public static readonly Instrument Chip = new(Wave.Square, Envelope.Held) { Gain = 0.3f, Filter = Filter.Low(5000) };

    public static readonly Instrument Lead = new(Wave.Pulse, new(0.01f, 0.4f, 0.6f, 0.1f))
    {
        Gain = 0.45f,
        Vibrato = (5.5f, 0.12f),
        Filter = Filter.Low(3500, 1800),
    };

    public static readonly Instrument Flute = new(Wave.Triangle, Envelope.Swell(0.05f, 0.15f))
    {
        Gain = 0.55f,
        Vibrato = (5f, 0.1f),
    };

    /// <summary>A wavering whistle from beyond.</summary>
    public static readonly Instrument Ghost = new(Wave.Sine, Envelope.Swell(0.15f, 0.4f))
    {
        Gain = 0.45f,
        Vibrato = (6f, 0.35f),
    };

    /// <summary>
    /// The cut-off falls from 4000 to 250 Hz, so the tone dulls as it dies, as a plucked string
    /// does.
    /// </summary>
    public static readonly Instrument Pluck = new(Wave.Saw, Envelope.Struck(0.45f))
    {
        Gain = 0.7f,
        Filter = Filter.Low(4000, 250),
    };

    /// <summary>
    /// Rings for about 1.6 seconds while held, but is damped within 0.25 once let go, which
    /// Envelope.Struck would not do.
    /// </summary>
    public static readonly Instrument Keys = new(Wave.Sine, new(0f, 1.6f, 0f, 0.25f))
    {
        Gain = 0.5f,
        Overtones = (1f, 1.8f),
    };

    public static readonly Instrument Bell = new(Wave.Sine, Envelope.Struck(1.4f))
    {
        Gain = 0.45f,
        Overtones = (3.5f, 1.6f),
    };

    public static readonly Instrument Marimba = new(Wave.Sine, Envelope.Struck(0.35f))
    {
        Gain = 0.7f,
        Overtones = (4f, 0.9f),
    };

    public static readonly Instrument Organ = new(Wave.Sine, Envelope.Swell(0.02f, 0.1f))
    {
        Gain = 0.25f,
        Overtones = (2f, 1.2f),
        Tremolo = (6f, 0.25f),
    };

    public static readonly Instrument Pad = new(Wave.Saw, Envelope.Swell(0.5f, 0.8f))
    {
        Gain = 0.28f,
        Detune = 0.12f,
        Filter = Filter.Low(1300, 700),
    };

    public static readonly Instrument Bass = new(Wave.Saw, new(0.004f, 0.3f, 0.6f, 0.05f))
    {
        Gain = 0.8f,
        Filter = Filter.Low(800, 250, resonance: 1.2f),
    };

    /// <summary>
    /// The drop of 22 semitones takes E3, about 165 Hz, down to about 46 Hz within 0.07 seconds.
    /// </summary>
    public static readonly Instrument Kick = new(Wave.Sine, Envelope.Struck(0.28f))
    {
        OwnNote = "E3",
        Slide = -22f,
        SlideSeconds = 0.07f,
    };

    /// <summary>
    /// Must stay below Kick: static fields are initialised from top to bottom, and Kick would still
    /// be null above it.
    /// </summary>
    public static readonly Instrument Tom = Kick with { Gain = 0.7f, OwnNote = "A3", Slide = -9f, SlideSeconds = 0.2f };

    /// <summary>
    /// For noise the pitch merely seeds the random numbers, so equal notes give the same hit.
    /// </summary>
    public static readonly Instrument Snare = new(Wave.Noise, Envelope.Struck(0.18f))
    {
        Gain = 1.4f,
        Filter = Filter.Band(2400, 1400, resonance: 0.8f),
    };

    public static readonly Instrument Hat = new(Wave.Noise, Envelope.Struck(0.05f))
    {
        Gain = 0.3f,
        Filter = Filter.High(7000),
    };

    /// <summary>
    /// With no SlideSeconds the glide lasts the whole note: three octaves, from 1760 to 220 Hz.
    /// </summary>
    public static readonly Instrument Zap = new(Wave.Saw, Envelope.Struck(0.2f))
    {
        Gain = 0.6f,
        OwnNote = "A6",
        Slide = -36f,
    };

    public static readonly Instrument Whoosh = new(Wave.Noise, Envelope.Swell(0.12f, 0.2f))
    {
        Filter = Filter.Band(400, 3000),
    };

    /// <summary>
    /// A gain over 1 cannot clip, since Score.Quantise scales the loudest sample of the whole mix
    /// to its Peak.
    /// </summary>
    public static readonly Instrument Boom = new(Wave.Noise, Envelope.Struck(0.9f))
    {
        Gain = 2.5f,
        Drive = 3f,
        Filter = Filter.Low(1500, 50),
    };
}
