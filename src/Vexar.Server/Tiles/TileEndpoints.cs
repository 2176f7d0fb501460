namespace Vexar.Server;

/// <summary>GET tiles/{tileset}/{zoom}/{x}/{y}.png. Tiles are public, so no token is asked for.</summary>
internal static class TileEndpoints
{
    public static void MapTiles(this IEndpointRouteBuilder routes) =>
        routes.MapGroup("tiles").MapGet("{tileset}/{zoom:int}/{x:int}/{y:int}.png", GetTile);

    private static IResult GetTile(string tileset, int zoom, int x, int y, TileService tiles) =>
        LayerOf(tileset) is { } layer && TileService.Exists(zoom, x, y)
            ? Results.Bytes(tiles.Draw(layer, x, y), "image/png")
            : Results.NotFound();

    private static TileLayer? LayerOf(string tileset) =>
        tileset switch
        {
            "nature" => TileLayer.Nature,
            "structure" => TileLayer.Structure,
            "elevation" => TileLayer.Elevation,
            // Hosted services name this encoding after its publisher, and the game may be set up for one of them.
            _ when tileset.EndsWith("terrain-rgb", StringComparison.Ordinal) => TileLayer.Elevation,
            _ => null,
        };
}
