namespace Vexar.Engine;

/// <summary>How a part travels to a key from the one before.</summary>
public enum Easing
{
    /// <summary>Sets off and arrives gently.</summary>
    Smooth,
    Linear,

    /// <summary>Gathers speed and arrives hard, like a blow or a fall.</summary>
    In,

    /// <summary>Sets off hard and settles, like a flinch.</summary>
    Out,

    /// <summary>Stays put, then jumps.</summary>
    Step,
}
