/*
 * Shapes the armoured walnut for a BodyRig, gives it a striding gait and has it outlast defeat.
 * Build chains torso, head, arms and legs, with a spear passed as the held part of the arms.
 * SurvivesDefeat matters to BodyGraph, which then adds a defeat emote that ends in the gait's
 * fallen pose.
 */
namespace Vexar.Assets;

/// <summary>A walnut in armour: all shell, plume and nerves.</summary>
internal sealed class NutKnightBody : Body
{
    protected override Gait Gait => Gait.Stride;

    // The first scene is won with the knight still standing, and a won fight has its losers act out their defeat; felled
    // in the lesson, it slumps to the ground as the player's own figure does.
    protected override bool SurvivesDefeat => true;

    protected override void Build(BodyRig rig)
    {
        // Paler than the plain wood of the six ridges, which would otherwise vanish into the
        // shell.
        var shell = Hues.Wood.Paled(0.15f);
        var steel = Hues.Stone.Paled();
        // The helmet is stacked by its numbers: a column from y 1.28, 0.36 high, ends at 1.64,
        // where the dome begins with the same radius of 0.27 and the same ten sides, so the seam
        // closes. At moves the origin for whatever follows, so it is set back to zero before the
        // visor, eyes and plume, which are given in body coordinates. The eyes sit at z 0.29, just
        // in front of the visor's 0.27.
        rig.Torso(
                0.5f,
                m =>
                    m.Blob(new(0, 0.86f, 0), new Vector3(0.42f, 0.5f, 0.38f), shell)
                        .Around(
                            6,
                            ridge => ridge.Rod(new(0, 0.42f, 0.36f), new(0, 1.3f, 0.3f), 0.03f, 0.03f, 4, Hues.Wood)
                        )
                        .At(0, 0.78f, 0.34f)
                        .Star(0.12f, 4, 0.05f, Hues.Gold)
                        .At(0, 0.5f, 0)
                        .Column(0.34f, 0.36f, 0.08f, 10, Hues.Gold)
            )
            .Head(
                new(0, 1.28f, 0),
                m =>
                    m.At(0, 1.28f, 0)
                        .Column(0.3f, 0.27f, 0.36f, 10, steel)
                        .At(0, 1.64f, 0)
                        .Dome(0.27f, 10, steel)
                        .At(Vector3.Zero)
                        .Block(new(0, 1.47f, 0.27f), new(0.34f, 0.05f, 0.04f), Hues.Ink)
                        .Mirrored(eye => eye.Blob(new(0.08f, 1.47f, 0.29f), 0.035f, Hues.Gold.Glowing()))
                        .Tube(
                            [new(0, 1.9f, 0), new(0, 2.2f, -0.05f), new(0, 2.25f, -0.3f), new(0, 2.05f, -0.5f)],
                            0.1f,
                            0.03f,
                            5,
                            Hues.Leaf
                        )
            )
            .Arms(
                new(0.4f, 1.05f, 0),
                new(0.55f, 0.66f, 0.1f),
                m =>
                    m.Rod(new(0.4f, 1.05f, 0), new(0.55f, 0.66f, 0.1f), 0.06f, 0.05f, 5, steel)
                        .Blob(new(0.55f, 0.66f, 0.1f), 0.09f, Hues.Iron),
                held: m =>
                    m.At(new Vector3(0.55f, 0.66f, 0.1f), new(65, 0, 0))
                        .Column(0.025f, 0.02f, 1.1f, 5, Hues.Wood)
                        .At(0, 1.1f, 0)
                        .Cone(0.07f, 0.22f, 5, steel)
            )
            .Legs(
                new(0.16f, 0.5f, 0),
                m =>
                    m.Rod(new(0.16f, 0.5f, 0), new(0.18f, 0.1f, 0), 0.07f, 0.06f, 5, steel)
                        .Blob(new(0.18f, 0.06f, 0.08f), new Vector3(0.1f, 0.07f, 0.17f), Hues.Iron)
            );
    }
}
