namespace Vexar.Core.Encounter;

/// <summary>Moves the sender to another cell at once.</summary>
public readonly record struct TeleportImpulse(
    ImpulsePosMode Position,
    ImpulsePosOffsetMode PositionOffsetMode,
    Vector3 PositionOffset,
    int MinTeleportDistance,
    ImpulseRotMode Rotation,
    float RotationYawOffset
) : IEncounterImpulse
{
    private const float NoOffset = 0.00001f;

    public override string ToString() =>
        $"teleport pos: {Position} "
        + (PositionOffset.LengthSquared() < NoOffset * NoOffset ? "" : $"+{PositionOffset} ({PositionOffsetMode}) ")
        + $"rot: {Rotation}"
        + (RotationYawOffset.IsNotZero() ? $" +{RotationYawOffset}" : "");
}
