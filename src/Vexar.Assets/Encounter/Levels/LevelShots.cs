namespace Vexar.Assets;

/// <summary>What the levels' scenes look at: a pawn found by its label, and a close shot of it from the player's side.</summary>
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
}
