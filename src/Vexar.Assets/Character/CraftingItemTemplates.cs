/*
 * Hands the registrar four slot items and one wand, each as a name with a function that draws its
 * shape. GameAssets.Register finds the class through IAssetSource and calls its Register, which
 * passes the shape functions on without running them. Each shape function writes only to the
 * builder it is given, so they share no state.
 */
namespace Vexar.Assets;

/// <summary>The materials that herb patches give, and the gear that a bench makes of them.</summary>
internal sealed class CraftingItemTemplates : IAssetSource
{
    private static readonly (string Name, Action<MeshBuilder> Shapes)[] Items =
    [
        ("item_moonmoss", Moonmoss),
        ("item_ember_shard", EmberShard),
        ("item_owl_feather", OwlFeather),
        ("item_bound_grimoire", BoundGrimoire),
    ];

    public void Register(AssetRegistrar assets)
    {
        foreach (var (name, shapes) in Items)
            ItemAnatomies.InSlot(assets, name, shapes);
        // Held like the apprentice's wand; its shots leave from the ember at its tip.
        ItemAnatomies.Wand(assets, "item_ember_wand", EmberWand, 0.66f);
    }

    // A cushion of moss with pale tufts standing up from it, lit from within like moonlight.
    private static void Moonmoss(MeshBuilder m) =>
        m.At(0, -0.1f, 0)
            .Dome(0.36f, 7, Hues.Leaf)
            .Around(5, tuft => tuft.At(0.2f, 0.2f, 0).Ball(0.09f, 5, 3, Hues.Mint.Glowing(0.6f)))
            .At(0, 0.3f, 0)
            .Ball(0.1f, 5, 3, Hues.Ice.Glowing(0.8f));

    /// <summary>
    /// The small crystal leans outwards: its tip lands near x = 0.16 + 0.32 * sin 25 = 0.3, clear
    /// of the large one's radius of 0.16.
    /// </summary>
    private static void EmberShard(MeshBuilder m) =>
        m.At(0, -0.3f, 0)
            .Crystal(0.16f, 0.6f, 5, Hues.Ember.Glowing())
            .At(new Vector3(0.16f, -0.3f, 0), new(0, 0, -25))
            .Crystal(0.08f, 0.32f, 4, Hues.Gold.Glowing());

    /// <summary>
    /// The shaft runs from -0.4 to 0.42 and the vane, lifted by 0.05, from -0.25 to 0.47, which
    /// leaves 0.15 of bare quill below.
    /// </summary>
    private static void OwlFeather(MeshBuilder m) =>
        m.Rod(new(0, -0.4f, 0), new(0, 0.42f, 0), 0.02f, 0.01f, 4, Hues.Bone)
            .At(0, 0.05f, 0)
            .Slab(
                [new(0, -0.3f), new(0.14f, 0), new(0.08f, 0.38f), new(0, 0.42f), new(-0.1f, 0.3f), new(-0.12f, -0.1f)],
                0.03f,
                Hues.Sand
            )
            .Around(3, stripe => stripe.At(0.04f, -0.12f, 0.02f).Ball(0.04f, 4, 2, Hues.Wood));

    /// <summary>
    /// The crystal starts at the rod's end, 0.52, and reaches 0.7. The 0.66 in Register lies within
    /// it, so a longer rod means changing that number too.
    /// </summary>
    private static void EmberWand(MeshBuilder m) =>
        m.Column(0.035f, 0.025f, 0.52f, 6, Hues.Wood)
            .At(0, 0.18f, 0)
            .Ring(0.045f, 0.02f, 6, Hues.Leaf)
            .At(0, 0.52f, 0)
            .Crystal(0.07f, 0.18f, 5, Hues.Ember.Glowing());

    /// <summary>
    /// The bone block is 0.13 deep against the cover's 0.12, so it shows on both broad faces; the
    /// star at 0.07 lies just beyond its 0.065.
    /// </summary>
    private static void BoundGrimoire(MeshBuilder m) =>
        m.Block(new(0, 0.2f, 0), new(0.38f, 0.46f, 0.12f), Hues.Pine)
            .Block(new(0.01f, 0.21f, 0), new(0.36f, 0.44f, 0.13f), Hues.Bone)
            .Mirrored(side => side.At(new Vector3(0.2f, 0.24f, 0), new(0, 0, -30)).Capsule(0.04f, 0.26f, 5, Hues.Sand))
            .At(0, 0.2f, 0.07f)
            .Group(eye => eye.At(Vector3.Zero, new(90, 0, 0)).Star(0.09f, 6, 0.02f, Hues.Ice.Glowing()));
}
