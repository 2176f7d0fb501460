namespace Vexar.Core.Encounter;

/// <summary>How a camera frames a cast: where it sits and what it looks at.</summary>
public record struct CastingCameraConfig(
    CastingCameraTargetType Home,
    float HomeScale,
    float HomeDollyIn,
    Vector3 HomeOffset,
    EncounterSpace HomeOffsetSpace,
    CastingCameraTargetType LookAt,
    float LookAtScale,
    float LookAtDollyIn
);
