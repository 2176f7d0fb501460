/*
 * Looks up how a body moves for each emote type, as data for code that builds clips. Of picks a
 * pair of poses and a duration by a switch; some pairs are two separate attitudes, while others
 * come from Swaying, which sets a pose against its own mirror image. Named poses serve several
 * emotes, and a with expression changes a copy of one, so editing a named pose alters each emote
 * that borrows it.
 */
namespace Vexar.Assets;

/// <summary>Each emote, as two poses that a body swings between and the seconds that one swing there and back takes.</summary>
internal static class EmotePoses
{
    /// <summary>
    /// Negative x tips the head back, and z lifts both arms 140 degrees outward. Emotes that borrow
    /// it add their own leap through Shift, since this pose stays on the ground.
    /// </summary>
    private static readonly Pose Cheer = new()
    {
        Stretch = 0.08f,
        Head = new(-15, 0, 0),
        Arms = new(-10, 0, 140),
    };
    /// <summary>
    /// Sits on the floor: the legs swing 85 degrees forward, so the whole body drops 0.34 to bring
    /// the hips down with them.
    /// </summary>
    private static readonly Pose Slumped = new()
    {
        Shift = new(0, -0.34f, 0),
        Torso = new(24, 0, 0),
        Head = new(20, 0, 0),
        Arms = new(-25, 0, 12),
        Legs = new(-85, 0, 14),
    };
    /// <summary>
    /// The arms differ, one across the front and one behind. Worship sets Arms on its copy, which
    /// overwrites both.
    /// </summary>
    private static readonly Pose Bowed = new()
    {
        Torso = new(45, 0, 0),
        Head = new(12, 0, 0),
        RightArm = new(-70, -60, 0),
        LeftArm = new(35, 0, 25),
    };
    /// <summary>
    /// A stretch of -0.2 scales height to 0.8 and width to 1.12. The 3 degree sideways torso turn
    /// matters to Cower: it is the one value here that mirroring changes.
    /// </summary>
    private static readonly Pose Huddled = new()
    {
        Stretch = -0.2f,
        Torso = new(22, 0, 3),
        Head = new(18, 0, 0),
        Arms = new(-145, -20, 0),
    };
    /// <summary>
    /// Laugh keeps this torso and these arms still, and shakes only the head and the stretch.
    /// </summary>
    private static readonly Pose Chuckle = new()
    {
        Torso = new(-14, 0, 0),
        Head = new(-20, 0, 0),
        Arms = new(-35, -35, 0),
    };
    /// <summary>
    /// Left and right limbs differ on purpose: mirrored, the arms trade 150 for 95 degrees and the
    /// legs trade places, which makes the thrashing of FallContinuously.
    /// </summary>
    private static readonly Pose Flail = new()
    {
        Shift = new(0, 0.3f, 0),
        Tilt = new(-18, 0, 6),
        RightArm = new(0, 0, 150),
        LeftArm = new(0, 0, 95),
        RightLeg = new(-40, 0, 12),
        LeftLeg = new(25, 0, 12),
    };

    /// <summary>
    /// The same pose that WakeUp starts from, so a sleeper can rise without a jump; keep the two
    /// equal.
    /// </summary>
    public static Pose Asleep => Slumped;

    /// <summary>
    /// A type without a case of its own gets the last, dancing pose rather than an exception.
    /// Properties left out of a new pose stay at rest, but those left out of a with keep the
    /// borrowed value: FallFromAbove starts 4 units up with the limbs of Flail, and lands at the
    /// -0.34 of Slumped.
    /// </summary>
    public static (Pose From, Pose To, float Seconds) Of(EmoteAnimationType type) =>
        type switch
        {
            EmoteAnimationType.Victory => (
                new() { Stretch = -0.12f, Arms = new(-50, 0, 35) },
                Cheer with
                {
                    Shift = new(0, 0.4f, 0),
                    Legs = new(20, 0, 18),
                },
                0.6f
            ),
            EmoteAnimationType.Defeat => (Slumped, Slumped with { Head = new(26, 12, 0) }, 2),
            EmoteAnimationType.Interact => (
                new() { RightArm = new(-55, 0, 0) },
                new() { Torso = new(14, -12, 0), RightArm = new(-100, 0, 0) },
                0.5f
            ),
            EmoteAnimationType.Resurrect => (Huddled, Cheer with { Shift = new(0, 0.3f, 0) }, 1.2f),
            EmoteAnimationType.Teleport => (
                Huddled,
                Cheer with
                {
                    Shift = new(0, 0.6f, 0),
                    Tilt = new(0, 170, 0),
                    Stretch = 0.5f,
                },
                0.9f
            ),
            EmoteAnimationType.ScratchHead => (
                new() { Head = new(6, 0, -12), RightArm = new(-20, 0, 150) },
                new() { Head = new(6, 0, -12), RightArm = new(-35, 0, 135) },
                0.35f
            ),
            EmoteAnimationType.Laugh => (Chuckle, Chuckle with { Stretch = -0.07f, Head = new(-8, 0, 0) }, 0.3f),
            EmoteAnimationType.LookAround => Swaying(new() { Torso = new(0, 18, 0), Head = new(0, 42, 0) }, 2),
            EmoteAnimationType.Talk => Swaying(
                new()
                {
                    Head = new(-6, 8, 5),
                    RightArm = new(-65, 25, 0),
                    LeftArm = new(-15, 0, 10),
                },
                1.1f
            ),
            EmoteAnimationType.WakeUp => (Slumped, Cheer, 1.8f),
            EmoteAnimationType.Bow => (Bowed, Bowed with { Torso = new(52, 0, 0) }, 0.9f),
            EmoteAnimationType.Cower => Swaying(Huddled, 0.2f),
            EmoteAnimationType.WaveGoodbye => (
                new() { RightArm = new(-15, 0, 150), Torso = new(0, 0, 6) },
                new() { RightArm = new(-15, 0, 105) },
                0.45f
            ),
            EmoteAnimationType.Shocked => Swaying(
                new()
                {
                    Shift = new(0, 0.1f, -0.15f),
                    Stretch = 0.15f,
                    Torso = new(-14, 0, 2),
                    Arms = new(-40, 0, 95),
                },
                0.25f
            ),
            EmoteAnimationType.Puzzled => Swaying(new() { Head = new(0, 0, 18), Arms = new(-50, 50, 20) }, 1.6f),
            EmoteAnimationType.FallFromAbove => (
                Flail with
                {
                    Shift = new(0, 4, 0),
                },
                Slumped with
                {
                    Stretch = -0.2f,
                },
                0.9f
            ),
            EmoteAnimationType.FallContinuously => Swaying(Flail, 0.45f),
            EmoteAnimationType.YesNod => (
                new() { Head = new(-10, 0, 0) },
                new() { Torso = new(6, 0, 0), Head = new(22, 0, 0) },
                0.45f
            ),
            EmoteAnimationType.NoShake => Swaying(new() { Torso = new(0, 6, 0), Head = new(5, 28, 0) }, 0.45f),
            EmoteAnimationType.Worship => (
                Cheer with
                {
                    Arms = new(-165, 0, 0),
                },
                Bowed with
                {
                    Torso = new(65, 0, 0),
                    Arms = new(-155, 0, 0),
                },
                1.5f
            ),
            _ => Swaying(
                new()
                {
                    Tilt = new(0, 15, 9),
                    Head = new(-8, 0, -14),
                    RightArm = new(-20, 0, 125),
                    LeftArm = new(15, 0, 35),
                    RightLeg = new(0, 0, 25),
                },
                0.6f
            ),
        };

    /// <summary>
    /// Mirroring negates y and z turns and swaps limbs but keeps x turns, so a pose needs a y or z
    /// turn on the trunk or head, or unequal limbs, to move at all. LookAround's head goes from 42
    /// to -42 degrees.
    /// </summary>
    private static (Pose, Pose, float) Swaying(Pose pose, float seconds) => (pose, pose.Mirrored(), seconds);
}
