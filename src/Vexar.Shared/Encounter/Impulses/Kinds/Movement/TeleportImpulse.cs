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
    public override string ToString() =>
        $"teleport pos: {Position} "
        + (PositionOffset == Vector3.Zero ? "" : $"+{PositionOffset} ({PositionOffsetMode}) ")
        + $"rot: {Rotation}"
        + (RotationYawOffset.IsNotZero() ? $" +{RotationYawOffset}" : "");
}
