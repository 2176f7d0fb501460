/*
 * Holds the ways of moving that bodies choose from, and turns them into looping idle and walk
 * clips. Idle and Walk place a gait's poses on a timeline and pass them to Lively, which has
 * Pose.Clip build the tracks and then adds wing and tail motion. The gaits are static properties
 * initialised from top to bottom, and some copy an earlier one by with, so a gait must stand below
 * the one it copies.
 */
namespace Vexar.Assets;

/// <summary>A manner of moving: how a body rests, steps and falls. Casts and emotes are the same for all.</summary>
/// <param name="Breath">Seconds from one breath to the next.</param>
/// <param name="Inhaled">The top of a breath.</param>
/// <param name="Pace">Seconds for a step with each foot.</param>
/// <param name="Step">The right foot lands.</param>
/// <param name="Passing">Between that step and the next.</param>
public sealed record Gait(float Breath, Pose Inhaled, float Pace, Pose Step, Pose Passing)
{
    /// <summary>
    /// Opposite arm and leg swing together. Only the right foot's landing is written down, because
    /// Walk mirrors it for the left.
    /// </summary>
    public static Gait Stride { get; } =
        new(
            2,
            new()
            {
                Stretch = 0.025f,
                Head = new(-3, 0, 0),
                Arms = new(0, 0, 5),
            },
            0.6f,
            new()
            {
                Torso = new(6, 8, 0),
                RightLeg = new(-38, 0, 0),
                LeftLeg = new(38, 0, 0),
                RightArm = new(35, 0, 5),
                LeftArm = new(-35, 0, 5),
            },
            new() { Shift = new(0, 0.07f, 0), Torso = new(6, 0, 0) }
        );

    /// <summary>
    /// Keeps Stride's pace, step and fall. Its 2.8 flaps give a breath of 0.7 seconds 1.96 beats,
    /// rounded to 2.
    /// </summary>
    public static Gait Skip { get; } =
        Stride with
        {
            Breath = 0.7f,
            Inhaled = new()
            {
                Shift = new(0, 0.07f, 0),
                Stretch = 0.05f,
                Arms = new(-10, 0, 22),
                Head = new(0, 0, 5),
            },
            Passing = new()
            {
                Shift = new(0, 0.25f, 0),
                Stretch = 0.08f,
                Arms = new(0, 0, 60),
            },
            Flaps = 2.8f,
        };

    /// <summary>
    /// Step has no left or right, so its mirror is the same squash and the body lands twice in each
    /// Pace, every 0.45 seconds.
    /// </summary>
    public static Gait Hop { get; } =
        new(
            1.1f,
            new() { Stretch = 0.13f },
            0.9f,
            new() { Stretch = -0.28f },
            new() { Shift = new(0, 0.45f, 0), Stretch = 0.25f }
        )
        {
            // Flattens to a fifth of its height and 1.48 times its width instead of tipping over.
            Fallen = new() { Stretch = -0.8f },
        };

    /// <summary>
    /// The head turns 8 degrees against the body's tilt of 13, so it stays nearer upright while the
    /// body rocks.
    /// </summary>
    public static Gait Waddle { get; } =
        new(
            1.6f,
            new()
            {
                Stretch = 0.04f,
                Head = new(0, 0, 7),
                Arms = new(0, 0, 14),
            },
            0.5f,
            new()
            {
                Tilt = new(0, -10, -13),
                Head = new(0, 0, 8),
                LeftLeg = new(-25, 0, 15),
                Arms = new(0, 0, 30),
            },
            new() { Shift = new(0, 0.05f, 0), Arms = new(0, 0, 15) }
        );

    /// <summary>
    /// Borrows the limbs of Stride's step. Passing lifts the left leg because the left foot lands
    /// next; its mirror lifts the right.
    /// </summary>
    public static Gait Stomp { get; } =
        new(
            3,
            new()
            {
                Torso = new(-4, 0, 0),
                Stretch = 0.02f,
                Arms = new(0, 0, 5),
            },
            1.1f,
            Stride.Step with
            {
                Stretch = -0.07f,
                Torso = new(10, 16, -5),
            },
            new()
            {
                Shift = new(0, 0.1f, 0),
                Tilt = new(0, 0, -6),
                LeftLeg = new(-20, 0, 10),
            }
        );

    /// <summary>
    /// The legs turn about the vertical instead of swinging. Pose.Clip mirrors left limbs, so -22
    /// and 22 become the same turn on both bones, and legs on opposite sides sweep opposite ways.
    /// </summary>
    public static Gait Scuttle { get; } =
        new(
            0.9f,
            new()
            {
                Torso = new(0, 0, 3),
                Head = new(-4, 6, 0),
                Legs = new(0, 0, -4),
            },
            0.28f,
            new()
            {
                Torso = new(0, 0, 4),
                RightLeg = new(0, -22, 0),
                LeftLeg = new(0, 22, 14),
            },
            new() { Shift = new(0, 0.04f, 0) }
        )
        {
            // Sinks with the legs splayed; without a Tilt it does not roll onto its back.
            Fallen = new()
            {
                Shift = new(0, -0.25f, 0),
                Head = new(25, 0, 22),
                Legs = new(0, 0, 50),
            },
        };

    /// <summary>
    /// No pose here moves the legs; the forward lean of 20 degrees and the trailing arms show the
    /// motion.
    /// </summary>
    public static Gait Drift { get; } =
        new(
            2.4f,
            new()
            {
                Shift = new(0, 0.18f, 0),
                Torso = new(0, 0, 4),
                Arms = new(-12, 0, 10),
            },
            1.4f,
            new() { Torso = new(20, 0, 7), Arms = new(35, 0, 15) },
            new()
            {
                Shift = new(0, 0.14f, 0),
                Torso = new(20, 0, 0),
                Arms = new(45, 0, 20),
            }
        )
        {
            // Makes Walk leave out the footstep events.
            HasFootsteps = false,
            Fallen = new() { Stretch = -0.8f, Arms = new(0, 0, 70) },
        };

    /// <summary>
    /// Takes its poses for breathing and moving from Drift, and its silence too, since HasFootsteps
    /// is copied as false.
    /// </summary>
    public static Gait Flutter { get; } =
        Drift with
        {
            Breath = 1,
            Pace = 0.8f,
            Flaps = 4,
            Fallen = new()
            {
                Shift = new(0, -0.6f, 0),
                Torso = new(-70, 0, 20),
                Stretch = -0.15f,
            },
        };

    /// <summary>
    /// The default lies on its back. The whole body turns about the point it stands on, so the
    /// shift lifts it off the floor and brings it forward again.
    /// </summary>
    public Pose Fallen { get; init; } =
        new()
        {
            Shift = new(0, 0.22f, 0.4f),
            Tilt = new(-86, 0, 0),
            Head = new(0, 30, 0),
            Arms = new(0, 0, 70),
            Legs = new(-15, 0, 16),
        };

    /// <summary>Wingbeats in a second.</summary>
    public float Flaps { get; init; } = 1;

    /// <summary>
    /// Read only by Walk, once the clip is built.
    /// </summary>
    public bool HasFootsteps { get; init; } = true;

    /// <summary>A clip through poses, during which wings beat and the tail wags.</summary>
    public AnimationClip Lively(string name, params (float Time, Pose Pose)[] keys)
    {
        // The clip is as long as its last key's time, so keys must come in time order, and an
        // empty list throws.
        var clip = Pose.Clip(name, keys);
        // A whole number of beats lets the wings end a loop where they began. Flutter's walk has
        // 0.8 * 4 = 3.2, so 3 beats.
        var beats = (int)MathF.Round(clip.Length * Flaps);
        // These waves go straight to the bones, without the mirroring that Pose.Clip does for left
        // limbs, so the left wing's y and z are negated by hand. The tail wags about once a
        // second, whatever Flaps is; a clip of half a second or less rounds to 0.
        return clip.Wave(Bones.Wings.Right, PoseChannel.Turn, new(0, 14, 28), beats)
            .Wave(Bones.Wings.Left, PoseChannel.Turn, new(0, -14, -28), beats)
            .Wave(Bones.Tail, PoseChannel.Turn, new(0, 22, 8), (int)MathF.Round(clip.Length));
    }

    /// <summary>
    /// Begins and ends at the rest pose, which is what default means here, so the loop closes
    /// without a jump.
    /// </summary>
    public AnimationClip Idle(string name) =>
        Lively(name, (0, default), (Breath / 2, Inhaled), (Breath, default)).Looping();

    /// <summary>Steps toward a direction on the floor, given as x and z.</summary>
    public AnimationClip Walk(string name, Vector2 direction)
    {
        // The left step is the right one mirrored, unless the move has a sideways part.
        var (right, left) = (Step, Step.Mirrored());
        if (direction.X != 0)
        {
            // Sideways, diagonals included, the legs spread to 24 degrees and then close to -5 in
            // place of the forward swing. Both ways share these poses; only the lean tells them
            // apart.
            right = Step with { Torso = default, Legs = new(0, 0, 24), Arms = new(0, 0, 35) };
            left = Step with { Torso = default, Legs = new(0, 0, -5), Arms = new(0, 0, 12) };
        }
        // Leans back only when moving backward, and sideways by the sign of x: (1, -1) gives -14
        // about x and -10 about z, while (0, 1) gives no lean.
        var lean = new Vector3(MathF.Min(direction.Y, 0) * 14, 0, direction.X * -10);
        // The right step stands at both ends to close the loop. With a Pace of 0.6 the left foot
        // lands at 0.3, and the passing poses fall at 0.15 and 0.45.
        var clip = Lively(
                name,
                (0, right),
                (Pace / 4, Passing),
                (Pace / 2, left),
                (Pace * 0.75f, Passing.Mirrored()),
                (Pace, right)
            )
            .Turn(Bones.Torso, (0, lean))
            .Looping();
        // Each event sits on its landing key. The right foot's is at the end only, since time 0 is
        // the same landing and would sound twice in a loop.
        return HasFootsteps
            ? clip.Event(Pace / 2, AnimEvent.FootStepLeft.Name).Event(Pace, AnimEvent.FootStepRight.Name)
            : clip;
    }
}
