namespace Vexar.Core.Map;

/// <summary>How fast something on the map may go, and how quickly it gets there.</summary>
public readonly record struct PinSpeedProfile(float Max, float Acceleration, float Friction)
{
    public static readonly PinSpeedProfile Default = new(1, 0.2f, 0.9f);

    public static PinSpeedProfile DefaultForSpeed(float speed) => new(speed, 0.05f + (speed - 1) * 0.01f, 0.9f);
}

/// <summary>Moves a pin across the map towards a place, and turns it towards another.</summary>
public interface IPinDriver
{
    float CurrentSpeed { get; }
    bool IsAtMoveTarget { get; }
    bool IsAtFaceTarget { get; }
    bool AllowMovement { get; set; }

    void SetMovement(PinSpeedProfile profile);
    void SetFacing(PinSpeedProfile profile);
    void DriveTo(Vector3 position);

    /// <summary>Puts the object there at once, without snapping it to the ground.</summary>
    void TeleportTo(Vector3 position);
    void LookAt(Vector3 position);
    void LookTo(float heading);
    void InstantLookAt(Vector3 position);
    void Stop();
}
