/*
 * Gathers track values into one difference from rest, and blends two such differences by a weight.
 */
namespace Vexar.Engine;

/// <summary>How far a part is from its resting pose.</summary>
internal record struct PartPose(Vector3 Offset, Quaternion Turn, Vector3 Scale)
{
    /// <summary>
    /// Adding has to start here, as a default value has zero scale and would stay at zero.
    /// </summary>
    public static PartPose Rest => new(Vector3.Zero, Quaternion.Identity, Vector3.One);

    public static PartPose Mix(in PartPose from, in PartPose to, float t) =>
        new(
            Vector3.Lerp(from.Offset, to.Offset, t),
            Quaternion.Slerp(from.Turn, to.Turn, t),
            Vector3.Lerp(from.Scale, to.Scale, t)
        );

    public void Add(PoseChannel channel, Vector3 value)
    {
        // Turns multiply on the right, so with several on one part their order matters.
        if (channel == PoseChannel.Move)
            Offset += value;
        else if (channel == PoseChannel.Turn)
            Turn *= Quaternion.FromEuler(value);
        else
            Scale *= value;
    }
}
