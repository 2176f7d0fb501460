/*
 * Shapes the slime for a BodyRig and gives it a hopping gait. Build makes only a torso and a head:
 * the face is drawn on the torso, and the head is nothing but the candle, which can therefore move
 * apart from the face.
 */
namespace Vexar.Assets;

/// <summary>A cheerful green drop that wears somebody's candle.</summary>
internal sealed class SlimeBody : Body
{
    protected override Gait Gait => Gait.Hop;

    protected override void Build(BodyRig rig)
    {
        var goo = Hues.Slime;
        // The lathe turns pairs of radius and height around the y axis; the profile starts and
        // ends at radius 0, which closes the drop at both ends. The candle stands at y 0.8, inside
        // the goo that tops out at 0.87, so its tilt of 10 degrees opens no gap. The flame starts
        // at 0.31, just over the 0.3 of wax.
        rig.Torso(
                0.1f,
                m =>
                    m.Lathe(
                            [
                                new(0, 0),
                                new(0.52f, 0),
                                new(0.62f, 0.16f),
                                new(0.58f, 0.42f),
                                new(0.42f, 0.68f),
                                new(0.18f, 0.84f),
                                new(0, 0.87f),
                            ],
                            10,
                            goo.Glowing(0.15f)
                        )
                        .Around(
                            5,
                            drip => drip.Blob(new(0.55f, 0.05f, 0.1f), new Vector3(0.17f, 0.08f, 0.15f), Hues.Leaf)
                        )
                        .GoggleEyes(new(0.19f, 0.5f, 0.46f), 0.14f, Color.White)
                        .Blob(new(0, 0.27f, 0.56f), new Vector3(0.14f, 0.085f, 0.05f), Hues.Ink)
                        .Blob(new(0.02f, 0.23f, 0.6f), new Vector3(0.075f, 0.05f, 0.04f), Hues.Pink)
                        .Mirrored(cheek =>
                            cheek.Blob(new(0.37f, 0.33f, 0.44f), new Vector3(0.08f, 0.05f, 0.05f), Hues.Ember.Paled())
                        )
            )
            .Head(
                new(0, 0.8f, 0),
                m =>
                    m.At(new Vector3(0.04f, 0.8f, 0), new(0, 0, -10))
                        .Group(candle =>
                            candle
                                .Column(0.2f, 0.12f, 0.08f, 7, Hues.Bone)
                                .Column(0.1f, 0.09f, 0.3f, 7, Hues.Bone)
                                .At(0, 0.31f, 0)
                                .Crystal(0.075f, 0.24f, 5, Hues.Ember.Glowing())
                        )
            );
    }
}
