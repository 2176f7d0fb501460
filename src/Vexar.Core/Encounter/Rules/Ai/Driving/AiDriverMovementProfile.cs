namespace Vexar.Core.Encounter;

/// <summary>How quickly a driven pawn may speed up, how fast it may go and how it slows.</summary>
public readonly record struct AiDriverMovementProfile(float Acceleration, float MaxSpeed, float Friction)
{
    /// <summary>A pawn that does not move at all.</summary>
    public static readonly AiDriverMovementProfile Immobile = new(0, -1, 0);
}
