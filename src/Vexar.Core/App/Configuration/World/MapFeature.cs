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
}
