/*
 * Works out the colour of one pixel of the structure layer. Paint splits the point into a block
 * and an offset within it, tries roads first, and only where none is near draws what the block's
 * land use calls for. Shapes are measured as signed distances in pixels, negative inside, which
 * Coverage turns into soft edges. The survey must already hold the tile that the point lies in.
 */
using SkiaSharp;

namespace Vexar.Server;

/// <summary>Paints streets, footpaths and buildings, leaving the ground transparent.</summary>
internal static class StructurePainter
{
    private const double Block = TownPlan.BlockSize;
    private const double AvenueHalfWidth = 4.5;
    private const double StreetHalfWidth = 2.75;
    private const double KerbWidth = 1.2;
    /// <summary>
    /// Also how far DistancesToRoads looks, so it must exceed the widest road with its kerb and
    /// soft edge: 4.5 + 1.2 + 0.5 = 6.2.
    /// </summary>
    private const double Setback = 8;

    private static readonly SKColor Avenue = new(255, 232, 176);
    private static readonly SKColor Street = new(246, 240, 228);
    private static readonly SKColor Kerb = new(150, 132, 150, 110);
    private static readonly SKColor Footpath = new(236, 220, 170, 190);
    private static readonly SKColor[] Roofs =
    [
        new(176, 160, 226, 190),
        new(236, 170, 160, 190),
        new(160, 196, 224, 190),
    ];

    public static SKColor Paint(TileSurvey survey, in TownPoint point)
    {
        // BlockOf rounds down, so offsets are never negative, even left of the origin: U = -10
        // gives column -1 and u = 102.
        var (column, row) = (TownPlan.BlockOf(point.U), TownPlan.BlockOf(point.V));
        var (u, v) = (point.U - column * Block, point.V - row * Block);
        var use = survey.UseOf(column, row);

        // Most of a block lies further than a setback from every edge, where no road can be near.
        var isInside = u > Setback && u < Block - Setback && v > Setback && v < Block - Setback;
        var (avenue, street) = isInside ? (Block, Block) : DistancesToRoads(survey, column, row, u, v);
        var road = Math.Min(avenue, street);
        if (road < KerbWidth + 0.5)
        {
            // Only the avenue's coverage sets the mix, so an avenue runs unbroken over the streets
            // that cross it.
            var surface = Blend(Street, Avenue, Coverage(avenue));
            // The kerb is at full strength where the two formulas meet, at 0.5, and fades out
            // between 0.7 and 1.7.
            return road < 0.5 ? Blend(Kerb, surface, Coverage(road)) : Faded(Kerb, road - KerbWidth);
        }

        return use switch
        {
            LandUse.Houses => Building(survey, column, row, u, v, lots: 5, leastGap: 1.8, mostGap: 4.5),
            LandUse.Downtown => Building(survey, column, row, u, v, lots: 3, leastGap: 1.2, mostGap: 3),
            LandUse.Park => Faded(Footpath, DistanceToFootpath(survey.Plan.Details, point)),
            _ => Faded(Kerb, 1),
        };
    }

    /// <summary>Distances to the edges of the roads that meet at the block's nearest corner; negative on them.</summary>
    private static (double Avenue, double Street) DistancesToRoads(
        TileSurvey survey,
        long column,
        long row,
        double u,
        double v
    )
    {
        // The nearest corner is enough: a road matters only within 8 pixels, and the other corners
        // are at least half a block, 56 pixels, away along one axis.
        var (cornerColumn, cornerRow) = (u < Block / 2 ? column : column + 1, v < Block / 2 ? row : row + 1);
        var (east, south) = (u - (cornerColumn - column) * Block, v - (cornerRow - row) * Block);
        double avenue = Block,
            street = Block;
        // The four calls follow the roads leaving the corner to the south, north, east and west.
        // The sign of the last argument makes it positive on the road's own side of the corner.
        Measure(cornerColumn, cornerRow, west: true, aside: east, along: south);
        Measure(cornerColumn, cornerRow - 1, west: true, aside: east, along: -south);
        Measure(cornerColumn, cornerRow, west: false, aside: south, along: east);
        Measure(cornerColumn - 1, cornerRow, west: false, aside: south, along: -east);
        return (avenue, street);

        void Measure(long blockColumn, long blockRow, bool west, double aside, double along)
        {
            // Behind the corner the distance is to the corner point itself, which gives a road
            // that ends there a round end.
            var distance = along >= 0 ? Math.Abs(aside) : Math.Sqrt(aside * aside + along * along);
            if (distance > Setback || !survey.HasRoad(blockColumn, blockRow, west))
                return;
            if (TownPlan.IsAvenue(west ? blockColumn : blockRow))
                avenue = Math.Min(avenue, distance - AvenueHalfWidth);
            else
                street = Math.Min(street, distance - StreetHalfWidth);
        }
    }

    /// <summary>Buildings stand on a ring of lots round the block; the middle is left as yards.</summary>
    private static SKColor Building(
        TileSurvey survey,
        long column,
        long row,
        double u,
        double v,
        int lots,
        double leastGap,
        double mostGap
    )
    {
        var lotSize = (Block - 2 * Setback) / lots;
        // Points in the setback get -1 or the lot count as an index, so the test below turns them
        // away along with the yards. With five lots, i = 0 and j = 2 gives 0, a building; i = j =
        // 2 gives 2, a yard.
        var (i, j) = ((int)Math.Floor((u - Setback) / lotSize), (int)Math.Floor((v - Setback) / lotSize));
        if (Math.Min(Math.Min(i, lots - 1 - i), Math.Min(j, lots - 1 - j)) != 0)
            return Faded(Roofs[0], 1);

        // One roll, read two digits at a time, settles everything about the lot.
        var roll = (int)(survey.RollLot(column * lots + i, row * lots + j) * 1e8);
        // A roll of 12345678 takes the roof from 78, is built on as 56 is not below 14, and sets
        // its gaps by 34 hundredths in U and 12 in V.
        var roof = Roofs[roll % 100 % Roofs.Length];
        if (roll / 100 % 100 < 14)
            return Faded(roof, 1);
        var outsideU =
            Math.Abs(u - Setback - (i + 0.5) * lotSize) + double.Lerp(leastGap, mostGap, roll / 10_000 % 100 / 100.0);
        var outsideV =
            Math.Abs(v - Setback - (j + 0.5) * lotSize) + double.Lerp(leastGap, mostGap, roll / 1_000_000 / 100.0);
        // The larger of the two overshoots decides, which makes the outline a rectangle.
        return Faded(roof, Math.Max(outsideU, outsideV) - lotSize / 2);
    }

    /// <summary>One path circles each lake, and others wind across the grass as far as that one.</summary>
    private static double DistanceToFootpath(SeededField details, in TownPoint point)
    {
        const double HalfWidth = 1.1;
        const double FromShore = 30;
        var distance = Math.Abs(point.Shore - FromShore);
        // Winding paths stop at the ring, so none crosses the bank or the water.
        if (point.Shore > FromShore)
        {
            distance = Math.Min(distance, Winding(point.U, point.V));
            distance = Math.Min(distance, Winding(point.V, point.U));
        }
        return distance - HalfWidth;

        double Winding(double aside, double along)
        {
            // Paths lie two blocks apart, each bending about an odd grid line. The line's number
            // goes into the noise, so neighbours bend differently.
            var line = Math.Floor(aside / (2 * Block));
            return Math.Abs(aside - (2 * line + 1) * Block - 70 * (details.Smooth(line, along / 90) - 0.5));
        }
    }

    /// <summary>
    /// An edge is one pixel wide: full at 0.5 inside, half on the line, none at 0.5 outside.
    /// </summary>
    private static double Coverage(double distanceOutside) => Math.Clamp(0.5 - distanceOutside, 0, 1);

    // Clear pixels keep a colour too, or filtering would fringe every shape with black.
    private static SKColor Faded(SKColor colour, double distanceOutside) =>
        colour.WithAlpha((byte)(colour.Alpha * Coverage(distanceOutside)));

    /// <summary>
    /// Gives the first colour at 0 and the second at 1; t must stay within that range for the
    /// channels to fit a byte.
    /// </summary>
    private static SKColor Blend(SKColor from, SKColor to, double t)
    {
        return new(
            Mix(from.Red, to.Red),
            Mix(from.Green, to.Green),
            Mix(from.Blue, to.Blue),
            Mix(from.Alpha, to.Alpha)
        );

        byte Mix(byte a, byte b) => (byte)(a + (b - a) * t);
    }
}
