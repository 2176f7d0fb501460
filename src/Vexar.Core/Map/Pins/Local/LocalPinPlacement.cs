namespace Vexar.Core.Map;

/// <summary>
/// Where the pins made on the device stand around the character: on the circle of their spawn distance, at the place
/// of it where the map's view shows each by itself, clear of the edges of the view, of the avatar and of the bodies of
/// the other pins, and where a finger tapping one finds it and no other.
/// </summary>
/// <remarks>
/// The portrait view is narrow, and the ground's north-south distances show at about half size: a pin behind another,
/// as the camera looks, stands in that one's tall body, and one behind the avatar in its head. So places are judged on
/// the screen, by the upright line through each body from its foot to its top.
/// </remarks>
public sealed class LocalPinPlacement
{
    /// <summary>
    /// How far apart the lines through two pins' bodies stand, in widths of the view: a finger's breadth (an eighth of
    /// the width) and a little more, so that the outlines of bodies of the usual breadth stand apart too.
    /// </summary>
    public const float Apart = 0.15f;

    /// <summary>
    /// How far the line through a pin's body stands from the box round the avatar's body, in widths: that box holds the
    /// avatar's outline already, so three quarters of a finger leave room between them.
    /// </summary>
    public const float FromAvatar = 0.09f;

    /// <summary>
    /// How far the line through a pin's body stands from either side of the view, in its widths, so that all of the body
    /// shows.
    /// </summary>
    public const float Edge = 0.12f;

    /// <summary>
    /// The share of the view's height under a pin's foot: the eye, and the panel of a picked pin, lie over the bottom of
    /// the view.
    /// </summary>
    public const float Floor = 0.25f;

    /// <summary>The share of the view's height that a pin's top stays under, below the header.</summary>
    public const float Ceiling = 0.8f;

    /// <summary>The height of the tallest pin's body, in scene units, for which every pin is placed.</summary>
    public const float BodyHeight = 3.6f;

    // The avatar's body, in scene units. The widest thing it may wear is the television mask, whose aerials reach some
    // 0.68 to either side of its middle, past the cheering arms and the hat's brim.
    private const float AvatarHalfWidth = 0.7f;
    private const float AvatarHeight = 2.2f;

    /// <summary>
    /// The share of the most room left to the pins that come later that a pin's place may leave them: a pin takes one
    /// of the places that leave most of the near and far circles round the avatar free, and the seed picks among those.
    /// </summary>
    public const float Looser = 0.9f;

    /// <summary>
    /// The circles, in metres, on which room is kept for the pins that come later: the nearest and farthest that quests
    /// place pins at.
    /// </summary>
    public static readonly float[] Later = [20, 40];

    // The places tried round each circle, two degrees apart, and the places kept for later, four apart.
    private const int Steps = 180;
    private const int LaterSteps = 90;

    private readonly Dictionary<string, (DoubleVector2 Offset, DoubleVector2 At)> _placed = [];
    private readonly int _seed;

    /// <param name="seed">Picks among the free places, together with each pin's identifier.</param>
    public LocalPinPlacement(int seed) => _seed = seed;

    /// <summary>
    /// The offset from the character, in web-mercator metres east and north, of the pin of this identifier. A pin keeps
    /// its offset for the run, however often it is asked for. A new one takes a free place as the view shows the pins
    /// placed before from where the character stands now, picked by the seed among those that leave the most room to
    /// the pins that come later; when none is free, the place with the most room.
    /// </summary>
    /// <param name="isGone">Whether a pin placed before has left the map, so that its place is free again.</param>
    /// <param name="view">The map's view that the pin is placed for.</param>
    public DoubleVector2 Place(
        string pinId,
        float distance,
        DoubleVector2 characterMeters,
        Func<string, bool> isGone,
        LocalPinView view
    )
    {
        if (_placed.TryGetValue(pinId, out var known))
        {
            _placed[pinId] = (known.Offset, characterMeters + known.Offset);
            return known.Offset;
        }
        var standing = new List<(Vector2 Foot, Vector2 Top)>();
        foreach (var (id, other) in _placed)
        {
            if (!isGone(id) && Body(view, other.At - characterMeters) is { } body)
                standing.Add(body);
        }
        var avatar = AvatarBox(view);

        // The places that the pins to come could still take.
        var later = new List<(Vector2 Foot, Vector2 Top)>();
        foreach (var circle in Later)
        {
            for (var step = 0; step < LaterSteps; step++)
            {
                if (
                    Body(view, OnCircle(circle, step, LaterSteps)) is { } body
                    && RoomFor(body, view, avatar, standing) >= 0
                )
                    later.Add(body);
            }
        }

        var (roomiest, mostRoom) = (default(DoubleVector2), float.NegativeInfinity);
        var free = new List<(DoubleVector2 Offset, int Left)>();
        for (var step = 0; step < Steps; step++)
        {
            var offset = OnCircle(distance, step, Steps);
            if (Body(view, offset) is not { } body)
                continue;
            var room = RoomFor(body, view, avatar, standing);
            if (room > mostRoom)
                (roomiest, mostRoom) = (offset, room);
            if (room >= 0)
                free.Add((offset, later.Count(other => Between(body.Foot, body.Top, other.Foot, other.Top) >= Apart)));
        }
        var chosen = roomiest;
        if (free.Count > 0)
        {
            var most = free.Max(place => place.Left);
            var near = free.Where(place => place.Left >= most * Looser).ToList();
            var rand = new Random(MathMore.HashTwo(pinId.GetStableHash(), _seed));
            chosen = near[rand.Next(near.Count)].Offset;
        }
        _placed[pinId] = (chosen, characterMeters + chosen);
        return chosen;
    }

    /// <summary>
    /// How much room a body has, in widths: the least of its distances to the edges of the view, to the avatar and to
    /// the other bodies, each less what it must keep. A place is free when none is short.
    /// </summary>
    public static float RoomFor(
        (Vector2 Foot, Vector2 Top) body,
        LocalPinView view,
        (Vector2 Min, Vector2 Max) avatar,
        IEnumerable<(Vector2 Foot, Vector2 Top)> standing
    )
    {
        var (foot, top) = body;
        var room = MathF.Min(MathF.Min(foot.X, top.X) - Edge, 1 - Edge - MathF.Max(foot.X, top.X));
        room = MathF.Min(room, MathF.Min(foot.Y - Floor * view.Top, Ceiling * view.Top - top.Y));
        room = MathF.Min(room, ToBox(foot, top, avatar) - FromAvatar);
        foreach (var (otherFoot, otherTop) in standing)
            room = MathF.Min(room, Between(foot, top, otherFoot, otherTop) - Apart);
        return room;
    }

    private static DoubleVector2 OnCircle(float distance, int step, int steps)
    {
        var bearing = 2 * Math.PI * step / steps;
        return new DoubleVector2(Math.Sin(bearing), Math.Cos(bearing)) * distance;
    }

    /// <summary>The upright line through a pin's body at this offset, from its foot to its top, as the view shows it.</summary>
    public static (Vector2 Foot, Vector2 Top)? Body(LocalPinView view, DoubleVector2 offset) =>
        view.ToScreen(offset, 0) is { } foot && view.ToScreen(offset, BodyHeight) is { } top ? (foot, top) : null;

    /// <summary>The rectangle of the screen that the avatar's body covers.</summary>
    public static (Vector2 Min, Vector2 Max) AvatarBox(LocalPinView view)
    {
        var (min, max) = (new Vector2(float.MaxValue), new Vector2(float.MinValue));
        var half = AvatarHalfWidth / view.UnitsPerMetre;
        foreach (var x in (float[])[-half, half])
        foreach (var z in (float[])[-half, half])
        foreach (var y in (float[])[0, AvatarHeight])
        {
            if (view.ToScreen(new(x, z), y) is { } at)
                (min, max) = (Vector2.Min(min, at), Vector2.Max(max, at));
        }
        return (min, max);
    }

    // The distance between two lines on the screen, nothing where they cross.
    private static float Between(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        if (Crosses(a, b, c, d))
            return 0;
        return MathF.Min(MathF.Min(ToLine(a, c, d), ToLine(b, c, d)), MathF.Min(ToLine(c, a, b), ToLine(d, a, b)));
    }

    private static bool Crosses(Vector2 a, Vector2 b, Vector2 c, Vector2 d)
    {
        static float Side(Vector2 p, Vector2 q, Vector2 r) => (q.X - p.X) * (r.Y - p.Y) - (q.Y - p.Y) * (r.X - p.X);
        return Side(a, b, c) * Side(a, b, d) < 0 && Side(c, d, a) * Side(c, d, b) < 0;
    }

    private static float ToLine(Vector2 point, Vector2 from, Vector2 to)
    {
        var along = to - from;
        var share =
            along.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(point - from, along) / along.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(point, from + along * share);
    }

    // The distance from a line to a rectangle, nothing where they meet, taken at points along the line.
    private static float ToBox(Vector2 from, Vector2 to, (Vector2 Min, Vector2 Max) box)
    {
        var nearest = float.MaxValue;
        for (var i = 0; i <= 16; i++)
        {
            var point = Vector2.Lerp(from, to, i / 16f);
            nearest = MathF.Min(nearest, Vector2.Distance(point, Vector2.Clamp(point, box.Min, box.Max)));
        }
        return nearest;
    }
}
