namespace Vexar.Server;

/// <summary>
/// An endless made-up town, as a function of the seed and the place alone, so that neighbouring tiles agree. Lengths
/// are web-mercator pixels at the game's zoom, about 1.2 m each, with y growing southward.
/// </summary>
internal sealed class TownPlan
{
    public const int Zoom = 17;
    public const int TileSize = 256;
    public const int BlockSize = 112;

    private const double WaterLevel = 2;
    private const double HillHeight = 12;
    private const double FarFromWater = 640;

    // The map shows water only where it is three vertices wide, and deep water where it is fifteen.
    private static readonly LakeKind[] LakeKinds =
    [
        new(Spacing: 1500, Chance: 0.5, MinRadius: 130, MaxRadius: 220),
        new(Spacing: 5200, Chance: 0.55, MinRadius: 420, MaxRadius: 640),
    ];

    private static readonly (double Sin, double Cos) GridTurn = Math.SinCos(0.3);
    private static readonly (double U, double V, double Radius) HomeLake = (310, -260, 150);

    private readonly SeededField _bendU,
        _bendV,
        _hills,
        _coast,
        _lakes,
        _districts,
        _lots,
        _density,
        _streets;
    private readonly (double X, double Y) _home;

    /// <param name="home">Where players start: a street corner with a park and a lake in view.</param>
    public TownPlan(int seed, Place home)
    {
        var root = new SeededField((ulong)seed << 32);
        (_bendU, _bendV, _hills, _coast, _lakes) = (
            root.Fork(1),
            root.Fork(2),
            root.Fork(3),
            root.Fork(4),
            root.Fork(5)
        );
        (_districts, _lots, _density, _streets, Details) = (
            root.Fork(6),
            root.Fork(7),
            root.Fork(8),
            root.Fork(9),
            root.Fork(10)
        );
        _home = PixelOf(home);
    }

    /// <summary>Randomness for what is too small to plan, such as single houses.</summary>
    public SeededField Details { get; }

    public static (double X, double Y) PixelOf(Place place)
    {
        const double WorldSize = (double)TileSize * (1 << Zoom);
        var latitude = double.DegreesToRadians(Math.Clamp(place.Latitude, -85, 85));
        return (
            (place.Longitude / 360 + 0.5) * WorldSize,
            (0.5 - Math.Asinh(Math.Tan(latitude)) / Math.Tau) * WorldSize
        );
    }

    public static long BlockOf(double position) => (long)Math.Floor(position / BlockSize);

    public static bool IsAvenue(long line) => (line & 3) == 0;

    public TownPoint At(double x, double y)
    {
        (x, y) = (x - _home.X, y - _home.Y);
        var u = x * GridTurn.Cos + y * GridTurn.Sin + Bend(_bendU, x, y) - Bend(_bendU, 0, 0);
        var v = y * GridTurn.Cos - x * GridTurn.Sin + Bend(_bendV, x, y) - Bend(_bendV, 0, 0);
        var shore = ShoreAt(u, v);

        // A tile's water sheet follows the ground, so the ground is level around every lake.
        var inland = SeededField.Ease((shore - 80) / (FarFromWater - 80));
        return new(u, v, shore, WaterLevel + HillHeight * inland * _hills.Smooth(u / 600, v / 600));
    }

    public LandUse UseOf(long column, long row)
    {
        if (IsByWater(column, row))
            return LandUse.Park;
        if (column is -3 or -2 && row is -2 or -1)
            return LandUse.Park;

        var isByHome = column is >= -2 and < 2 && row is >= -2 and < 2;
        if (!isByHome && _districts.Roll(column >> 1, row >> 1) < 0.11)
            return LandUse.Park;
        if (!isByHome && _lots.Roll(column >> 1, row) < 0.05)
            return LandUse.Barren;
        return _density.Smooth(column / 4.0, row / 4.0) > 0.62 ? LandUse.Downtown : LandUse.Houses;
    }

    /// <summary>Whether the side street west or north of a block was left out, which makes for longer blocks.</summary>
    public bool IsStreetOmitted(long column, long row, bool west)
    {
        // Each square of four blocks loses at most one of its inner streets, so none is left a dead end.
        var choice = (int)(_streets.Roll(column >> 1, row >> 1) * 5);
        return west ? (column & 1) == 1 && choice == (row & 1) : (row & 1) == 1 && choice == 2 + (column & 1);
    }

    private static double Bend(SeededField field, double x, double y) =>
        260 * field.Smooth(x / 1500 + 0.5, y / 1500 + 0.5) + 36 * field.Smooth(y / 430 + 7.3, x / 430 + 3.1);

    private bool IsByWater(long column, long row)
    {
        const double Bank = 36;
        return Shore(0.5, 0.5) < 2 * BlockSize
            && Math.Min(Math.Min(Shore(0, 0), Shore(1, 0)), Math.Min(Shore(0, 1), Shore(1, 1))) < Bank;

        double Shore(double across, double down) => ShoreAt((column + across) * BlockSize, (row + down) * BlockSize);
    }

    private double ShoreAt(double u, double v)
    {
        var ragged = _coast.Smooth(u / 190, v / 190) - 0.5;
        var nearest = Math.Min(FarFromWater, Distance(HomeLake.U, HomeLake.V, HomeLake.Radius));
        foreach (var kind in LakeKinds)
        {
            var field = _lakes.Fork(kind.Spacing);
            var (firstColumn, firstRow) = (
                (long)Math.Floor(u / kind.Spacing) - 1,
                (long)Math.Floor(v / kind.Spacing) - 1
            );
            for (var cell = 0; cell < 9; cell++)
            {
                var (column, row) = (firstColumn + cell % 3, firstRow + cell / 3);
                var roll = field.Roll(column, row) / kind.Chance;
                if (roll >= 1)
                    continue;
                var radius = double.Lerp(kind.MinRadius, kind.MaxRadius, roll);
                var centreU = (column + field.Fork(1).Roll(column, row)) * kind.Spacing;
                var centreV = (row + field.Fork(2).Roll(column, row)) * kind.Spacing;
                if (Length(centreU, centreV) > 1.4 * radius + 450)
                    nearest = Math.Min(nearest, Distance(centreU, centreV, radius));
            }
        }
        return nearest;

        double Distance(double centreU, double centreV, double radius) =>
            Length(u - centreU, v - centreV) - radius + ragged * Math.Min(0.7 * radius, 200);
    }

    private static double Length(double x, double y) => Math.Sqrt(x * x + y * y);

    private readonly record struct LakeKind(int Spacing, double Chance, double MinRadius, double MaxRadius);
}
