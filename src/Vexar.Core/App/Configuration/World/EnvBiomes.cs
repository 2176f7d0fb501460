/*
 * Defines the biomes as fixed data: a name, a colour, two numbers, and a list that pairs props
 * from EnvPropSpawns with a number each. The biomes share those prop definitions, so a change to
 * one there reaches every biome that lists it. EnvPropSpawns does not refer back here, which keeps
 * the static initialisers of the two classes free of a cycle.
 */
namespace Vexar.Core.App;

/// <summary>The mixes of props that each kind of ground gets.</summary>
public static class EnvBiomes
{
    public static readonly EnvBiome DefaultBiome = new(
        "default",
        new Color(1, 1, 1, 1),
        2,
        0.8f,
        [
            new(EnvPropSpawns.TreeBirch, 0.5f),
            new(EnvPropSpawns.TreeOak, 0.5f),
            new(EnvPropSpawns.TreePine, 0.5f),
            new(EnvPropSpawns.TreeMushroom, 0.2f),
            new(EnvPropSpawns.TreeWillow, 0.2f),
            new(EnvPropSpawns.InertCrystal, 0.5f),
            new(EnvPropSpawns.RockMedium, 0.5f),
            new(EnvPropSpawns.RockSmall, 0.5f),
            new(EnvPropSpawns.Grass, 2),
            new(EnvPropSpawns.Lantern, 0.05f),
        ]
    );

    /// <summary>
    /// Has the same white as DefaultBiome, so colour alone does not tell the two apart. Birch, oak
    /// and pine are left out, and the mushroom tree has 1 against 0.2 there.
    /// </summary>
    public static readonly EnvBiome BarrenBiome = new(
        "barren",
        new Color(1, 1, 1, 1),
        4,
        0.7f,
        [
            new(EnvPropSpawns.TreeMushroom, 1),
            new(EnvPropSpawns.TreeWillow, 0.1f),
            new(EnvPropSpawns.InertCrystal, 0.1f),
            new(EnvPropSpawns.Grass, 1),
            new(EnvPropSpawns.RockMedium, 0.2f),
            new(EnvPropSpawns.RockSmall, 0.2f),
            new(EnvPropSpawns.Lantern, 0.05f),
        ]
    );

    /// <summary>
    /// The one biome that lists gravestones and barren trees. Its lantern has 0.5, ten times the
    /// 0.05 of DefaultBiome.
    /// </summary>
    public static readonly EnvBiome GraveyardBiome = new(
        "graveyard",
        new Color(0, 0, 0, 1),
        50,
        1,
        [
            new(EnvPropSpawns.Graveyard, 3),
            new(EnvPropSpawns.TreeBarren, 0.5f),
            new(EnvPropSpawns.TreeWillow, 0.5f),
            new(EnvPropSpawns.Grass, 1),
            new(EnvPropSpawns.Lantern, 0.5f),
        ]
    );

    public static readonly EnvBiome ParkBiome = new(
        "park",
        new Color(0, 1, 0, 1),
        5,
        1,
        [
            new(EnvPropSpawns.TreeBirch, 1),
            new(EnvPropSpawns.TreeOak, 1),
            new(EnvPropSpawns.TreePine, 1),
            new(EnvPropSpawns.TreeWillow, 0.3f),
            new(EnvPropSpawns.Grass, 1),
            new(EnvPropSpawns.Lantern, 0.05f),
        ]
    );

    /// <summary>
    /// The empty list leaves roads without props, even the lantern that the other biomes share. The
    /// green and blue parts of the colour are 235 / 255 and 4 / 255.
    /// </summary>
    public static readonly EnvBiome RoadBiome = new("road", new Color(1, 0.92156863f, 0.015686275f, 1), 10, 0, []);

    /// <summary>
    /// The rock, sword and lantern all use EnvSurfaceMode.Terrain; nothing here is placed in Water
    /// mode.
    /// </summary>
    public static readonly EnvBiome DeepWaterBiome = new(
        "deep water",
        new Color(0, 0, 1, 1),
        1,
        0.3f,
        [new(EnvPropSpawns.RockBig, 2), new(EnvPropSpawns.SwordGiant, 0.2f), new(EnvPropSpawns.Lantern, 0.5f)]
    );

    /// <summary>
    /// The lily pad is the only entry here in Water mode; the others use Terrain.
    /// </summary>
    public static readonly EnvBiome ShallowWaterBiome = new(
        "shallow water",
        new Color(0, 0.8f, 0.9f, 1),
        1,
        0.7f,
        [
            new(EnvPropSpawns.RockMedium, 0.5f),
            new(EnvPropSpawns.Starfish, 0.5f),
            new(EnvPropSpawns.Seashell, 0.5f),
            new(EnvPropSpawns.Coral, 1),
            new(EnvPropSpawns.LilyPad, 2),
            new(EnvPropSpawns.Lantern, 0.05f),
        ]
    );

    /// <summary>
    /// Cattail is listed in this biome alone, with the largest number of its list.
    /// </summary>
    public static readonly EnvBiome ShoreBiome = new(
        "shore",
        new Color(0, 1, 1, 1),
        2,
        1,
        [
            new(EnvPropSpawns.Cattail, 5),
            new(EnvPropSpawns.Starfish, 1),
            new(EnvPropSpawns.Seashell, 1),
            new(EnvPropSpawns.Grass, 1),
            new(EnvPropSpawns.Lantern, 0.05f),
        ]
    );
}
