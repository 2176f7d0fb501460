/*
 * Holds the casting settings of a hex as plain mutable properties, with starting values for a hex
 * that sets none. Nothing is validated here, so keeping each minimum range at or below its maximum
 * is up to whoever fills it in.
 */
namespace Vexar.Core.Encounter;

/// <summary>How a hex is cast: its reach, its animation and what it is good for.</summary>
public sealed class CastingUsage
{
    /// <summary>
    /// Leaves the property defaults in force: line of sight required, 3 for the maintain time, and
    /// ranges from 0 to 10.
    /// </summary>
    public CastingUsage() { }

    /// <summary>
    /// Four flags and then four ranges stand side by side, each maximum before its minimum, so
    /// swapped arguments still compile; named arguments guard against that. The icon is not a
    /// parameter and keeps its missing-sprite default until set.
    /// </summary>
    public CastingUsage(
        bool requiresClearLineOfSightToTarget,
        float idealMaintainTime,
        bool rotatePitchToAimDuringPriming,
        bool rotatePitchToAimDuringMaintain,
        bool rotateYawToAimDuringPriming,
        bool rotateYawToAimDuringMaintain,
        int bsRowMaxRange,
        int bsRowMinRange,
        int bsLaneMaxRange,
        int bsLaneMinRange,
        HexAnimationType animationType,
        HexRole[] roles
    )
    {
        RequiresClearLineOfSightToTarget = requiresClearLineOfSightToTarget;
        IdealMaintainTime = idealMaintainTime;
        RotatePitchToAimDuringPriming = rotatePitchToAimDuringPriming;
        RotatePitchToAimDuringMaintain = rotatePitchToAimDuringMaintain;
        RotateYawToAimDuringPriming = rotateYawToAimDuringPriming;
        RotateYawToAimDuringMaintain = rotateYawToAimDuringMaintain;
        BsRowMaxRange = bsRowMaxRange;
        BsRowMinRange = bsRowMinRange;
        BsLaneMaxRange = bsLaneMaxRange;
        BsLaneMinRange = bsLaneMinRange;
        AnimationType = animationType;
        // Keeps the caller's array itself, so later changes to its elements show here too.
        Roles = roles;
    }

    public bool RequiresClearLineOfSightToTarget { get; set; } = true;
    public float IdealMaintainTime { get; set; } = 3;
    public bool RotatePitchToAimDuringPriming { get; set; }
    public bool RotatePitchToAimDuringMaintain { get; set; }
    public bool RotateYawToAimDuringPriming { get; set; }
    public bool RotateYawToAimDuringMaintain { get; set; }
    public int BsRowMaxRange { get; set; } = 10;
    public int BsRowMinRange { get; set; }
    public int BsLaneMaxRange { get; set; } = 10;
    public int BsLaneMinRange { get; set; }
    public HexAnimationType AnimationType { get; set; }
    public AssetId<Sprite> UsageIcon { get; set; } = MissingAssetId.Sprite;
    public HexRole[] Roles { get; set; } = [];

    /// <summary>
    /// Worked out on each read, so it follows any change of the animation type.
    /// </summary>
    public PawnThoughtVibe ThoughtVibe => PawnThoughtUtils.HexAnimTypeToThoughtVibe(AnimationType);

    public override string ToString() =>
        $"idealMaintainTime: {IdealMaintainTime}, animationType: {AnimationType}, bsRowMaxRange: {BsRowMaxRange}, bsRowMinRange: {BsRowMinRange}, bsLaneMaxRange: {BsLaneMaxRange}, bsLaneMinRange: {BsLaneMinRange}, hexRoles: '{Roles.ToGroceryList()}'";
}
