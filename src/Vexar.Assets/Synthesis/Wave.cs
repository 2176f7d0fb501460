namespace Vexar.Assets;

/// <summary>The raw shape of an instrument's tone.</summary>
public enum Wave
{
    Sine,
    Triangle,
    Square,

    /// <summary>A square that is high for a quarter of its period: thin and nasal.</summary>
    Pulse,
    Saw,

    /// <summary>Has no pitch of its own; a filter gives it one.</summary>
    Noise,
}
