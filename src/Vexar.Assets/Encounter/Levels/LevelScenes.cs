namespace Vexar.Assets;

/// <summary>
/// The levels that battles are fought in. Each is the standard level with scenery of its own; the empty one is the
/// fallback for content that names no scene, so it must always play.
/// </summary>
internal sealed class LevelScenes : IAssetSource
{
    public const string Crossroads = "Scenes/level_crossroads";
    public const string Grove = "Scenes/level_grove";
    public const string Ruins = "Scenes/level_ruins";

    public void Register(AssetRegistrar assets)
    {
        assets.Scene(LevelBuilder.EmptyLevel, root => LevelBuilder.Build(root, scenery => Ground(scenery, Hues.Iron)));
        assets.Scene(Crossroads, root => LevelBuilder.Build(root, CrossroadsScenery));
        assets.Scene(Grove, root => LevelBuilder.Build(root, GroveScenery));
        assets.Scene(Ruins, root => LevelBuilder.Build(root, RuinsScenery));
    }

    private static void Ground(Transform scenery, Color color) =>
        scenery.Model("ground", m => m.At(0, -0.32f, 4).Ground(new(64, 64), 4, color.Shaded(0.35f)));

    private static void CrossroadsScenery(Transform scenery)
    {
        Ground(scenery, Hues.Sand);
        LevelScenery.Place(
            scenery,
            ["prop_rock_medium_a", "prop_rock_small_b", "prop_env_tombstone_a", "prop_rock_medium_c"]
        );
        scenery.Model(
            "signpost",
            m =>
                m.At(-6.5f, 0, -1)
                    .Group(post =>
                        post.Column(0.12f, 0.1f, 3, 5, Hues.Wood)
                            .At(0.5f, 2.4f, 0)
                            .Box(new(1.4f, 0.35f, 0.08f), Hues.Bone)
                            .At(-0.45f, 1.9f, 0)
                            .Box(new(1.2f, 0.3f, 0.08f), Hues.Bone)
                    )
        );
    }

    private static void GroveScenery(Transform scenery)
    {
        Ground(scenery, Hues.Leaf);
        LevelScenery.Place(
            scenery,
            ["prop_tree_pine_a", "prop_tree_oak_a", "prop_tree_birch_b", "prop_mushroom_big_red_a", "prop_tree_pine_b"]
        );
    }

    private static void RuinsScenery(Transform scenery)
    {
        Ground(scenery, Hues.Stone);
        LevelScenery.Place(scenery, ["prop_crystal_inert_a", "prop_rock_large_a", "prop_crystal_inert_b"]);
        foreach (var (x, z, height) in new[] { (-6.5f, 0f, 3.5f), (6.5f, 0, 2.2f), (-6.5f, 8, 1.4f), (6.5f, 8, 3.8f) })
            scenery.Model(
                "column",
                m =>
                    m.At(x, 0, z)
                        .Group(column =>
                            column
                                .Column(0.7f, 0.7f, 0.3f, 8, Hues.Bone.Shaded(0.1f))
                                .At(0, 0.3f, 0)
                                .Column(0.5f, 0.45f, height, 8, Hues.Bone)
                        )
            );
    }
}
