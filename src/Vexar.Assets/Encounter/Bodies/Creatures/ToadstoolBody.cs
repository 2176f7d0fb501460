/*
 * Shapes the toadstool for a BodyRig and gives it a waddling gait. Build draws the stem and face
 * as the torso and the cap alone as the head, so the cap can tip while the face stays put. The cap
 * is drawn in a group with its own origin, which lets one tilt carry its underside, top and spots
 * together.
 */
namespace Vexar.Assets;

/// <summary>A grumpy mushroom under a cap far too big for it.</summary>
internal sealed class ToadstoolBody : Body
{
    protected override Gait Gait => Gait.Waddle;

    protected override void Build(BodyRig rig)
    {
        // The stem's profile is left open at the top, at y 1.05, but the cap's underside sits
        // lower, near 0.94, and hides it. The hole in that underside has a radius of 0.2, less
        // than the stem there, so it is filled. The cap's two lathes share the point (0.68, 0) and
        // so meet without a gap. The six lower spots are 60 degrees apart and start on the z axis;
        // the three upper ones start on the x axis, so each falls midway between two lower ones.
        rig.Torso(
                0.2f,
                m =>
                    m.Lathe(
                            [new(0, 0.14f), new(0.28f, 0.16f), new(0.37f, 0.38f), new(0.31f, 0.75f), new(0.24f, 1.05f)],
                            10,
                            Hues.Bone.Glowing(0.25f)
                        )
                        .ButtonEyes(new(0.13f, 0.6f, 0.3f), 0.075f)
                        .Frown(new(0.13f, 0.7f, 0.3f), 0.16f, Hues.Wood)
                        .Blob(new(0, 0.45f, 0.34f), new Vector3(0.07f, 0.025f, 0.03f), Hues.Ink)
                        .Mirrored(cheek =>
                            cheek.Blob(new(0.23f, 0.49f, 0.26f), new Vector3(0.06f, 0.04f, 0.04f), Hues.Pink)
                        )
            )
            .Head(
                new(0, 0.95f, 0),
                m =>
                    m.At(new Vector3(0, 0.98f, -0.03f), new(-16, 0, 0))
                        .Group(cap =>
                            cap.Lathe([new(0.2f, -0.04f), new(0.68f, 0)], 10, Hues.Sand)
                                .Lathe(
                                    [
                                        new(0.68f, 0),
                                        new(0.72f, 0.1f),
                                        new(0.58f, 0.36f),
                                        new(0.3f, 0.54f),
                                        new(0, 0.59f),
                                    ],
                                    10,
                                    Hues.Ember
                                )
                                .Around(
                                    6,
                                    spot =>
                                        spot.At(new Vector3(0, 0.23f, 0.62f), new(60, 0, 0))
                                            .Column(0.13f, 0.1f, 0.04f, 7, Hues.Bone)
                                )
                                .Around(
                                    3,
                                    spot =>
                                        spot.At(new Vector3(0.33f, 0.5f, 0), new(0, 0, -28))
                                            .Column(0.12f, 0.09f, 0.04f, 7, Hues.Bone)
                                )
                        )
            )
            .Arms(
                new(0.32f, 0.56f, 0),
                new(0.48f, 0.34f, 0.03f),
                m =>
                    m.Rod(new(0.3f, 0.56f, 0), new(0.48f, 0.34f, 0.03f), 0.06f, 0.05f, 5, Hues.Bone)
                        .Blob(new(0.48f, 0.34f, 0.03f), 0.08f, Hues.Sand)
            )
            .Legs(
                new(0.17f, 0.22f, 0),
                m => m.Blob(new(0.18f, 0.09f, 0.07f), new Vector3(0.13f, 0.1f, 0.19f), Hues.Wood)
            );
    }
}
