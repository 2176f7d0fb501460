namespace Vexar.Core.Map;

/// <summary>
/// Where the pins made on the device stand around the character: within their spawn distance, each by itself, where
/// the opening view shows it beside the avatar rather than behind it or under the eye.
/// </summary>
public sealed class LocalPinPlacement
{
    /// <summary>The nearest a pin comes, as a share of its spawn distance.</summary>
    public const double NearestShare = 0.85;

    /// <summary>
    /// The arc, in degrees from north either way, that the pins stand in. The map opens looking north across the avatar:
    /// a pin due north stands behind it, and one to the south lies under the eye at the bottom of the view or below it.
    /// </summary>
    public const double FromNorth = 65;

    /// <inheritdoc cref="FromNorth"/>
    public const double ToNorth = 110;

    /// <summary>
    /// How close two pins may stand, in metres, so that their bodies stand clear of each other and a tap meant for one
    /// does not find the other.
    /// </summary>
    public const double Apart = 10;

    private const int Tries = 64;

    private readonly Dictionary<string, Vector2d> _placed = [];
    private readonly Func<int> _seed;
    private int? _runSeed;

    /// <param name="seed">Gives the run's seed when the first pin is placed.</param>
    public LocalPinPlacement(Func<int> seed) => _seed = seed;

    /// <summary>
    /// The offset from the character, in web-mercator metres east and north, of the pin of this identifier. A pin keeps
    /// its bearing and distance for the run; the first try that stands apart from the pins placed before is taken, else
    /// the one farthest from them.
    /// </summary>
    public Vector2d Place(string pinId, float maxDistance, Vector2d characterMeters)
    {
        _runSeed ??= _seed();
        var rand = new Random(MathMore.HashTwo(pinId.GetStableHash(), _runSeed.Value));
        var (best, bestRoom) = (default(Vector2d), double.NegativeInfinity);
        for (var i = 0; i < Tries; i++)
        {
            var offset = Draw(rand, maxDistance);
            var room = RoomAt(pinId, characterMeters + offset);
            if (room > bestRoom)
                (best, bestRoom) = (offset, room);
            if (room >= Apart)
                break;
        }
        _placed[pinId] = characterMeters + best;
        return best;
    }

    private static Vector2d Draw(Random rand, float maxDistance)
    {
        // Spread evenly over the area of the band, not crowded at its inner edge.
        var share = Math.Sqrt(NearestShare * NearestShare + rand.NextDouble() * (1 - NearestShare * NearestShare));
        var degrees = FromNorth + rand.NextDouble() * (ToNorth - FromNorth);
        var bearing = double.DegreesToRadians(rand.Next(2) == 0 ? degrees : -degrees);
        return new Vector2d(Math.Sin(bearing), Math.Cos(bearing)) * (share * maxDistance);
    }

    // The distance to the nearest other pin placed, or infinity when there is none.
    private double RoomAt(string pinId, Vector2d meters)
    {
        var room = double.PositiveInfinity;
        foreach (var (id, other) in _placed)
        {
            if (id != pinId)
                room = Math.Min(room, Math.Sqrt(Square(other.X - meters.X) + Square(other.Y - meters.Y)));
        }
        return room;

        static double Square(double x) => x * x;
    }
}
