namespace Vexar.Core.Map;

/// <summary>Invents addresses for the invented town. A place always has the same one, and neighbours share a street.</summary>
public sealed class LocalGeocoder : IReverseGeocoder
{
    private const int BlocksPerDegree = 500;
    private const int HousesPerBlock = 40;
    private const int BlocksPerStreet = 4;
    private const int BlocksPerLandmark = 12;

    private static readonly string[] Names =
    [
        "Hemlock",
        "Cauldron",
        "Raven",
        "Candle",
        "Modem",
        "Toadstool",
        "Sigil",
        "Moth",
        "Cursor",
        "Nightshade",
        "Lantern",
        "Floppy",
        "Wormwood",
        "Omen",
        "Static",
        "Bramble",
    ];

    private static readonly string[] Ways = ["Street", "Lane", "Row", "Avenue", "Walk", "Way", "Crescent"];
    private static readonly string[] Landmarks = ["Square", "Gardens", "Market", "Common", "Well"];

    public void Geocode(DoubleVector2 latitudeLongitude, Action<GeocodeResponse?> onResponse)
    {
        var row = Math.Floor((latitudeLongitude.X + 90) * BlocksPerDegree);
        var along = (latitudeLongitude.Y + 180) * BlocksPerDegree;
        var street = new Random($"{row} {Math.Floor(along / BlocksPerStreet)}".GetStableHash());
        var block = new Random($"block {row} {Math.Floor(along)}".GetStableHash());

        var house = 1 + (int)(along % BlocksPerStreet * HousesPerBlock);
        List<GeocodeFeature> features =
        [
            new(Title(street, Ways), $"{house}") { Properties = { ["accuracy"] = "street" } },
        ];
        if (block.Next(BlocksPerLandmark) == 0)
            features.Add(new(Title(block, Landmarks)) { Properties = { ["landmark"] = "True" } });
        MainThread.Post(() => onResponse(new(features)));
    }

    private static string Title(Random dice, string[] kinds) =>
        $"{Names[dice.Next(Names.Length)]} {kinds[dice.Next(kinds.Length)]}";
}
