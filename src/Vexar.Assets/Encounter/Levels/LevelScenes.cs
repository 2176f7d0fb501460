/*
 * Registers four battle levels, each made by LevelBuilder.Build from a callback that fills the
 * level's scenery transform. A callback lays the floor first through Ground, and the three named
 * scenes then add props by name through LevelScenery.Place. The crossroads and the ruins go on to
 * models and moving parts built in code. The callbacks keep no state between them, so one scene
 * can change without the others, but a change to Ground reaches all four floors.
 */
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
        // The fallback is bare ground and names no prop, so a missing or renamed prop cannot keep
        // it from building.
        assets.Level(LevelBuilder.EmptyLevel, root => LevelBuilder.Build(root, scenery => Ground(scenery, Hues.Iron)));
        assets.Level(Crossroads, root => LevelBuilder.Build(root, CrossroadsScenery));
        assets.Level(Grove, root => LevelBuilder.Build(root, GroveScenery));
        assets.Level(Ruins, root => LevelBuilder.Build(root, RuinsScenery));
    }

    /// <summary>
    /// The shading is done here, so callers pass the plain hue and the floors are darkened by the
    /// same 0.35.
    /// </summary>
    private static void Ground(Transform scenery, Color color) => scenery.Terrain(64, 4, color.Shaded(0.35f));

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
        // A lantern hangs from the post's arm and swings a little in the wind, from its hook.
        var hook = scenery.Child("lantern_hook").At(-5.85f, 2.95f, -1);
        // The pivot is the hook, so the parts lie below it: the body starts at -0.55 and is 0.3
        // high, and the rod starts there at -0.25 and is 0.25 high, which ends at 0. The curve
        // begins and ends at 0, so a repeated swing has no jump.
        var swing = hook.Child<CurveRotationBehaviour>("lantern");
        (swing._curve, swing._magnitude, swing._timeScale) = (
            Curve.Smooth((0, 0), (0.25f, 1), (0.75f, -1), (1, 0)),
            9,
            2.6f
        );
        swing.Transform.Model(
            "lantern",
            m =>
                m.At(0, -0.25f, 0)
                    .Column(0.015f, 0.015f, 0.25f, 4, Hues.Iron)
                    .At(0, -0.55f, 0)
                    .Column(0.12f, 0.1f, 0.3f, 6, Hues.Iron)
                    .At(0, -0.42f, 0)
                    .Ball(0.09f, 6, 4, Hues.Ember.Glowing(1))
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
        // The height is the shaft's alone and a plinth of 0.3 lies under it, so the first column
        // tops out at 0.3 + 3.5 = 3.8. The threads and the shard below repeat these places as
        // numbers of their own and must be moved along with the columns.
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
        // On either side of the board a thread of the old power still runs from column top to column top.
        Thread(scenery, "thread_left", new(-6.5f, 3.9f, 0), new(-6.5f, 1.8f, 8));
        // Thread ends float 0.1 above the column tops: 0.3 + 2.2 + 0.1 = 2.6 at the near end and
        // 0.3 + 3.8 + 0.1 = 4.2 at the far one.
        Thread(scenery, "thread_right", new(6.5f, 2.6f, 0), new(6.5f, 4.2f, 8));
        // Over the tallest column a shard of the old power still floats, turning, with three splinters about it.
        var shard = scenery.Child<ConstantRotationBehaviour>("floating_shard").At(6.5f, 5.2f, 8);
        shard.DegreesPerSecond = 24;
        shard.Transform.Model("shard", m => m.At(0, -0.5f, 0).Crystal(0.22f, 1, 5, Hues.Violet.Glowing(0.9f)));
        var orbit = shard.Transform.Child<RotateToTimeSinceStartup>("splinters");
        orbit.Frequency = -1.6f;
        // Sine and cosine spread the splinters evenly on a circle of radius 0.7: a turn of 0 gives
        // (0, 0, 0.7) and 120 gives about (0.61, 0, -0.35).
        foreach (var turn in new[] { 0f, 120, 240 })
            orbit.Transform.Model(
                "splinter",
                m =>
                    m.At(new(0.7f * MathF.Sin(turn * MathF.PI / 180), 0, 0.7f * MathF.Cos(turn * MathF.PI / 180)))
                        .Crystal(0.06f, 0.3f, 4, Hues.Violet.Glowing(0.6f))
            );
    }

    private static void Thread(Transform scenery, string name, Vector3 from, Vector3 to)
    {
        var thread = scenery.Child(name);
        // The wobble takes transforms and not points, so each end gets a child of its own to mark
        // it.
        var ends = new[] { thread.Child("from").At(from.X, from.Y, from.Z), thread.Child("to").At(to.X, to.Y, to.Z) };
        var line = thread.Add<LineRenderer>(line =>
        {
            (line.StartWidth, line.EndWidth, line.SharedMaterial, line.UsesWorldSpace) = (
                0.05f,
                0.05f,
                Materials.Glow,
                true
            );
            (line.StartColor, line.EndColor) = (Hues.Violet, Hues.Violet with { A = 0.6f });
        });
        thread.Add<LineConnectTransforms>(wobble =>
        {
            (wobble.Line, wobble.ConnectedTransforms, wobble.SegmentsPerTransform) = (line, ends, 12);
            (wobble.AnimSpeed, wobble.PerlinScaleAtConnectionMiddle) = (0.6f, 0.25f);
        });
    }
}
