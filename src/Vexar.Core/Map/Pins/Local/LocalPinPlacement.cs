namespace Vexar.Core.Map;

/// <summary>
/// Where the pins made on the device stand around the character: on the circle of their spawn distance, each by
/// itself, where the opening view shows it beside the avatar rather than behind it or under the eye.
/// </summary>
public sealed class LocalPinPlacement
{
    /// <summary>
    /// The arc, in degrees from north either way, that the pins stand in. The map opens looking north across the avatar:
    /// a pin due north stands behind it, and one to the south lies under the eye at the bottom of the view or below it.
    /// Those a little north of the avatar's sides still stand beside its head, which rises into them.
    /// </summary>
    public const double FromNorth = 80;

    /// <inheritdoc cref="FromNorth"/>
    public const double ToNorth = 115;

    /// <summary>
    /// How close two pins may stand, in metres, so that their bodies stand clear of each other and a tap meant for one
    /// does not find the other. Two pins on one side, one behind the other as the view looks, need as much for the
    /// height of the body in front.
    /// </summary>
    public const double Apart = 14;

    /// <summary>
    /// How much looser than the tightest free place, in metres, a pin's place may be. Pins stand close to the ends of
    /// their arc or to each other, so that as many as a level brings fit, and the seed picks among those.
    /// </summary>
    public const double Looser = 4;

    // The places tried along each arc.
    private const int Steps = 90;

    private readonly Dictionary<string, (Vector2d Offset, Vector2d At)> _placed = [];
    private readonly int _seed;

    /// <param name="seed">Picks among the free places, together with each pin's identifier.</param>
    public LocalPinPlacement(int seed) => _seed = seed;

    /// <summary>
    /// The offset from the character, in web-mercator metres east and north, of the pin of this identifier. A pin keeps
    /// its offset for the run, however often it is asked for. A new one takes a place apart from the pins placed
    /// before, picked by the seed among the tightest, else the place farthest from them.
    /// </summary>
    /// <param name="isGone">Whether a pin placed before has left the map, so that its place is free again.</param>
    public Vector2d Place(string pinId, float distance, Vector2d characterMeters, Func<string, bool> isGone)
    {
        if (_placed.TryGetValue(pinId, out var known))
        {
            _placed[pinId] = (known.Offset, characterMeters + known.Offset);
            return known.Offset;
        }
        var rand = new Random(MathMore.HashTwo(pinId.GetStableHash(), _seed));
        var (farthest, farthestRoom) = (default(Vector2d), double.NegativeInfinity);
        var free = new List<(Vector2d Offset, double Slack)>();
        foreach (var side in (int[])[1, -1])
        {
            for (var step = 0; step <= Steps; step++)
            {
                var degrees = FromNorth + (ToNorth - FromNorth) * step / Steps;
                var bearing = double.DegreesToRadians(side * degrees);
                var offset = new Vector2d(Math.Sin(bearing), Math.Cos(bearing)) * distance;
                var room = RoomAt(pinId, characterMeters + offset, isGone);
                if (room > farthestRoom)
                    (farthest, farthestRoom) = (offset, room);
                if (room < Apart)
                    continue;
                var toEnd = double.DegreesToRadians(Math.Min(degrees - FromNorth, ToNorth - degrees)) * distance;
                free.Add((offset, Math.Min(room - Apart, toEnd)));
            }
        }
        var chosen = farthest;
        if (free.Count > 0)
        {
            var tightest = free.Min(place => place.Slack);
            var near = free.Where(place => place.Slack <= tightest + Looser).ToList();
            chosen = near[rand.Next(near.Count)].Offset;
        }
        _placed[pinId] = (chosen, characterMeters + chosen);
        return chosen;
    }

    // The distance to the nearest other pin placed, or infinity when there is none.
    private double RoomAt(string pinId, Vector2d meters, Func<string, bool> isGone)
    {
        var room = double.PositiveInfinity;
        foreach (var (id, other) in _placed)
        {
            if (id != pinId && !isGone(id))
                room = Math.Min(room, Length(other.At - meters));
        }
        return room;
    }

    private static double Length(Vector2d v) => Math.Sqrt(v.X * v.X + v.Y * v.Y);
}
