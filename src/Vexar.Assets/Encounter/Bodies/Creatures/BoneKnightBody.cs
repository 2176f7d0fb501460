/*
 * Builds an armoured skeleton as one chain of calls on the rig, each adding a body part: torso,
 * head, arms with a sword, legs. A part takes its joint point and a callback that draws its mesh.
 * Both use the same whole-body coordinates, so the leg rod starts at the very point given to Legs,
 * and moving a limb means changing both. Arms and legs are drawn at positive x only.
 */
namespace Vexar.Assets;

/// <summary>A skeleton that still keeps its helmet polished.</summary>
internal sealed class BoneKnightBody : Body
{
    protected override Gait Gait => Gait.Stride;

    protected override void Build(BodyRig rig)
    {
        // One shade serves the breastplate, helmet and greaves, so a change here recolours all
        // three.
        var steel = Hues.Stone.Paled();
        // Parts overlap so that no seam shows: the skirt starts at 0.52 and is 0.24 high, ending
        // at 0.76, just above the belt's base at 0.74. The helmet's 0.33 radius clears the 0.3
        // skull, and the plume starts at 1.84, inside the dome's top at 1.89. The sword is drawn
        // from the hand point after a 65 degree turn, so its outline heights run along the blade
        // and not up from the floor.
        rig.Torso(
                0.62f,
                m =>
                    m.At(0, 0.52f, 0)
                        .Column(0.3f, 0.2f, 0.24f, 8, Hues.Sea)
                        .At(0, 0.74f, 0)
                        .Column(0.22f, 0.22f, 0.07f, 8, Hues.Gold)
                        .Column(0.19f, 0.32f, 0.44f, 8, steel)
                        .At(0, 1, 0.26f)
                        .Star(0.11f, 4, 0.06f, Hues.Gold)
            )
            .Head(
                new(0, 1.2f, 0),
                m =>
                    m.Blob(new(0, 1.48f, 0), 0.3f, Hues.Bone)
                        .Block(new(0, 1.25f, 0.13f), new(0.28f, 0.14f, 0.24f), Hues.Bone)
                        .Mirrored(side =>
                            side.Blob(new(0.12f, 1.44f, 0.24f), new Vector3(0.085f, 0.09f, 0.06f), Hues.Ink)
                                .Blob(new(0.12f, 1.44f, 0.29f), 0.03f, Hues.Ice.Glowing())
                                .Block(new(0.045f, 1.24f, 0.25f), new(0.02f, 0.09f, 0.02f), Hues.Ink)
                        )
                        .Tube(
                            [new(0, 1.84f, 0), new(0, 2.08f, -0.1f), new(0, 2.02f, -0.36f), new(0, 1.75f, -0.48f)],
                            0.12f,
                            0.04f,
                            5,
                            Hues.Blood
                        )
                        .At(0, 1.56f, 0)
                        .Dome(0.33f, 8, steel)
                        .Ring(0.33f, 0.07f, 8, Hues.Gold)
            )
            .Arms(
                new(0.33f, 1.1f, 0),
                new(0.45f, 0.66f, 0.04f),
                m =>
                    m.Rod(new(0.36f, 1.1f, 0), new(0.45f, 0.66f, 0.04f), 0.045f, 0.04f, 5, Hues.Bone)
                        .Blob(new(0.45f, 0.66f, 0.04f), 0.095f, Hues.Iron)
                        .At(0.36f, 1.04f, 0)
                        .Dome(0.18f, 6, Hues.Sea),
                held: m =>
                    m.At(new Vector3(0.45f, 0.66f, 0.04f), new(65, 0, 0))
                        .Slab(
                            [
                                new(-0.07f, 0.12f),
                                new(-0.08f, 0.75f),
                                new(0, 0.92f),
                                new(0.08f, 0.75f),
                                new(0.07f, 0.12f),
                            ],
                            0.04f,
                            Hues.Ice
                        )
                        .Block(new(0, 0.12f, 0), new(0.3f, 0.06f, 0.08f), Hues.Gold)
            )
            .Legs(
                new(0.14f, 0.58f, 0),
                m =>
                    m.Rod(new(0.14f, 0.58f, 0), new(0.16f, 0.2f, 0), 0.045f, 0.04f, 5, Hues.Bone)
                        .Blob(new(0.16f, 0.07f, 0.07f), new Vector3(0.1f, 0.08f, 0.18f), Hues.Iron)
                        .At(0.16f, 0.05f, 0)
                        .Column(0.08f, 0.11f, 0.24f, 6, steel)
            );
    }
}
