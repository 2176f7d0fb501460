namespace Vexar.Core.Encounter;

/// <summary>A walking state, which knows how fast it carries the body in each direction.</summary>
public sealed class PawnMoveCrierAnimSmb : StateCrierAnimSmb
{
    public PawnAnimMoveSpeedForDir[] MoveSpeedsForDir { get; set; } = [];

    /// <summary>Each entry gives its full speed in its own direction, and nothing from one unit away.</summary>
    public float GetMoveSpeedMultForDir(float x, float z) =>
        MoveSpeedsForDir.Sum(entry => entry.Speed * (1 - MathF.Min(1, Vector2.Distance(new(x, z), entry.XzDir))));
}

/// <summary>The speed factor of one walking direction.</summary>
public readonly record struct PawnAnimMoveSpeedForDir(
    Vector2 XzDir,
    float Speed,
    PawnAnimMoveSpeedForDir.Phase MovePhase
)
{
    /// <summary>The parts of a walk.</summary>
    public enum Phase
    {
        Intro,
        Loop,
        Outro,
    }
}
