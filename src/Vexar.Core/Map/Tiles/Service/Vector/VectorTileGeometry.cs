using NetTopologySuite.Geometries;
using Coordinate = NetTopologySuite.Geometries.Coordinate;
using Geometry = NetTopologySuite.Geometries.Geometry;

namespace Vexar.Core.Map;

/// <summary>
/// Turns a feature's commands into its shape, from 0 to 1 eastwards and northwards. Each command's count is held
/// against the numbers that follow it before its points are made, and the points of a whole tile are bounded, so a file
/// that lies costs no more than a file that tells the truth.
/// </summary>
internal sealed class VectorTileGeometry(GeometryFactory factory, uint extent)
{
    /// <summary>Far more than a tile of a dense town holds, and few enough to clip in a moment.</summary>
    public const int MaxPoints = 2_000_000;

    private const uint MoveTo = 1;
    private const uint LineTo = 2;
    private const uint ClosePath = 7;

    private readonly double _extent = extent;
    private int _points;

    /// <summary>Null for a feature of no known kind, or of no commands.</summary>
    public Geometry? Decode(VectorTileFile.Kind kind, List<uint> commands)
    {
        if (commands.Count == 0 || kind == VectorTileFile.Kind.Unknown)
            return null;
        var pen = new Pen(this, commands);
        return kind switch
        {
            VectorTileFile.Kind.Point => Points(ref pen),
            VectorTileFile.Kind.Line => Lines(ref pen),
            _ => Polygons(ref pen),
        };
    }

    private Geometry Points(ref Pen pen)
    {
        List<Point> points = [];
        while (!pen.IsDone)
        {
            var count = pen.Command(MoveTo, least: 1);
            for (var i = 0; i < count; i++)
                points.Add(factory.CreatePoint(pen.Move()));
        }
        return points is [var only] ? only : factory.CreateMultiPoint([.. points]);
    }

    private Geometry Lines(ref Pen pen)
    {
        List<LineString> lines = [];
        while (!pen.IsDone)
            lines.Add(factory.CreateLineString(Path(ref pen, closed: false)));
        return lines is [var only] ? only : factory.CreateMultiLineString([.. lines]);
    }

    // An outline runs clockwise, on the tile as here, and its holes, which follow it, the other way.
    private Geometry Polygons(ref Pen pen)
    {
        List<Polygon> polygons = [];
        LinearRing? shell = null;
        List<LinearRing> holes = [];
        while (!pen.IsDone)
        {
            var ring = factory.CreateLinearRing(Path(ref pen, closed: true));
            if (Area(ring) == 0)
                continue;
            if (!ring.IsCCW)
            {
                if (shell is not null)
                    polygons.Add(factory.CreatePolygon(shell, [.. holes]));
                (shell, holes) = (ring, []);
            }
            else
                holes.Add(shell is null ? throw WireReader.Damaged("a hole before any outline") : ring);
        }
        if (shell is not null)
            polygons.Add(factory.CreatePolygon(shell, [.. holes]));
        return polygons is [var only] ? only : factory.CreateMultiPolygon([.. polygons]);
    }

    private static double Area(LinearRing ring) =>
        NetTopologySuite.Algorithm.Area.OfRingSigned(ring.CoordinateSequence);

    /// <summary>A move, then a line of at least one step; a ring has two steps or more and closes.</summary>
    private Coordinate[] Path(ref Pen pen, bool closed)
    {
        pen.Command(MoveTo, least: 1, most: 1);
        var start = pen.Move();
        var steps = pen.Command(LineTo, least: closed ? 2 : 1);
        var points = new Coordinate[1 + steps + (closed ? 1 : 0)];
        points[0] = start;
        for (var i = 1; i <= steps; i++)
            points[i] = pen.Move();
        if (closed)
        {
            pen.Command(ClosePath, least: 1, most: 1);
            points[^1] = start.Copy();
        }
        return points;
    }

    private void Count(int points)
    {
        _points += points;
        if (_points > MaxPoints)
            throw new InvalidDataException($"The vector tile has more than {MaxPoints} points.");
    }

    private ref struct Pen(VectorTileGeometry owner, List<uint> commands)
    {
        private int _at;
        private long _x;
        private long _y;

        public readonly bool IsDone => _at >= commands.Count;

        /// <summary>The command's count, once the numbers that it needs are known to be there.</summary>
        public int Command(uint id, int least, int most = int.MaxValue)
        {
            if (IsDone)
                throw WireReader.Damaged("a shape cut short");
            var command = commands[_at++];
            var count = (int)(command >> 3);
            if ((command & 7) != id || count < least || count > most)
                throw WireReader.Damaged($"a command {command & 7} of {count} where {id} was due");
            if (id != ClosePath)
            {
                if ((long)count * 2 > commands.Count - _at)
                    throw WireReader.Damaged($"a command of {count} points with {(commands.Count - _at) / 2} left");
                owner.Count(count);
            }
            return count;
        }

        public Coordinate Move()
        {
            _x += Unzigzag(commands[_at++]);
            _y += Unzigzag(commands[_at++]);
            return new(_x / owner._extent, 1 - _y / owner._extent);
        }

        private static long Unzigzag(uint value) => (value >> 1) ^ -(long)(value & 1);
    }
}
