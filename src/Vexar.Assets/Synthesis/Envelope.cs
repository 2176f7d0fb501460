namespace Vexar.Assets;

/// <summary>How a note's loudness moves: it rises, sinks to a level while held, and dies away once let go.</summary>
/// <param name="Attack">Seconds to full loudness.</param>
/// <param name="Decay">Seconds in which it all but reaches the sustained level.</param>
/// <param name="Sustain">The level while held, 0 to 1.</param>
/// <param name="Release">Seconds to silence after the note's end.</param>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    // Any faster edge is heard as a click.
    private const float Shortest = 0.002f;

    /// <summary>Full loudness for as long as the note is held.</summary>
    public static Envelope Held => new(0.005f, 0f, 1f, 0.03f);

    /// <summary>Seconds that the note sounds on after its end.</summary>
    public float Tail => MathF.Max(Release, Shortest);

    /// <summary>Struck, and rings out over about this many seconds however briefly it is held.</summary>
    public static Envelope Struck(float seconds) => new(0f, seconds, 0f, seconds);

    /// <summary>Fades in and out.</summary>
    public static Envelope Swell(float attack, float release) => new(attack, 0f, 1f, release);

    public float At(float time, float heldFor)
    {
        var attack = MathF.Max(Attack, Shortest);
        var level =
            time < attack
                ? time / attack
                : Sustain + (1f - Sustain) * MathF.Exp(-4f * (time - attack) / MathF.Max(Decay, Shortest));
        return level * Maths.Clamp01(1f - (time - heldFor) / Tail);
    }
}
