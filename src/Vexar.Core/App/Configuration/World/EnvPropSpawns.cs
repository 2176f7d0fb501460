/*
 * Defines the props as fixed data that EnvBiomes picks from. Grounded fills in what props on the
 * ground have in common: an offset of sink downwards, a scale of Vector3.One, a rotation of (tilt,
 * turn, tilt) with turn at 360 unless given, and EnvSurfaceMode.Terrain. InertWaystone, LilyPad
 * and Lantern call the constructor in full, because they need other values where Grounded has
 * fixed ones. Props turns model names into asset ids. No field reads another, so their order is
 * free.
 */
namespace Vexar.Core.App;

/// <summary>The props that are scattered over the map, and how each is placed.</summary>
public static class EnvPropSpawns
{
    /// <summary>
    /// Matches a Grounded prop with sink 0.1, tilt 5 and lean 0.3, except for (0, 0.1, 0) and
    /// new(0.1f), where Grounded passes zero vectors.
    /// </summary>
    public static readonly EnvPropSpawn InertWaystone = new(
        "Inert Waystone",
        new(0, -0.1f, 0),
        new(0, 0.1f, 0),
        Vector3.One,
        0.3f,
        new(0.1f),
        Vector3.Zero,
        new(5, 360, 5),
        EnvSurfaceMode.Terrain,
        1,
        0.3f,
        Props("prop_playable_waystone_inert_a", "prop_playable_waystone_inert_b", "prop_playable_waystone_inert_c")
    );

    /// <summary>
    /// Comes out as an offset of (0, -0.05, 0) and a rotation of (10, 360, 10). The four settings
    /// are all floats, so the argument names are what guards against swapping them.
    /// </summary>
    public static readonly EnvPropSpawn RockSmall = Grounded(
        "Small Rock",
        Props("prop_rock_small_a", "prop_rock_small_b", "prop_rock_small_c", "prop_rock_small_d", "prop_rock_small_e"),
        spread: 0.4f,
        sink: 0.05f,
        tilt: 10,
        lean: 0.8f
    );

    /// <summary>
    /// Sinks twice as deep as the small rock, 0.1 against 0.05, and leans less with the slope, 0.6
    /// against 0.8.
    /// </summary>
    public static readonly EnvPropSpawn RockMedium = Grounded(
        "Medium Rock",
        Props(
            "prop_rock_medium_a",
            "prop_rock_medium_b",
            "prop_rock_medium_c",
            "prop_rock_medium_d",
            "prop_rock_medium_e"
        ),
        spread: 0.4f,
        sink: 0.1f,
        tilt: 10,
        lean: 0.6f
    );

    /// <summary>
    /// A sink of 0 leaves the offset at zero, and a lean of 0.1 keeps the plant nearly upright on a
    /// slope.
    /// </summary>
    public static readonly EnvPropSpawn Cattail = Grounded(
        "Cat Tail",
        Props("prop_plant_cat_tail", "prop_plant_cat_tail_cluster_a", "prop_plant_cat_tail_cluster_b"),
        spread: 0.3f,
        sink: 0,
        tilt: 6,
        lean: 0.1f
    );

    /// <summary>
    /// The only prop here in EnvSurfaceMode.Water. Its rotation of (0, 360, 0) turns it without
    /// adding a tilt, and new(10) stands where Grounded passes Vector3.One.
    /// </summary>
    public static readonly EnvPropSpawn LilyPad = new(
        "Lily Pad",
        Vector3.Zero,
        Vector3.Zero,
        new(10),
        5,
        Vector3.Zero,
        Vector3.Zero,
        new(0, 360, 0),
        EnvSurfaceMode.Water,
        1,
        0.2f,
        Props(
            "prop_plant_lily_pad_a",
            "prop_plant_lily_pad_b",
            "prop_plant_lily_pad_cluster_a",
            "prop_plant_lily_pad_cluster_b",
            "prop_plant_lily_pad_cluster_c"
        )
    );

    /// <summary>
    /// A lean of 1 is the highest used here, so seashells and starfish follow the slope more than
    /// the other props do.
    /// </summary>
    public static readonly EnvPropSpawn Seashell = Grounded(
        "Seashell",
        Props(
            "prop_env_seashell_pink_a",
            "prop_env_seashell_red_a",
            "prop_env_seashell_purple_a",
            "prop_env_seashell_yellow_a"
        ),
        spread: 0.3f,
        sink: 0,
        tilt: 10,
        lean: 1
    );

    /// <summary>
    /// The first vector points 20 up, where Grounded goes down by sink, and the second has a Y of
    /// 10, where Grounded has zero. The mode is still Terrain, but a lean of 0 keeps the slope from
    /// tipping it.
    /// </summary>
    public static readonly EnvPropSpawn Lantern = new(
        "Lantern",
        new(0, 20, 0),
        new(0, 10, 0),
        new(10),
        0,
        Vector3.Zero,
        Vector3.Zero,
        new(0, 360, 0),
        EnvSurfaceMode.Terrain,
        1,
        0,
        Props(
            "prop_env_paper_lantern_black_a",
            "prop_env_paper_lantern_purple_a",
            "prop_env_paper_lantern_red_a",
            "prop_env_paper_lantern_white_a"
        )
    );

    /// <summary>
    /// Has the spread, sink and lean of Seashell, but half its tilt, 5 against 10.
    /// </summary>
    public static readonly EnvPropSpawn Starfish = Grounded(
        "Starfish",
        Props(
            "prop_playable_starfish_pink_a",
            "prop_playable_starfish_purple_a",
            "prop_playable_starfish_red_a",
            "prop_playable_starfish_yellow_a"
        ),
        spread: 0.3f,
        sink: 0,
        tilt: 5,
        lean: 1
    );

    /// <summary>
    /// Sinks by 0.1 and leans by only 0.3, so it stands more upright than the starfish and
    /// seashells that share the shallow water with it.
    /// </summary>
    public static readonly EnvPropSpawn Coral = Grounded(
        "Coral",
        Props(
            "prop_deep_coral_pink_a",
            "prop_deep_coral_red_a",
            "prop_deep_coral_purple_a",
            "prop_deep_coral_yellow_a"
        ),
        spread: 0.4f,
        sink: 0.1f,
        tilt: 8,
        lean: 0.3f
    );

    /// <summary>
    /// Ends the series of rocks: from small to big, sink grows from 0.05 through 0.1 to 0.3, while
    /// lean falls from 0.8 through 0.6 to 0.3.
    /// </summary>
    public static readonly EnvPropSpawn RockBig = Grounded(
        "Big Rock",
        Props(
            "prop_rock_large_a",
            "prop_rock_large_b",
            "prop_rock_large_c",
            "prop_rock_large_d",
            "prop_rock_large_e",
            "prop_rock_large_f"
        ),
        spread: 0.4f,
        sink: 0.3f,
        tilt: 8,
        lean: 0.3f
    );

    /// <summary>
    /// Sink 0.5 and tilt 15 are the largest that Grounded is given, so the sword stands deep and
    /// askew; with lean 0 the slope plays no part in that.
    /// </summary>
    public static readonly EnvPropSpawn SwordGiant = Grounded(
        "Giant Sword",
        Props("prop_giant_sword"),
        spread: 0.2f,
        sink: 0.5f,
        tilt: 15,
        lean: 0
    );

    public static readonly EnvPropSpawn InertCrystal = Grounded(
        "Inert Crystal",
        Props("prop_crystal_inert_a", "prop_crystal_inert_b", "prop_crystal_inert_c"),
        spread: 0.4f,
        sink: 0.1f,
        tilt: 12,
        lean: 0.4f
    );

    /// <summary>
    /// The trees all sink by 0.1 and lean by 0.1, or 0.2 for the mushroom, so they stay near
    /// upright on a slope where a small rock leans by 0.8.
    /// </summary>
    public static readonly EnvPropSpawn TreePine = Grounded(
        "Pine Tree",
        Props("prop_tree_pine_a", "prop_tree_pine_b"),
        spread: 0.3f,
        sink: 0.1f,
        tilt: 3,
        lean: 0.1f
    );

    /// <summary>
    /// Twelve models: shapes a, b and c, each plain and fat, in orange and in red, which makes 3 x
    /// 2 x 2.
    /// </summary>
    public static readonly EnvPropSpawn TreeMushroom = Grounded(
        "Mushroom Tree",
        Props(
            "prop_mushroom_big_orange_a",
            "prop_mushroom_big_orange_fat_a",
            "prop_mushroom_big_orange_b",
            "prop_mushroom_big_orange_fat_b",
            "prop_mushroom_big_orange_c",
            "prop_mushroom_big_orange_fat_c",
            "prop_mushroom_big_red_a",
            "prop_mushroom_big_red_fat_a",
            "prop_mushroom_big_red_b",
            "prop_mushroom_big_red_fat_b",
            "prop_mushroom_big_red_c",
            "prop_mushroom_big_red_fat_c"
        ),
        spread: 0.3f,
        sink: 0.1f,
        tilt: 6,
        lean: 0.2f
    );

    /// <summary>
    /// Tilt 6 is twice that of pine, oak and willow, so these can stand more crooked.
    /// </summary>
    public static readonly EnvPropSpawn TreeBarren = Grounded(
        "Barren Tree",
        Props("prop_tree_barren_a", "prop_tree_barren_b"),
        spread: 0.3f,
        sink: 0.1f,
        tilt: 6,
        lean: 0.1f
    );

    /// <summary>
    /// Oak, willow and birch have a spread of 0.25, against 0.3 for the other trees.
    /// </summary>
    public static readonly EnvPropSpawn TreeOak = Grounded(
        "Oak Tree",
        Props("prop_tree_oak_a", "prop_tree_oak_b"),
        spread: 0.25f,
        sink: 0.1f,
        tilt: 3,
        lean: 0.1f
    );

    public static readonly EnvPropSpawn TreeWillow = Grounded(
        "Willow Tree",
        Props("prop_tree_willow_a", "prop_tree_willow_b"),
        spread: 0.25f,
        sink: 0.1f,
        tilt: 3,
        lean: 0.1f
    );

    public static readonly EnvPropSpawn TreeBirch = Grounded(
        "Birch Tree",
        Props("prop_tree_birch_a", "prop_tree_birch_b"),
        spread: 0.25f,
        sink: 0.1f,
        tilt: 4,
        lean: 0.1f
    );

    /// <summary>
    /// There is a single model, so tufts can differ only by how they are placed, turned and sized.
    /// </summary>
    public static readonly EnvPropSpawn Grass = Grounded(
        "Grass",
        Props("prop_env_grass_tuft"),
        spread: 0.4f,
        sink: 0,
        tilt: 5,
        lean: 0.8f
    );

    /// <summary>
    /// One single flower and four patches share these settings, so a change to them must suit both.
    /// </summary>
    public static readonly EnvPropSpawn Flowers = Grounded(
        "Flowers",
        Props(
            "prop_plant_flower_a",
            "prop_plant_flower_patch_a",
            "prop_plant_flower_patch_b",
            "prop_plant_flower_patch_c",
            "prop_plant_flower_patch_d"
        ),
        spread: 0.3f,
        sink: 0,
        tilt: 5,
        lean: 0.7f
    );

    /// <summary>
    /// Uses the same four numbers as Flowers.
    /// </summary>
    public static readonly EnvPropSpawn Fern = Grounded(
        "Fern",
        Props("prop_plant_fern_a", "prop_plant_fern_b", "prop_plant_fern_c", "prop_plant_fern_d", "prop_plant_fern_e"),
        spread: 0.3f,
        sink: 0,
        tilt: 5,
        lean: 0.7f
    );

    /// <summary>
    /// The only caller to pass turn. The rotation becomes (0, 15, 0), so the stones keep close to
    /// one heading where other props turn through 360, and with tilt 0 only the slope tips them.
    /// </summary>
    public static readonly EnvPropSpawn Graveyard = Grounded(
        "Gravestone",
        Props("prop_env_tombstone_a", "prop_env_tombstone_b"),
        spread: 0.15f,
        sink: 0.05f,
        tilt: 0,
        lean: 0.3f,
        turn: 15
    );

    /// <summary>A prop that stands on the ground, about as large as it was modelled, and leans with the slope by <paramref name="lean"/>.</summary>
    private static EnvPropSpawn Grounded(
        string name,
        AssetId<EnvPropAnatomy>[] props,
        float spread,
        float sink,
        float tilt,
        float lean,
        float turn = 360
    ) =>
        new(
            name,
            new(0, -sink, 0),
            Vector3.Zero,
            Vector3.One,
            spread,
            Vector3.Zero,
            Vector3.Zero,
            new(tilt, turn, tilt),
            EnvSurfaceMode.Terrain,
            1,
            lean,
            props
        );

    /// <summary>
    /// Keeps the number and order of the names and gives each id the prefab folder. The names are
    /// plain text, so a misspelt one still compiles.
    /// </summary>
    private static AssetId<EnvPropAnatomy>[] Props(params string[] names) =>
        Array.ConvertAll(names, name => new AssetId<EnvPropAnatomy>(name, Folders.Prefab.Some()));
}
