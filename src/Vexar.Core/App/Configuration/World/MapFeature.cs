/*
 * Names the map's feature layers and properties and builds from them the filter lists that pick
 * out parks, graveyards, barren land and water. LandOf and WaterOf each pair a layer test with a
 * property test. Static fields are set in the order written, so Park and Barren must stay above
 * the filters that read them, or LandOf would be handed null.
 */
namespace Vexar.Core.App;

/// <summary>The layer names, properties and classes of vector map features.</summary>
public static class MapFeature
{
    public const string Landuse = "landuse";
    public const string Water = "water";
    public const string Road = "road";
    public const string Graveyard = "cemetery";
    public const string LandClass = "class";
    public const string IsWaterGrid = "is_water_grid";
    public static readonly string[] Park = ["park", "wood", "grass", "aboriginal_lands"];
    public static readonly string[] Barren = ["sand", "rock", "airport", "parking", "pitch"];

    public static readonly IVectorFeaturePipeFilter[] IsParkFilter = LandOf(Park);
    public static readonly IVectorFeaturePipeFilter[] IsGraveyardFilter = LandOf(Graveyard);
    public static readonly IVectorFeaturePipeFilter[] IsBarrenFilter = LandOf(Barren);
    public static readonly IVectorFeaturePipeFilter[] IsGridWaterFilter = WaterOf(isGrid: true);
    public static readonly IVectorFeaturePipeFilter[] IsVectorWaterFilter = WaterOf(isGrid: false);
    public static readonly IVectorFeaturePipeFilter[] HasUvs = [new HasLayerNameFilter(Water)];

    private static IVectorFeaturePipeFilter[] LandOf(params string[] classes) =>
        [
            new HasLayerNameFilter(Landuse),
            new StringPropertyEqualsFilter(doesMissingPropertyPass: false, LandClass, classes),
        ];

    /// <summary>
    /// One flag sets both arguments. For grid water a feature must have the property set to true;
    /// for vector water false is wanted and a feature without the property passes too.
    /// </summary>
    private static IVectorFeaturePipeFilter[] WaterOf(bool isGrid) =>
        [
            new HasLayerNameFilter(Water),
            new BoolPropertyEqualsFilter(doesMissingPropertyPass: !isGrid, IsWaterGrid, isGrid),
        ];
}
