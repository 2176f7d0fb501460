/*
 * Defines the noise-like and struck instruments that the sound recipes share. Some are built from
 * nothing and others vary an existing instrument, so a change to a base carries over to what is
 * derived from it. Static fields are set in the order they are written, so a base has to stand
 * above its variants.
 */
namespace Vexar.Assets;

/// <summary>Instruments that imitate things rather than play tunes.</summary>
public static class Foley
{
    public static readonly Instrument Tick = new(Wave.Triangle, Envelope.Struck(0.04f)) { OwnNote = "A5" };
    /// <summary>
    /// Keeps all of Kick but the envelope and note. A recipe can play it without naming a pitch,
    /// and then A3 sounds.
    /// </summary>
    public static readonly Instrument Thud = Instruments.Kick with
    {
        Envelope = Envelope.Struck(0.16f),
        OwnNote = "A3",
    };
    public static readonly Instrument Swish = Instruments.Whoosh with
    {
        Envelope = Envelope.Swell(0.03f, 0.15f),
        Filter = Filter.Band(3200, 500),
    };
    public static readonly Instrument Crunch = new(Wave.Noise, Envelope.Struck(0.12f))
    {
        Gain = 1.2f,
        Tremolo = (70, 0.8f),
        Filter = Filter.Band(1500, 700, resonance: 1),
    };
    /// <summary>
    /// Still has Crunch's noise, short envelope and tremolo of (70, 0.8); only the gain and filter
    /// differ.
    /// </summary>
    public static readonly Instrument Rustle = Crunch with { Gain = 0.5f, Filter = Filter.High(3500) };
    public static readonly Instrument Splash = new(Wave.Noise, Envelope.Struck(0.35f))
    {
        Filter = Filter.Band(900, 3800),
    };
    public static readonly Instrument Hiss = new(Wave.Noise, Envelope.Swell(0.04f, 0.4f))
    {
        Gain = 0.3f,
        Filter = Filter.High(3000, 7000),
    };
    public static readonly Instrument Fire = new(Wave.Noise, Envelope.Swell(0.05f, 0.35f))
    {
        Gain = 1.6f,
        Tremolo = (23, 0.5f),
        Filter = Filter.Low(1800, 400),
    };
    /// <summary>
    /// Recipes for closing or cancelling replace this slide of 14 with a negative one.
    /// </summary>
    public static readonly Instrument Bubble = new(Wave.Sine, Envelope.Struck(0.09f)) { Gain = 0.7f, Slide = 14 };
    /// <summary>
    /// Sets no OwnNote, so recipes name its pitch, as hex_block does with D4.
    /// </summary>
    public static readonly Instrument Clang = new(Wave.Sine, Envelope.Struck(0.45f))
    {
        Gain = 0.6f,
        Overtones = (2.76f, 4),
    };
    /// <summary>
    /// The own note matters where Glass is layered without a pitch, as in
    /// item_frame_default_reward_spawn.
    /// </summary>
    public static readonly Instrument Glass = new(Wave.Sine, Envelope.Struck(0.3f))
    {
        Gain = 0.4f,
        OwnNote = "E7",
        Overtones = (1.41f, 1.5f),
    };
    public static readonly Instrument Buzz = new(Wave.Saw, Envelope.Held)
    {
        Gain = 0.4f,
        OwnNote = "A2",
        Drive = 4,
        Tremolo = (45, 0.8f),
        Filter = Filter.Low(3500),
    };
    public static readonly Instrument Growl = new(Wave.Saw, Envelope.Swell(0.03f, 0.15f))
    {
        Gain = 0.6f,
        Drive = 6,
        Vibrato = (28, 1.2f),
        Filter = Filter.Low(900, 400),
    };
    public static readonly Instrument Squelch = new(Wave.Saw, Envelope.Struck(0.22f))
    {
        Gain = 0.5f,
        Slide = -7,
        Vibrato = (22, 2),
        Filter = Filter.Low(1600, 250, resonance: 5),
    };
}
