/*
 * Registers rocks, crystals, dead waystones, tombstones, a giant sword and paper lanterns. Most go
 * through Props, which hands the shape a variant number from 0; that number then picks counts,
 * sizes, colours or a different form. Rocks serves the three rock sizes, with the large ones
 * stretched upwards around it.
 */
namespace Vexar.Assets;

/// <summary>Rocks, crystals and what people have left standing.</summary>
internal sealed class StoneProps : IAssetSource
{
    public void Register(AssetRegistrar assets)
    {
        // The count 2 + v % 2 alternates between two and three rocks. Small and medium rocks of
        // the same variant share count and seeds, and differ in radius.
        assets.Props("prop_rock_small", 5, (m, v) => Rocks(m, 0.5f, 2 + v % 2, v));
        assets.Props("prop_rock_medium", 5, (m, v) => Rocks(m, 1.1f, 2 + v % 2, v));

        // These stand on the bed of deep water, and must reach its surface.
        assets.Props(
            "prop_rock_large",
            6,
            (m, v) => m.At(new(0, 1, 0), scale: new(1, 1.9f, 1)).Group(stack => Rocks(stack, 2.8f, 1 + v % 2, v))
        );
        assets.Props("prop_crystal_inert", 3, (m, v) => Crystals(m, 3 + v, Color.Mix(Hues.Ice, Hues.Violet, v * 0.4f)));
        assets.Props("prop_playable_waystone_inert", 3, Waystone);
        assets.Props("prop_env_tombstone", 2, Tombstone);
        assets.Prop("prop_giant_sword", GiantSword);
        foreach (
            var (name, paper) in new[]
            {
                ("black", Hues.Iron),
                ("purple", Hues.Violet),
                ("red", Hues.Blood),
                ("white", Hues.Bone),
            }
        )
            assets.Prop($"prop_env_paper_lantern_{name}_a", m => Lantern(m, paper));
    }

    /// <summary>
    /// Seeds are spaced by 7 so that variants do not share rocks: variant 1 uses 7, 8 and 9,
    /// variant 2 uses 14 and 15. This holds while a clump has at most seven rocks.
    /// </summary>
    private static void Rocks(MeshBuilder m, float radius, int count, int seed) =>
        m.Clump(
            count,
            radius * 1.4f,
            (rock, i) => rock.At(0, radius * 0.25f, 0).Rock(radius, seed * 7 + i, Hues.Stone.Paled(i * 0.1f))
        );

    /// <summary>
    /// The count sets the number of leaning shards and is also the seed of the rock at their foot,
    /// so changing it changes the rock too.
    /// </summary>
    private static void Crystals(MeshBuilder m, int count, Color color) =>
        m.Rock(0.7f, count, Hues.Iron)
            .Crystal(0.4f, 2.4f, 5, color.Glowing(0.35f))
            .Around(
                count,
                shard => shard.At(new(0, 0, 0.3f), new(32, 0, 0)).Crystal(0.25f, 1.4f, 4, color.Glowing(0.2f))
            );

    /// <summary>
    /// The cone sits at the column's height, 2 + v * 0.4, so both expressions must change together.
    /// </summary>
    private static void Waystone(MeshBuilder m, int v) =>
        m.Column(0.7f, 0.45f, 2 + v * 0.4f, 4 + v, Hues.Stone)
            .At(0, 2 + v * 0.4f, 0)
            .Cone(0.45f, 0.5f, 4 + v, Hues.Iron);

    /// <summary>
    /// Variant 0 is a slab with a round head, made of a column laid on its side whose radius of
    /// 0.45 is half the slab's width. Any other variant is a cross. Head and crossbar are 0.24 deep
    /// against 0.25, which keeps their faces from lying in one plane with the stone's.
    /// </summary>
    private static void Tombstone(MeshBuilder m, int v)
    {
        m.At(0, 0.1f, 0.5f).Box(new(1, 0.25f, 1.7f), Hues.Iron);
        if (v == 0)
            m.At(0, 0.6f, -0.3f)
                .Box(new(0.9f, 1.2f, 0.25f), Hues.Stone)
                .At(new(0, 1.2f, -0.42f), new(90, 0, 0))
                .Column(0.45f, 0.45f, 0.24f, 8, Hues.Stone);
        else
            m.At(0, 0.9f, -0.3f)
                .Box(new(0.28f, 1.8f, 0.25f), Hues.Stone)
                .At(0, 1.25f, -0.3f)
                .Box(new(1, 0.28f, 0.24f), Hues.Stone);
    }

    /// <summary>
    /// The blade stands on its narrow end, 10 tall and flattened to a quarter of its depth, with
    /// guard and grip starting at its top. The grip ends at 12.4, inside the pommel, which reaches
    /// down to 12.
    /// </summary>
    private static void GiantSword(MeshBuilder m) =>
        m.At(Vector3.Zero, scale: new(1, 1, 0.25f))
            .Column(0.7f, 1, 10, 4, Hues.Ice)
            .At(0, 10, 0)
            .Box(new(4, 0.6f, 0.8f), Hues.Gold)
            .Column(0.3f, 0.3f, 2.4f, 6, Hues.Plum)
            .At(0, 12.6f, 0)
            .Ball(0.6f, 6, 4, Hues.Blood.Glowing(0.5f));

    // The map enlarges lanterns ten times.
    private static void Lantern(MeshBuilder m, Color paper) =>
        m.Ball(0.06f, 8, 4, paper.Glowing(0.7f))
            .At(0, -0.066f, 0)
            .Column(0.025f, 0.025f, 0.132f, 6, Hues.Gold.Glowing());
}
