/*
 * Describes a teleport by a position mode and a rotation mode, each with an offset that the text
 * leaves out when it is practically zero.
 */
namespace Vexar.Core.Encounter;

/// <summary>Moves the sender to another cell at once.</summary>
public readonly record struct TeleportImpulse : IEncounterImpulse
{
    public ImpulsePosMode Position { get; init; }
    public ImpulsePosOffsetMode PositionOffsetMode { get; init; }
    public Vector3 PositionOffset { get; init; }
    public int MinTeleportDistance { get; init; }
    public ImpulseRotMode Rotation { get; init; }
    public float RotationYawOffset { get; init; }

    /// <summary>
    /// A length, so it is squared before the comparison with LengthSquared, which spares a square
    /// root.
    /// </summary>
    private const float NoOffset = 0.00001f;

    public override string ToString() =>
        $"teleport pos: {Position} "
        + (PositionOffset.LengthSquared() < NoOffset * NoOffset ? "" : $"+{PositionOffset} ({PositionOffsetMode}) ")
        + $"rot: {Rotation}"
        + (RotationYawOffset.IsNotZero() ? $" +{RotationYawOffset}" : "");
}
