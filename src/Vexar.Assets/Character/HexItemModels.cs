/*
 * Draws each hex, and the healing draught, into a mesh builder that the caller supplies.
 * HexItemTemplates pairs these functions with item names and adds the models without turning them,
 * so the side towards negative z is the one seen, and eyes, emblems and other details are shifted
 * that way. A placement set with At stays in force until the next At, which replaces it, so the
 * order of calls within a shape matters. The private helpers return outlines or draw the bolt that
 * several shapes share; nothing is kept between calls.
 */
namespace Vexar.Assets;

/// <summary>The low-polygon shapes of the hexes, about one unit across, each showing what its hex does.</summary>
internal static class HexItemModels
{
    /// <summary>
    /// Things built round the y axis, such as a ring, lie flat; this turn points that axis to
    /// negative z, towards the viewer.
    /// </summary>
    private static readonly Vector3 FaceOn = new(-90, 0, 0);

    public static void Bolt(MeshBuilder m) => BoltShape(m, 1, Hues.Gold.Glowing());

    public static void EmberFan(MeshBuilder m)
    {
        // The cones share one base and differ only in tilt. A tilt of -34 leans right and puts the
        // tip near x = 0.8 * sin 34 = 0.45, y = 0.24; the upright one ends at 0.38.
        foreach (var tilt in (float[])[-34, 0, 34])
            m.At(new Vector3(0, -0.42f, 0), new(0, 0, tilt)).Cone(0.14f, 0.8f, 5, Hues.Ember.Glowing(0.7f));
        // Covers the point where the three cones run into one another.
        m.At(0, -0.45f, 0).Ball(0.16f, 6, 3, Hues.Gold.Glowing());
    }

    public static void RazorFan(MeshBuilder m)
    {
        // An even number of blades, about 26 degrees apart, leaves the middle open. The outline
        // starts at y = 0, so each blade turns about its base and not its centre.
        foreach (var tilt in (float[])[-40, -13, 13, 40])
            m.At(new Vector3(0, -0.4f, 0), new(0, 0, tilt))
                .Slab([new(-0.06f, 0), new(0, 0.85f), new(0.06f, 0)], 0.04f, Hues.Ice);
        m.At(0, -0.4f, 0).Ball(0.1f, 6, 3, Hues.Iron);
    }

    public static void TripleStar(MeshBuilder m) =>
        m.At(-0.3f, -0.2f, 0)
            .Star(0.2f, 5, 0.08f, Hues.Gold)
            .At(0.3f, -0.2f, 0)
            .Star(0.2f, 5, 0.08f, Hues.Gold)
            .At(0, 0.25f, 0)
            .Star(0.24f, 5, 0.08f, Hues.Gold.Glowing());

    public static void CannonLob(MeshBuilder m) =>
        m.At(-0.05f, -0.1f, 0)
            .Ball(0.32f, 8, 5, Hues.Stone)
            .Rod(new(0.12f, 0.18f, 0), new(0.28f, 0.38f, 0), 0.04f, 0.03f, 5, Hues.Wood)
            .At(0.3f, 0.42f, 0)
            .Star(0.12f, 4, 0.04f, Hues.Ember.Glowing());

    public static void Phylactery(MeshBuilder m) =>
        m.At(0, -0.45f, 0)
            .Capsule(0.24f, 0.6f, 8, Hues.Ice.Paled())
            .At(0, -0.15f, 0)
            .Ball(0.14f, 6, 4, Hues.Violet.Glowing())
            .At(0, 0.2f, 0)
            .Column(0.1f, 0.1f, 0.15f, 6, Hues.Wood);

    /// <summary>
    /// The tail widens from 0.02 to 0.14 as it nears the star, and lies at z = 0.05 so that the
    /// star is drawn in front of it.
    /// </summary>
    public static void FallingStar(MeshBuilder m) =>
        m.Rod(new(0.45f, 0.45f, 0.05f), new(-0.1f, -0.1f, 0.05f), 0.02f, 0.14f, 5, Hues.Ember.Glowing(0.6f))
            .At(-0.15f, -0.15f, 0)
            .Star(0.3f, 5, 0.1f, Hues.Gold.Glowing());

    /// <summary>
    /// Horn and eye are written for the right side only, and Mirrored adds the left. The eye's
    /// centre is about 0.285 from the middle of a head of radius 0.3, so most of its 0.06 radius is
    /// sunk in.
    /// </summary>
    public static void ImpCall(MeshBuilder m) =>
        m.Ball(0.3f, 8, 5, Hues.Blood)
            .Mirrored(horn => horn.At(new Vector3(0.18f, 0.18f, 0), new(0, 0, -25)).Cone(0.08f, 0.3f, 5, Hues.Bone))
            .Mirrored(eye => eye.At(0.11f, 0.04f, -0.26f).Ball(0.06f, 5, 3, Hues.Gold.Glowing()));

    public static void LeechTouch(MeshBuilder m) =>
        m.At(0, -0.2f, 0).Ball(0.3f, 8, 5, Hues.Blood).At(0, 0.02f, 0).Cone(0.26f, 0.5f, 8, Hues.Blood);

    /// <summary>
    /// The iris reaches z = -0.22 - 0.12 = -0.34, past the white's -0.28, and so stands out towards
    /// the viewer.
    /// </summary>
    public static void EyeBeams(MeshBuilder m) =>
        m.Ball(0.28f, 8, 5, Hues.Bone)
            .At(0, 0, -0.22f)
            .Ball(0.12f, 6, 4, Hues.Sea.Glowing())
            .Mirrored(beam =>
                beam.Rod(new(0.1f, -0.05f, -0.2f), new(0.45f, -0.45f, -0.2f), 0.03f, 0.07f, 5, Hues.Pink.Glowing())
            );

    public static void Laser(MeshBuilder m) =>
        m.Rod(new(-0.3f, -0.3f, 0), new(0.45f, 0.45f, 0), 0.07f, 0.12f, 6, Hues.Blood.Glowing())
            .Rod(new(-0.3f, -0.3f, -0.05f), new(0.45f, 0.45f, -0.05f), 0.03f, 0.06f, 6, Hues.Bone.Glowing())
            .At(-0.32f, -0.32f, 0)
            .Ball(0.18f, 6, 3, Hues.Plum);

    public static void StormGather(MeshBuilder m)
    {
        m.At(0, 0.28f, 0).Rock(0.22f, 3, Hues.Stone).At(-0.22f, 0.2f, 0).Rock(0.17f, 5, Hues.Stone);
        m.At(0.22f, 0.2f, 0).Rock(0.17f, 7, Hues.Stone);
        // Scaling x and y by half makes the bolt 0.5 tall, while a z scale of 1 keeps its full
        // thickness of 0.1. Group applies this placement to the whole bolt.
        m.At(new Vector3(0, -0.25f, -0.05f), default, new(0.5f, 0.5f, 1))
            .Group(bolt => BoltShape(bolt, 1, Hues.Gold.Glowing()));
    }

    public static void WheelOfChance(MeshBuilder m)
    {
        m.At(Vector3.Zero, FaceOn).Ring(0.36f, 0.08f, 10, Hues.Gold);
        // Each rod crosses the full wheel, from -0.36 to 0.36, so three of them at steps of 60
        // degrees give six spokes. Their At also replaces the ring's FaceOn turn, which would
        // otherwise tip them out of the wheel's plane.
        foreach (var turn in (float[])[0, 60, 120])
            m.At(Vector3.Zero, new(0, 0, turn)).Rod(new(-0.36f, 0, 0), new(0.36f, 0, 0), 0.03f, 0.03f, 5, Hues.Wood);
        m.At(Vector3.Zero, FaceOn).Ring(0.06f, 0.05f, 6, Hues.Pink.Glowing());
    }

    /// <summary>
    /// The gold emblem is the same outline at a smaller size, so sea colour shows round it: 0.42 -
    /// 0.26 = 0.16 at the top and the sides.
    /// </summary>
    public static void Bulwark(MeshBuilder m) =>
        m.Slab(Shield(0.42f), 0.1f, Hues.Sea).At(0, 0, -0.06f).Slab(Shield(0.26f), 0.04f, Hues.Gold);

    public static void Sidestep(MeshBuilder m)
    {
        // Each arrowhead is 0.28 wide, so they cover -0.28 to 0 and 0.08 to 0.36, with a gap of
        // 0.08. The last point, at x = 0.12, cuts the notch at the back.
        foreach (var x in (float[])[-0.28f, 0.08f])
            m.At(x, 0, 0).Slab([new(0, 0.35f), new(0.28f, 0), new(0, -0.35f), new(0.12f, 0)], 0.08f, Hues.Mint);
    }

    /// <summary>
    /// The handle ends where the rim's circle passes lowest: 0.12 - 0.32 = -0.2. Moving the mirror
    /// means moving that end as well.
    /// </summary>
    public static void MirrorFeast(MeshBuilder m) =>
        m.Rod(new(0, -0.2f, 0), new(0, -0.5f, 0), 0.05f, 0.04f, 5, Hues.Wood)
            .At(new Vector3(0, 0.12f, 0), new(90, 0, 0))
            .Disc(0.3f, 10, Hues.Ice.Glowing(0.4f))
            .At(new Vector3(0, 0.12f, 0), FaceOn)
            .Ring(0.32f, 0.06f, 10, Hues.Gold);

    public static void HydraVolley(MeshBuilder m)
    {
        foreach (var x in (float[])[-0.32f, 0, 0.32f])
        {
            // Back to the origin, since the pass before left the builder at its eye. The necks
            // share a root at y = -0.5, and the halfway x bends the outer two while the middle one
            // stays straight.
            m.At(0, 0, 0)
                .Tube([new(0, -0.5f, 0), new(x * 0.5f, -0.1f, 0), new(x, 0.22f, 0)], 0.09f, 0.06f, 5, Hues.Leaf);
            m.At(x, 0.28f, 0).Ball(0.1f, 6, 3, Hues.Pine);
            m.At(x, 0.3f, -0.09f).Ball(0.03f, 4, 2, Hues.Gold.Glowing());
        }
    }

    public static void ManaMantle(MeshBuilder m) =>
        m.Slab([new(-0.18f, 0.38f), new(0.18f, 0.38f), new(0.4f, -0.45f), new(-0.4f, -0.45f)], 0.06f, Hues.Violet)
            .At(0, 0.3f, -0.06f)
            .Crystal(0.1f, 0.22f, 5, Hues.Sea.Glowing());

    public static void PrismShard(MeshBuilder m) => m.At(0, -0.45f, 0).Crystal(0.24f, 0.9f, 6, Hues.Pink.Glowing(0.5f));

    /// <summary>
    /// A turn of -90 lays the upright shapes along positive x. The grip runs from -0.45 to -0.33
    /// and so overlaps the blade's base at -0.35, which leaves no gap.
    /// </summary>
    public static void FirstStep(MeshBuilder m) =>
        m.At(new Vector3(-0.35f, 0, 0), new(0, 0, -90))
            .Cone(0.18f, 0.7f, 4, Hues.Ice)
            .At(new Vector3(-0.45f, 0, 0), new(0, 0, -90))
            .Column(0.1f, 0.1f, 0.12f, 6, Hues.Wood);

    /// <summary>
    /// The crystals lean apart: with tilts of 14 and -14 their tips end near x = -0.37 and 0.37.
    /// </summary>
    public static void PrismSwitch(MeshBuilder m) =>
        m.At(new Vector3(-0.2f, -0.4f, 0), new(0, 0, 14))
            .Crystal(0.17f, 0.7f, 5, Hues.Sea.Glowing(0.5f))
            .At(new Vector3(0.2f, -0.4f, 0), new(0, 0, -14))
            .Crystal(0.17f, 0.7f, 5, Hues.Pink.Glowing(0.5f));

    /// <summary>
    /// The head is 0.3 deep and ends at z = -0.15, so the bolt's -0.16 puts it on the front face. A
    /// deeper head would swallow it.
    /// </summary>
    public static void ThunderHammer(MeshBuilder m) =>
        m.Rod(new(0, -0.5f, 0), new(0, 0.2f, 0), 0.05f, 0.05f, 6, Hues.Wood)
            .At(0, 0.15f, 0)
            .Box(new(0.6f, 0.3f, 0.3f), Hues.Stone)
            .At(new Vector3(0, 0.15f, -0.16f), default, new(0.5f, 0.5f, 1))
            .Group(bolt => BoltShape(bolt, 1, Hues.Gold.Glowing()));

    /// <summary>
    /// The outline is symmetric about x = 0, so a point moved on one wing needs its twin on the
    /// other moved too.
    /// </summary>
    public static void PeregrineDive(MeshBuilder m) =>
        m.Slab(
                [
                    new(0, -0.45f),
                    new(0.14f, -0.1f),
                    new(0.45f, 0.35f),
                    new(0.08f, 0.12f),
                    new(0, 0.3f),
                    new(-0.08f, 0.12f),
                    new(-0.45f, 0.35f),
                    new(-0.14f, -0.1f),
                ],
                0.08f,
                Hues.Sand
            )
            .At(0, 0.3f, -0.02f)
            .Ball(0.09f, 6, 3, Hues.Wood);

    public static void MoonArch(MeshBuilder m) => m.Slab(Crescent(), 0.1f, Hues.Bone.Glowing(0.5f));

    public static void ThreeStep(MeshBuilder m)
    {
        // The boxes stand on one floor at -0.45 with heights of 0.25, 0.5 and 0.75, so their tops
        // are at -0.2, 0.05 and 0.3. Shading falls from 0.5 over 0.25 to 0, and the highest step
        // keeps the plain colour.
        for (var i = 0; i < 3; i++)
            m.At(-0.32f + 0.32f * i, -0.45f, 0)
                .Box(new(0.28f, 0.25f + 0.25f * i, 0.3f), Hues.Violet.Shaded(0.25f * (2 - i)));
    }

    // Round-bellied and corked, like the flask on the battle's drink button.
    public static void HealingDraught(MeshBuilder m) =>
        m.At(0, -0.5f, 0)
            .Lathe(
                [new(0, 0), new(0.26f, 0.04f), new(0.36f, 0.26f), new(0.28f, 0.5f), new(0.11f, 0.6f), new(0, 0.6f)],
                10,
                Hues.Pink.Glowing(0.5f)
            )
            .At(0, 0.08f, 0)
            .Column(0.11f, 0.11f, 0.2f, 8, Hues.Ice.Paled())
            .At(0, 0.28f, 0)
            .Column(0.12f, 0.14f, 0.16f, 6, Hues.Wood);

    /// <summary>
    /// Size scales the outline but not the thickness, which stays at 0.1. At size 1 the bolt is 1
    /// tall and 0.56 wide.
    /// </summary>
    private static MeshBuilder BoltShape(MeshBuilder m, float size, Paint paint) =>
        m.Slab(
            [
                new(0.12f * size, 0.5f * size),
                new(-0.28f * size, -0.04f * size),
                new(-0.02f * size, -0.04f * size),
                new(-0.14f * size, -0.5f * size),
                new(0.28f * size, 0.08f * size),
                new(0.02f * size, 0.08f * size),
            ],
            0.1f,
            paint
        );

    /// <summary>
    /// Only the top corners and the sides are r from the centre; the point hangs lower, at -1.2 *
    /// r, which is -0.504 for r = 0.42.
    /// </summary>
    private static Vector2[] Shield(float r) =>
        [new(-r, r), new(r, r), new(r, -0.1f * r), new(0, -1.2f * r), new(-r, -0.1f * r)];

    private static Vector2[] Crescent()
    {
        // An outer arc and an inner one that meet at the horns.
        const int steps = 8;
        var points = new List<Vector2>();
        for (var i = 0; i <= steps; i++)
        {
            // Runs from a quarter turn to three quarters, the left half of a circle: from (0.1,
            // 0.45) through (-0.35, 0) to (0.1, -0.45). Without the cast, i / steps would be a
            // whole-number division, giving 0 until the last step.
            var a = float.Pi * (0.5f + (float)i / steps);
            points.Add(new(0.45f * MathF.Cos(a) + 0.1f, 0.45f * MathF.Sin(a)));
        }
        // Goes back upwards so that the points form one closed outline, and leaves out both ends
        // because the outer arc already supplies the horns. That makes 9 + 7 = 16 points.
        for (var i = steps - 1; i >= 1; i--)
        {
            var a = float.Pi * (0.5f + (float)i / steps);
            // At the middle step the inner arc reaches x = 0.22 - 0.3 = -0.08 against the outer
            // -0.35, so the moon is 0.27 thick there.
            points.Add(new(0.3f * MathF.Cos(a) + 0.22f, 0.36f * MathF.Sin(a)));
        }
        return [.. points];
    }
}
