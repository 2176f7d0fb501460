namespace Vexar.Core.Encounter;

/// <summary>What an origin has to go on.</summary>
public readonly record struct ResolveAimContext(
    IEncounterWorld World,
    IPawnChassis Sender,
    Option<IPawnChassis> Receiver,
    Option<HexAimGyroInput> Gyro,
    Option<HexAimRaycastInput> Raycast
);
