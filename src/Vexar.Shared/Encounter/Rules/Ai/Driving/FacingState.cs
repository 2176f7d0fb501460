namespace Vexar.Core.Encounter;

/// <summary>How a walking pawn should be turned.</summary>
public readonly record struct FacingState(
    Vector3 FaceDirLs,
    Vector3 FaceDirWs,
    Quaternion FaceRotWs,
    float YawDeltaToFaceDir,
    bool IsFacingGoal
)
{
    public static readonly FacingState Empty = new(Vector3.Forward, Vector3.Forward, Quaternion.Identity, 0, true);

    // The rotation is left out: the two directions say the same more readably.
    public override string ToString() =>
        string.Format("{0}: {1}, ", nameof(FaceDirLs), FaceDirLs)
        + string.Format("{0}: {1}, ", nameof(FaceDirWs), FaceDirWs)
        + string.Format("{0}: {1}, ", nameof(YawDeltaToFaceDir), YawDeltaToFaceDir)
        + string.Format("{0}: {1}", nameof(IsFacingGoal), IsFacingGoal);
}
