namespace Vexar.Core.Encounter;

/// <summary>What the casting camera sits at or looks at.</summary>
public enum CastingCameraTargetType
{
    None = 0,
    AimOrigin = 1,
    AimTo = 2,
    Sender = 3,
    SenderTarget = 4,
}
