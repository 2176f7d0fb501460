namespace Vexar.Engine;

/// <summary>What a track of a clip changes about a part.</summary>
public enum PoseChannel
{
    /// <summary>An offset from the resting place.</summary>
    Move,

    /// <summary>Euler degrees on top of the resting rotation.</summary>
    Turn,

    /// <summary>A factor on the resting scale.</summary>
    Scale,
}
