namespace Vexar.Assets;

/// <summary>Notes laid out in time. It gives a clip at once and is synthesised only when that clip is heard.</summary>
public abstract class Score
{
    private const float Inaudible = 0.02f;

    private readonly List<Note> _notes = [];

    /// <summary>The loudest sample, 0 to 1. Gains within the score are only relative to each other.</summary>
    public float Peak { get; init; } = 0.6f;

    /// <summary>Repeats after a delay, each time softer by the feedback, which is below 1.</summary>
    public (float Seconds, float Feedback) Echo
    {
        get;
        init =>
            field = value is { Seconds: > 0f, Feedback: > 0f and < 1f }
                ? value
                : throw new ArgumentOutOfRangeException(nameof(Echo), "An echo needs a delay and must die away.");
    }

    private protected abstract int Channels { get; }

    /// <summary>Where the score would start again: the end of its last step.</summary>
    private protected float Seconds { get; set; }

    private int Repeats => Echo.Feedback > 0f ? (int)MathF.Log(Inaudible, Echo.Feedback) : 0;

    /// <summary>A clip that plays once and rings out.</summary>
    public AudioClip ToClip(string name = "")
    {
        var lastSound = _notes.Max(note => note.Start + note.HeldFor + note.Instrument.Envelope.Tail);
        return ToClip(name, MathF.Max(Seconds, lastSound + Repeats * Echo.Seconds));
    }

    /// <summary>A clip that loops without a seam: what rings past its end sounds over its start.</summary>
    public AudioClip ToLoop(string name = "") => ToClip(name, Seconds);

    internal static int FramesIn(float seconds) => (int)MathF.Round(seconds * AudioClip.SampleRate);

    private protected void Add(Instrument instrument, IEnumerable<Pattern.Step> steps, float gain, float pan)
    {
        foreach (var step in Pattern.Sounding(steps))
        {
            foreach (var note in step.NotesOn(instrument))
                _notes.Add(new(instrument, Pitch.Hertz(note), step.Start, step.Seconds, gain * step.Strength, pan));
        }
    }

    private AudioClip ToClip(string name, float seconds)
    {
        Note[] notes = [.. _notes];
        var frames = FramesIn(seconds);
        return new AudioClip(name, frames, Channels, () => Quantise(AddEcho(Mix(notes, frames))));
    }

    private float[] Mix(Note[] notes, int frames)
    {
        var channels = Channels;
        var mix = new float[frames * channels];

        // Music repeats itself, so each distinct note is synthesised once.
        foreach (var alike in notes.GroupBy(note => (note.Instrument, note.Hertz, note.HeldFor)))
        {
            var samples = alike.Key.Instrument.Render(alike.Key.Hertz, alike.Key.HeldFor);
            foreach (var note in alike)
            {
                for (var channel = 0; channel < channels; channel++)
                {
                    var gain = note.Gain * MathF.Min(1f, 1f + (channel == 0 ? -note.Pan : note.Pan));
                    AddAround(mix, FramesIn(note.Start) * channels + channel, channels, samples, gain);
                }
            }
        }
        return mix;
    }

    private float[] AddEcho(float[] dry)
    {
        var wet = (float[])dry.Clone();
        for (var repeat = 1; repeat <= Repeats; repeat++)
        {
            // In stereo an odd offset swaps left and right, so the repeats bounce from side to side.
            var offset = repeat * FramesIn(Echo.Seconds) * Channels - repeat % Channels;
            AddAround(wet, offset, 1, dry, MathF.Pow(Echo.Feedback, repeat));
        }
        return wet;
    }

    private static void AddAround(float[] ring, int start, int stride, float[] samples, float gain)
    {
        var at = start % ring.Length;
        foreach (var sample in samples)
        {
            ring[at] += sample * gain;
            at += stride;
            if (at >= ring.Length)
                at -= ring.Length;
        }
    }

    private short[] Quantise(float[] mix)
    {
        var scale = Maths.Clamp01(Peak) * short.MaxValue / MathF.Max(MathF.Max(mix.Max(), -mix.Min()), 1e-6f);
        return Array.ConvertAll(mix, sample => (short)(sample * scale));
    }

    private readonly record struct Note(
        Instrument Instrument,
        float Hertz,
        float Start,
        float HeldFor,
        float Gain,
        float Pan
    );
}
