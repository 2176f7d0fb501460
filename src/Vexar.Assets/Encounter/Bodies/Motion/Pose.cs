namespace Vexar.Assets;

/// <summary>
/// An attitude of the whole skeleton, in degrees from rest. A positive x leans the torso and head forward and swings a limb
/// back; a positive z lifts either arm or leg outward.
/// </summary>
public readonly record struct Pose
{
    public Vector3 Shift { get; init; }
    public Vector3 Tilt { get; init; }

    /// <summary>Above 0 it is taller and thinner, below 0 flatter and wider.</summary>
    public float Stretch { get; init; }

    /// <summary>At 1 it has vanished.</summary>
    public float Shrink { get; init; }

    public Vector3 Torso { get; init; }
    public Vector3 Head { get; init; }
    public Vector3 RightArm { get; init; }
    public Vector3 LeftArm { get; init; }
    public Vector3 RightLeg { get; init; }
    public Vector3 LeftLeg { get; init; }

    public Vector3 Arms
    {
        init => RightArm = LeftArm = value;
    }

    public Vector3 Legs
    {
        init => RightLeg = LeftLeg = value;
    }

    /// <summary>The same attitude with left and right exchanged.</summary>
    public Pose Mirrored() =>
        this with
        {
            Shift = BodyRig.Mirror(Shift),
            Tilt = MirrorTurn(Tilt),
            Torso = MirrorTurn(Torso),
            Head = MirrorTurn(Head),
            RightArm = LeftArm,
            LeftArm = RightArm,
            RightLeg = LeftLeg,
            LeftLeg = RightLeg,
        };

    /// <summary>A clip through poses, which ends with the last.</summary>
    public static AnimationClip Clip(string name, params (float Time, Pose Pose)[] keys)
    {
        return new AnimationClip(name, keys[^1].Time)
            .Move(Bones.Whole, Track(pose => pose.Shift))
            .Turn(Bones.Whole, Track(pose => pose.Tilt))
            .Scale(
                Bones.Whole,
                Track(pose => (Vector3.One + new Vector3(-0.6f, 1, -0.6f) * pose.Stretch) * (1 - pose.Shrink))
            )
            .Turn(Bones.Torso, Track(pose => pose.Torso))
            .Turn(Bones.Head, Track(pose => pose.Head))
            .Turn(Bones.Arms.Right, Track(pose => pose.RightArm))
            .Turn(Bones.Arms.Left, Track(pose => MirrorTurn(pose.LeftArm)))
            .Turn(Bones.Legs.Right, Track(pose => pose.RightLeg))
            .Turn(Bones.Legs.Left, Track(pose => MirrorTurn(pose.LeftLeg)));

        PoseKey[] Track(Func<Pose, Vector3> read) => [.. keys.Select(key => new PoseKey(key.Time, read(key.Pose)))];
    }

    private static Vector3 MirrorTurn(Vector3 euler) => new(euler.X, -euler.Y, -euler.Z);
}
