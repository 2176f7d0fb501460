/*
 * Supplies the two key poses of a cast: the one it is wound up to and the one it is let go in.
 * BodyGraph.AddCast asks Of for the pair, holds the first while the cast is primed and moves to
 * the second as the payload fires. Five base poses are shared, and each kind of hex uses them as
 * they are or overrides a few parts in a copy, so editing a base changes several casts.
 */
namespace Vexar.Assets;

/// <summary>How each kind of hex is wound up and let go.</summary>
internal static class CastPoses
{
    private static readonly Pose Crouch = new()
    {
        Stretch = -0.14f,
        Torso = new(16, 0, 0),
        Head = new(12, 0, 0),
        Arms = new(-55, -35, 0),
    };
    private static readonly Pose Exult = new()
    {
        Stretch = 0.12f,
        Torso = new(-10, 0, 0),
        Head = new(-18, 0, 0),
        Arms = new(-15, 0, 135),
    };
    /// <summary>
    /// Brings only the right hand up; the three consumables start from it and differ in how the
    /// head is held.
    /// </summary>
    private static readonly Pose AtMouth = new() { RightArm = new(-115, -35, 0), Head = new(6, 0, 0) };

    /// <summary>
    /// The head turns 22 degrees against the torso's 28, so the face does not swing away with the
    /// body.
    /// </summary>
    private static readonly Pose DrawnBack = new()
    {
        Shift = new(0, 0, -0.08f),
        Stretch = -0.08f,
        Torso = new(-12, 28, 0),
        Head = new(6, -22, 0),
        RightArm = new(-160, 0, 45),
        LeftArm = new(-55, 0, 10),
    };

    /// <summary>
    /// Follows DrawnBack: the torso swings from 28 to -24 degrees and the body moves from z -0.08
    /// to 0.2, all within the short time before the payload. The legs turn by opposite amounts to
    /// make a stride.
    /// </summary>
    private static readonly Pose Lunge = new()
    {
        Shift = new(0, 0, 0.2f),
        Stretch = 0.06f,
        Torso = new(16, -24, 0),
        Head = new(-12, 20, 0),
        RightArm = new(-95, 20, 0),
        LeftArm = new(35, 0, 25),
        RightLeg = new(-28, 0, 0),
        LeftLeg = new(28, 0, 0),
    };

    /// <summary>
    /// A part that is not overridden keeps the value of its base, so both poses of Defend stay as
    /// low as Crouch, with a stretch of -0.14. The last arm serves any kind not named above, so the
    /// method does not throw for a new one; there the right arm swings 200 degrees, from 65 to
    /// -135.
    /// </summary>
    public static (Pose Wound, Pose Released) Of(HexAnimationType type) =>
        type switch
        {
            HexAnimationType.Attack => (DrawnBack, Lunge),
            HexAnimationType.Support => (Crouch, Exult),
            HexAnimationType.SuperAttack => (
                Exult with
                {
                    Shift = new(0, 0.25f, -0.1f),
                    Torso = new(-22, 0, 0),
                    Arms = new(-170, 0, 40),
                },
                Lunge with
                {
                    Stretch = -0.18f,
                    Torso = new(28, 0, 0),
                    Head = new(-18, 0, 0),
                    Arms = new(-95, 0, 0),
                }
            ),
            HexAnimationType.SuperSupport => (
                Crouch with
                {
                    Stretch = -0.25f,
                    Torso = new(22, -40, 0),
                },
                Exult with
                {
                    Shift = new(0, 0.45f, 0),
                    Legs = new(15, 0, 22),
                }
            ),
            HexAnimationType.Defend => (
                Crouch with
                {
                    Torso = default,
                },
                Crouch with
                {
                    Shift = new(0, 0, -0.1f),
                    Arms = new(-115, -45, 0),
                    Legs = new(0, 0, 14),
                }
            ),
            HexAnimationType.ConsumableDrink => (
                AtMouth,
                new()
                {
                    Torso = new(-14, 0, 0),
                    Head = new(-30, 0, 0),
                    RightArm = new(-145, -30, 0),
                    LeftArm = new(10, 0, 30),
                }
            ),
            HexAnimationType.ConsumableEat => (
                AtMouth with
                {
                    Head = new(-14, 0, 0),
                },
                new()
                {
                    Stretch = -0.1f,
                    Head = new(18, 0, 0),
                    Arms = new(-105, -35, 0),
                }
            ),
            HexAnimationType.ConsumableSnuff => (
                AtMouth with
                {
                    Head = new(20, 0, 0),
                },
                Exult with
                {
                    Arms = new(20, 0, 35),
                    Head = new(-28, 0, 0),
                }
            ),
            _ => (DrawnBack with { RightArm = new(65, 0, 15) }, Lunge with { RightArm = new(-135, 10, 0) }),
        };
}
