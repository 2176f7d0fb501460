namespace Vexar.Assets;

/// <summary>
/// What the levels' scenes look at: a pawn found by its label, a close shot of it from the player's side, and shots
/// that stand still.
/// </summary>
internal static class LevelShots
{
    /// <summary>A mark that follows the pawn that carries <paramref name="label"/>.</summary>
    public static PawnAtLabelCamTarget LookAt(Transform marks, string name, string label) =>
        marks.Child<PawnAtLabelCamTarget>(name, target => target._targetLabel = label);

    /// <summary>
    /// A shot that follows a speaker from <paramref name="offset"/> and keeps them above the lines; a higher
    /// <paramref name="aim"/> keeps a tall speaker's hat in the picture.
    /// </summary>
    public static VirtualCamera Close(
        Transform marks,
        string name,
        Transform target,
        Vector3 offset,
        float aim = -0.45f
    ) =>
        marks.Child<VirtualCamera>(
            name,
            cam =>
            {
                (cam.Follow, cam.FollowOffset, cam.LookAt, cam.LookOffset) = (target, offset, target, new(0, aim, 0));
                (cam.Lag, cam.BlendTime) = (0.3f, 0.5f);
            }
        );

    /// <summary>A shot that stands at <paramref name="at"/> and keeps <paramref name="target"/> in its sights.</summary>
    public static VirtualCamera Fixed(
        Transform marks,
        string name,
        Vector3 at,
        Transform target,
        Vector3 lookOffset,
        float blend = 0.5f
    ) =>
        marks.Child<VirtualCamera>(
            name,
            cam =>
            {
                cam.Transform.Position = at;
                (cam.LookAt, cam.LookOffset, cam.BlendTime) = (target, lookOffset, blend);
            }
        );
}
