/*
 * Registers the trees and big mushrooms, mostly as clumps whose size or colour depends on the
 * variant. Clump calls a shape once per plant with its index, which some shapes use to vary colour
 * within a group. The shapes build their trunk with Stem and then place crown, boughs or cap on it
 * at heights measured from the ground, not from the stem's buried foot.
 */
namespace Vexar.Assets;

/// <summary>Trees and giant mushrooms. Their stems go on below the ground, so that they can stand on a slope.</summary>
internal sealed class TreeProps : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        assets.Props("prop_tree_pine", 2, (m, v) => m.Clump(3 + v, 1.9f, Pine));
        // Adding v to the index shifts the alternation of leaf colours, so the middle oak mixes in
        // Pine in variant 0 and Slime in variant 1.
        assets.Props("prop_tree_oak", 2, (m, v) => m.Clump(2 + v, 2.6f, (tree, i) => Oak(tree, i + v)));
        assets.Props(
            "prop_tree_birch",
            2,
            (m, v) => m.Clump(3, 1.8f, (tree, i) => Birch(tree, i, v == 0 ? Hues.Gold : Hues.Pink.Paled()))
        );
        assets.Props(
            "prop_tree_willow",
            2,
            (m, v) => Willow(m, v == 0 ? Hues.Mint.Shaded(0.15f) : Hues.Violet.Paled())
        );
        assets.Props("prop_tree_barren", 2, (m, v) => m.Clump(1 + v, 2, (tree, _) => Barren(tree)));
        foreach (var (name, cap) in new[] { ("orange", Hues.Ember), ("red", Hues.Blood) })
        {
            assets.Props(
                $"prop_mushroom_big_{name}",
                3,
                (m, v) => m.Clump(1 + v, 1.5f, (one, _) => Mushroom(one, cap, 1.2f, 2.6f))
            );
            assets.Props(
                $"prop_mushroom_big_{name}_fat",
                3,
                (m, v) => m.Clump(1 + v, 2, (one, _) => Mushroom(one, cap, 1.6f, 1.3f))
            );
        }
    }

    /// <summary>
    /// Starts 1 below the ground and adds that 1 to the length, so the top still ends at height: a
    /// pine's 1.2 gives a column of 2.2. The builder comes back placed at the foot, so callers use
    /// At before adding the next shape.
    /// </summary>
    private static MeshBuilder Stem(MeshBuilder m, float radius, float height, Color bark) =>
        m.At(0, -1, 0).Column(radius * 1.3f, radius * 0.7f, height + 1, 5, bark);

    private static void Pine(MeshBuilder m, int i)
    {
        Stem(m, 0.22f, 1.2f, Hues.Wood);
        // Tiers start at 0.8, 1.85 and 2.9 with radii 1.35, 1.02 and 0.69. At 1.9 tall and 1.05
        // apart they overlap by 0.85, which hides the trunk between them. Higher tiers and odd
        // trees lean further towards Leaf.
        for (var tier = 0; tier < 3; tier++)
            m.At(0, 0.8f + tier * 1.05f, 0)
                .Cone(1.35f - tier * 0.33f, 1.9f, 6, Color.Mix(Hues.Pine, Hues.Leaf, tier * 0.2f + i % 2 * 0.2f));
    }

    private static void Oak(MeshBuilder m, int i)
    {
        var leaves = Color.Mix(Hues.Leaf, i % 2 == 0 ? Hues.Pine : Hues.Slime, 0.4f);
        Stem(m, 0.32f, 2.2f, Hues.Wood)
            .At(0, 3, 0)
            .Ball(1.5f, 6, 4, leaves)
            .At(0.95f, 2.3f, 0.4f)
            .Ball(0.95f, 5, 3, leaves.Paled(0.1f));
    }

    /// <summary>
    /// The crown is stretched to 1.5 and spans 1.6 to 4.6, so the stem's top at 2.4 is hidden in
    /// it. Later trees of a clump turn towards Ember, by 0.18 per index.
    /// </summary>
    private static void Birch(MeshBuilder m, int i, Color leaves) =>
        Stem(m, 0.15f, 2.4f, Hues.Bone)
            .At(new(0, 3.1f, 0), scale: new(1, 1.5f, 1))
            .Ball(1, 6, 4, Color.Mix(leaves, Hues.Ember, i * 0.18f));

    /// <summary>
    /// Fronds begin inside the dome, then hang outwards and down from 3.3 to 0.9, thinning as they
    /// go.
    /// </summary>
    private static void Willow(MeshBuilder m, Color leaves) =>
        Stem(m, 0.4f, 3, Hues.Wood.Shaded())
            .At(0, 2.9f, 0)
            .Dome(1.7f, 8, leaves)
            .At(Vector3.Zero)
            .Around(
                8,
                frond => frond.Rod(new(0, 3.3f, 1.3f), new(0, 0.9f, 1.9f), 0.5f, 0.08f, 4, leaves.Shaded(0.12f))
            );

    /// <summary>
    /// Boughs leave the trunk's axis at 1.6, well below its top at 3, so their thick ends are
    /// buried in it.
    /// </summary>
    private static void Barren(MeshBuilder m) =>
        Stem(m, 0.26f, 3, Hues.Iron)
            .At(Vector3.Zero)
            .Around(
                3,
                bough =>
                    bough.Tube(
                        [new(0, 1.6f, 0), new(0.2f, 2.3f, 0.9f), new(0.5f, 3.6f, 1.1f)],
                        0.16f,
                        0.02f,
                        4,
                        Hues.Iron
                    )
            );

    /// <summary>
    /// Radius is the cap's, and the stem takes 0.28 of it. Spots sit about 0.88 of the radius from
    /// the cap's centre and measure 0.19, so they poke out by some 0.07. They belong to the
    /// flattened group, and so stay on the cap when its scale changes.
    /// </summary>
    private static void Mushroom(MeshBuilder m, Color cap, float radius, float height) =>
        Stem(m, radius * 0.28f, height, Hues.Bone)
            .At(new(0, height, 0), scale: new(1, 0.7f, 1))
            .Group(top =>
                top.Dome(radius, 8, cap)
                    .Around(
                        5,
                        spot =>
                            spot.At(0, radius * 0.64f, radius * 0.6f)
                                .Ball(radius * 0.19f, 4, 2, Hues.Bone.Glowing(0.4f))
                    )
            );
}
