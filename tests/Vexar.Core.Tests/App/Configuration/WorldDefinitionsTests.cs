/*
 * Holds the world's static tables to their expected contents: which map features each filter set
 * accepts, which layers each mask and index stands for, and how props are placed and mixed into
 * biomes. Filters are run on features built by hand, and masks are turned back into layer names
 * through `LayerTable`. Prop and biome recipes are flattened into tuples and strings, so one
 * comparison covers a whole recipe. Adding or retuning an entry in those tables therefore usually
 * means changing the matching expectation here too.
 */
namespace Vexar.Core.Tests;

public sealed class WorldDefinitionsTests
{
    // Each row: a feature's layer and class (or its water-grid flag), then whether it is park, barren, graveyard,
    // grid water and vector water. A feature that lacks the property a set reads fails it, but for vector water,
    // which every water feature is unless it says it is a grid.
    [Theory]
    [InlineData("landuse", "wood", null, true, false, false, false, false)]
    [InlineData("landuse", "sand", null, false, true, false, false, false)]
    [InlineData("landuse", "cemetery", null, false, false, true, false, false)]
    [InlineData("landuse", null, null, false, false, false, false, false)]
    [InlineData("water", "wood", null, false, false, false, false, true)]
    [InlineData("water", null, true, false, false, false, true, false)]
    [InlineData("water", null, false, false, false, false, false, true)]
    [InlineData("road", null, true, false, false, false, false, false)]
    public void FeaturesFallIntoTheSetsTheirLayerAndPropertiesName(
        string layer,
        string? landClass,
        bool? isWaterGrid,
        bool park,
        bool barren,
        bool graveyard,
        bool gridWater,
        bool vectorWater
    )
    {
        // A null argument leaves its property out of the feature altogether, which is how the rows
        // express a feature that lacks it.
        List<(string, object)> properties = [];
        if (landClass is not null)
            properties.Add((MapFeature.LandClass, landClass));
        // The pattern unwraps the nullable flag, so false is still stored as a property. The rows
        // tell the two apart: water with the flag false and water without the flag both count as
        // vector water, but by different routes.
        if (isWaterGrid is { } flag)
            properties.Add((MapFeature.IsWaterGrid, flag));
        // The first argument is null, so the filters have to decide from the feature alone; one
        // that reached for that argument would break here.
        var handle = new VectorFeaturePipeHandle(
            null!,
            new() { Feature = new DozurVectorFeature(layer, default, [.. properties]) }
        );
        // A set is a conjunction: one failing filter rejects the feature. That is why class "wood"
        // on the water layer is no park, and a grid flag on a road is no grid water. An empty set
        // would accept everything.
        bool Passes(IVectorFeaturePipeFilter[] set) => set.All(filter => filter.DoesPass(handle));

        // The last value has no column in the rows: `HasUvs` must hold for the water layer and for
        // no other layer tried here.
        Assert.Equal(
            (park, barren, graveyard, gridWater, vectorWater, layer == "water"),
            (
                Passes(MapFeature.IsParkFilter),
                Passes(MapFeature.IsBarrenFilter),
                Passes(MapFeature.IsGraveyardFilter),
                Passes(MapFeature.IsGridWaterFilter),
                Passes(MapFeature.IsVectorWaterFilter),
                Passes(MapFeature.HasUvs)
            )
        );
    }

    /// <summary>
    /// Turns a mask back into names by testing every index in the table. The names come out in
    /// index order, which is not the order the expectations are written in, so callers sort both
    /// sides.
    /// </summary>
    private static string[] NamesIn(int mask) =>
        [
            .. Enumerable
                .Range(0, LayerTable.Count)
                .Where(layer => LayerTable.InMask(layer, mask))
                .Select(LayerTable.NameOf),
        ];

    // A mask is only as whole as the layer table: a layer that the table lacks would drop out of it unseen. Each
    // index names its own layer.
    [Fact]
    public void EveryMaskHoldsExactlyTheLayersItNamesAndEachIndexItsLayer()
    {
        // Entry by entry, this array lines up with `masks` below. The pairing is by position
        // alone, so a mask added to one must be added at the same place in the other.
        string[][] named =
        [
            ["Default"],
            ["ARKitPlane"],
            ["onboard_conversation_subject"],
            ["encounter_pawn_geometry"],
            ["encounter_highlight"],
            ["UI"],
            ["map_pins", "encounter_pawn_geometry", "Default"],
            ["floor"],
            ["world_geometry"],
            [
                "encounter_highlight",
                "world_geometry",
                "world_geometry_detail",
                "encounter_pawn_geometry",
                "encounter_delivery_meta",
                "encounter_delivery_mechanical",
                "encounter_delivery_geometry",
                "fx",
            ],
            ["encounter_delivery_meta", "encounter_delivery_mechanical"],
            ["encounter_highlight", "world_geometry", "world_geometry_detail", "encounter_pawn_geometry", "fx"],
            ["encounter_highlight", "world_geometry", "world_geometry_detail", "encounter_pawn_geometry"],
            ["encounter_pawn_geometry", "ARKitPlane", "world_geometry", "world_geometry_detail"],
            ["world_geometry", "world_geometry_detail", "encounter_pawn_geometry"],
            ["encounter_highlight"],
        ];
        // Several masks nest: the visual mask is the obstructor mask plus "fx", and the mask of
        // all encounter layers adds the three delivery layers to that. A layer added to a shared
        // building block can therefore change several expectations at once.
        int[] masks =
        [
            Layers.DefaultMask,
            Layers.ArPlaneMask,
            Layers.OnboardConversationSubjectMask,
            Layers.PawnGeometryMask,
            Layers.EncounterHighlightMask,
            Layers.UiMask,
            Layers.MapPinsMask,
            Layers.FloorMask,
            Layers.MapTileMask,
            Layers.EncounterAllMask,
            Layers.EncounterAnyDeliveryMask,
            Layers.EncounterVisualMask,
            Layers.EncounterHighlightWithObstructorsMask,
            Layers.EncounterMechanicalMask,
            Layers.EncounterParticleWorldMask,
            Layers.WorldUiMask,
        ];
        // Both sides are sorted before joining, so the order in which names are written above does
        // not matter, but a missing or extra layer does.
        Assert.Equal(
            named.Select(names => string.Join(" ", names.Order())),
            masks.Select(mask => string.Join(" ", NamesIn(mask).Order()))
        );
        (int Layer, string Name)[] indices =
        [
            (Layers.Default, "Default"),
            (Layers.TransparentFx, "TransparentFX"),
            (Layers.IgnoreRaycast, "Ignore Raycast"),
            (Layers.Ui, "UI"),
            (Layers.Ui3d, "ui_3d"),
            (Layers.ArPlane, "ARKitPlane"),
            (Layers.Floor, "floor"),
            (Layers.EncounterDelivery, "encounter_delivery_mechanical"),
            (Layers.EncounterPawnGeometry, "encounter_pawn_geometry"),
            (Layers.WorldGeometry, "world_geometry"),
            (Layers.WorldGeometryProps, "world_geometry_detail"),
            (Layers.EncounterDeliveryListener, "encounter_observer"),
            (Layers.Hidden, "hidden"),
            (Layers.PostProcessingMain, "post_processing_main"),
            (Layers.Fx, "fx"),
            (Layers.MapPlayer, "map_player"),
            (Layers.MapPins, "map_pins"),
            (Layers.Skybox, "skybox"),
            (Layers.MapPhysics, "map_physics"),
            (Layers.EncounterDeliveryMeta, "encounter_delivery_meta"),
            (Layers.EncounterDimensionalClipCheck, "encounter_dimensional_clip_check"),
            (Layers.Onboard, "onboard"),
        ];
        // `NameOf` is asked only about indices of zero or more, which keeps a negative index out
        // of the table lookup. `Assert.All` goes through every pair before it fails, so one run
        // reports all the mismatches.
        Assert.All(indices, index => Assert.Equal(index.Name, index.Layer >= 0 ? LayerTable.NameOf(index.Layer) : ""));
    }

    // Three recipes in full: a waystone sunk a little and tilted a few degrees, a lantern floating high, a lily pad on
    // the water.
    [Fact]
    public void ThreePropsArePlacedByTheirWholeRecipe()
    {
        // Each string lists base position, its variation per axis, base scale, uniform scale
        // variation, scale variation per axis, base rotation, its variation per axis, then the
        // influence of surface height and of surface normal. The waystone thus sits at -0.1 with
        // 0.1 of play, varies by 5 about X and Z and 360 about Y, and follows the surface normal
        // by 0.3. Invariant formatting keeps the decimal point whatever the machine's culture.
        Assert.Equal(
            [
                (
                    "Inert Waystone",
                    EnvSurfaceMode.Terrain,
                    "<0, -0.1, 0> <0, 0.1, 0> <1, 1, 1> 0.3 <0.1, 0.1, 0.1> <0, 0, 0> <5, 360, 5> 1 0.3"
                ),
                (
                    "Lantern",
                    EnvSurfaceMode.Terrain,
                    "<0, 20, 0> <0, 10, 0> <10, 10, 10> 0 <0, 0, 0> <0, 0, 0> <0, 360, 0> 1 0"
                ),
                (
                    "Lily Pad",
                    EnvSurfaceMode.Water,
                    "<0, 0, 0> <0, 0, 0> <10, 10, 10> 5 <0, 0, 0> <0, 0, 0> <0, 360, 0> 1 0.2"
                ),
            ],
            new[] { EnvPropSpawns.InertWaystone, EnvPropSpawns.Lantern, EnvPropSpawns.LilyPad }.Select(spawn =>
                (
                    spawn.KestrumName,
                    spawn.SurfaceMode,
                    string.Join(
                        " ",
                        new object[]
                        {
                            spawn.BasePos,
                            spawn.PosVariationByAxis,
                            spawn.BaseScale,
                            spawn.ScaleVariationUniform,
                            spawn.ScaleVariationByAxis,
                            spawn.BaseRot,
                            spawn.RotVariationByAxis,
                            spawn.SurfaceHeightInfluence,
                            spawn.SurfaceNormalInfluence,
                        }.Select(value => FormattableString.Invariant($"{value}"))
                    )
                )
            )
        );
    }

    // Every prop turns freely about the vertical but a gravestone, which stands nearly square to its row; only lily
    // pads float; each recipe draws among its own models, all kept with the prefabs.
    [Fact]
    public void EveryPropSpawnNamesItsModelsAndTurnsAsItsKindDoes()
    {
        // Reflection picks up each public static field, so a new prop joins these checks without
        // being listed. The cast means that a public static field of another type would fail the
        // test. `GetValue` takes null because static fields have no instance.
        var spawns = typeof(EnvPropSpawns)
            .GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Select(field => (EnvPropSpawn)field.GetValue(null)!)
            .ToArray();

        // Each name is followed by its number of models, in the order reflection returned the
        // fields. Adding a prop, adding a model or moving a field can all change this text.
        Assert.Equal(
            "Inert Waystone 3, Small Rock 5, Medium Rock 5, Cat Tail 3, Lily Pad 5, Seashell 4, Lantern 4, Starfish 4, "
                + "Coral 4, Big Rock 6, Giant Sword 1, Inert Crystal 3, Pine Tree 2, Mushroom Tree 12, Barren Tree 2, "
                + "Oak Tree 2, Willow Tree 2, Birch Tree 2, Grass 1, Flowers 5, Fern 5, Gravestone 2",
            string.Join(", ", spawns.Select(spawn => $"{spawn.KestrumName} {spawn.PropVariationIds.Length}"))
        );
        Assert.All(
            spawns,
            spawn =>
            {
                var turn = spawn.RotVariationByAxis;
                // For a prop other than the gravestone, the expected value is its own variation
                // with Y set to 360, so only Y is really checked and tilts such as the waystone's
                // 5 about X and Z stay free. The gravestone must match 0, 15, 0 exactly.
                Assert.Equal(spawn == EnvPropSpawns.Graveyard ? new Vector3(0, 15, 0) : turn with { Y = 360 }, turn);
                // Comparing two booleans checks both directions: the lily pad must use the water
                // surface, and any other prop must not.
                Assert.Equal(spawn == EnvPropSpawns.LilyPad, spawn.SurfaceMode == EnvSurfaceMode.Water);
                Assert.All(spawn.PropVariationIds, id => Assert.Equal("Prefabs", id.FolderName));
                // Fails if a recipe lists the same model twice, which the count in the text above
                // could not show.
                Assert.Equal(spawn.PropVariationIds.Length, spawn.PropVariationIds.Distinct().Count());
            }
        );
        // Two colours, three letters and two builds, plain and fat, make the 12 models counted for
        // the mushroom tree above. The comparison is ordered, so the plain and fat builds must
        // keep alternating.
        Assert.Equal(
            [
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
                "prop_mushroom_big_red_fat_c",
            ],
            EnvPropSpawns.TreeMushroom.PropVariationIds.Select(id => id.ResourceName)
        );
    }

    // The biomes that the map tiles pick by priority: a road outranks a park and spawns nothing, and a graveyard
    // outranks every other. Each mixes its props, by weight, in the order it lists them.
    [Fact]
    public void BiomesMixTheirPropsInTheirOwnOrder()
    {
        // Each tuple is label, priority, density and the weighted props. Weights are relative and
        // need not add up to 1: deep water's 2, 0.2 and 0.5 total 2.7, which makes Big Rock about
        // 74 percent of the mix. The road has both a density of 0 and no props. Some priorities
        // tie, such as default and shore at 2, and nothing here settles which of the two wins. The
        // props are joined in list order, so reordering a biome's list fails the test even when
        // the weights stay the same.
        Assert.Equal(
            [
                (
                    "default",
                    2,
                    0.8f,
                    "Birch Tree 0.5, Oak Tree 0.5, Pine Tree 0.5, Mushroom Tree 0.2, Willow Tree 0.2, "
                        + "Inert Crystal 0.5, Medium Rock 0.5, Small Rock 0.5, Grass 2, Lantern 0.05"
                ),
                (
                    "barren",
                    4,
                    0.7f,
                    "Mushroom Tree 1, Willow Tree 0.1, Inert Crystal 0.1, Grass 1, Medium Rock 0.2, "
                        + "Small Rock 0.2, Lantern 0.05"
                ),
                ("graveyard", 50, 1, "Gravestone 3, Barren Tree 0.5, Willow Tree 0.5, Grass 1, Lantern 0.5"),
                ("park", 5, 1, "Birch Tree 1, Oak Tree 1, Pine Tree 1, Willow Tree 0.3, Grass 1, Lantern 0.05"),
                ("road", 10, 0, ""),
                ("deep water", 1, 0.3f, "Big Rock 2, Giant Sword 0.2, Lantern 0.5"),
                (
                    "shallow water",
                    1,
                    0.7f,
                    "Medium Rock 0.5, Starfish 0.5, Seashell 0.5, Coral 1, Lily Pad 2, " + "Lantern 0.05"
                ),
                ("shore", 2, 1, "Cat Tail 5, Starfish 1, Seashell 1, Grass 1, Lantern 0.05"),
            ],
            new[]
            {
                EnvBiomes.DefaultBiome,
                EnvBiomes.BarrenBiome,
                EnvBiomes.GraveyardBiome,
                EnvBiomes.ParkBiome,
                EnvBiomes.RoadBiome,
                EnvBiomes.DeepWaterBiome,
                EnvBiomes.ShallowWaterBiome,
                EnvBiomes.ShoreBiome,
            }.Select(biome =>
                (
                    biome.Label,
                    biome.Priority,
                    biome.PropDensity,
                    string.Join(
                        ", ",
                        biome.PropSpawns.Select(spawn =>
                            FormattableString.Invariant($"{spawn.PropSpawn.KestrumName} {spawn.RelativeFrequency}")
                        )
                    )
                )
            )
        );
    }
}
