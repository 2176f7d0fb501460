namespace Vexar.Core.Map;

/// <summary>One layer of a tile. Its outer samples lie on the tile's edges, and a point between samples reads the nearest.</summary>
public class RasterArray<T>(int size, Axis mainAxis, T outOfRangeDefault, T[] data) : IRasterArray<T>
    where T : struct
{
    public RasterArray(int size, Axis mainAxis, T outOfRangeDefault)
        : this(size, mainAxis, outOfRangeDefault, new T[size * size]) { }

    public int XSize => size;
    public int YSize => size;
    public Axis MainAxis => mainAxis;
    public T OutOfRangeDefault => outOfRangeDefault;
    public T[] Data => data;

    /// <summary>Where the grid begins in the scene, for drawing it.</summary>
    public Vector3 DebugOffset { get; set; }
    public Vector3 DebugScale { get; set; } = Vector3.One;

    // Turned on by hand, for one kind of raster at a time, to see where its reads by position land.
    private static readonly bool ShowLog = false;

    public void Set(int x, int y, T value)
    {
        if (x >= 0 && x < XSize && y >= 0 && y < YSize)
            Data[IndexOf(x, y)] = value;
        else
            Log.Error($"{TypeName}::Set {OutOfBounds(x, y)}");
    }

    /// <summary>Writes the sample whose share of the tile holds the point.</summary>
    public void Set(float x, float y, T value)
    {
        if (x is >= 0 and <= 1 && y is >= 0 and <= 1)
            Set(Math.Min((int)(XSize * x), XSize - 1), Math.Min((int)(YSize * y), YSize - 1), value);
        else
            Log.Error($"{TypeName}::Set " + string.Format("out of bounds (0, 0, 1, 1) @ ({0}, {1})", x, y));
    }

    public void Set(T[] inData)
    {
        if (inData.Length == Data.Length)
            inData.CopyTo(Data, 0);
        else
            Log.Error($"Set {nameof(inData)} length {inData.Length} != {nameof(Data)} length {Data.Length}");
    }

    public T QueryAsIndex(int x, int y)
    {
        if (x < 0)
        {
            ReportClamp(x, y, "x < 0, clamped");
            x = 0;
        }
        else if (x > XSize - 1)
        {
            ReportClamp(x, y, string.Format("x > {0}, clamped", XSize - 1));
            x = XSize - 1;
        }
        // The line for y names the x already clamped.
        if (y < 0)
        {
            ReportClamp(x, y, "y < 0, clamped");
            y = 0;
        }
        else if (y > YSize - 1)
        {
            ReportClamp(x, y, string.Format("y > {0}, clamped", YSize - 1));
            y = YSize - 1;
        }
        return Data[IndexOf(x, y)];
    }

    /// <summary>Reads at a point of the tile. A point on a grid line gives the sample at or before it.</summary>
    public T QueryAsSurface(float x, float y)
    {
        if (ShowLog)
            (x, y) = ReportSurfaceClamp(x, y);
        (x, y) = (x > 0 ? Math.Min(x, 1) : 0, y > 0 ? Math.Min(y, 1) : 0);
        var (arrayX, arrayY) = (x * (XSize - 1), y * (YSize - 1));
        var cell = new RasterArrayBounds(
            (int)arrayX,
            (int)MathF.Ceiling(arrayX),
            (int)arrayY,
            (int)MathF.Ceiling(arrayY)
        );
        if (cell.XFloor != cell.XCeil && cell.YFloor != cell.YCeil)
        {
            GetTriSamplesForXy(arrayX, arrayY, cell, out var t1, out var t2, out var t3);
            if (ShowLog)
                DrawSurfaceRead(x, y, t1, t2, t3);
            return InterpolateSurfaceSample(arrayX, arrayY, t1, t2, t3);
        }

        var index = IndexOf(cell.XFloor, cell.YFloor);
        if (index >= 0 && index < Data.Length)
            return Data[index];
        Log.Info($"out of bounds ({Data.Length}) ... x: {x}, y: {y}, i: {index}");
        return OutOfRangeDefault;
    }

    private (float X, float Y) ReportSurfaceClamp(float x, float y)
    {
        if (x < 0)
            x = ReportSurfaceClamp(x, y, 0, "x < 0, clamped");
        else if (x > 1)
            x = ReportSurfaceClamp(x, y, 1, "x > 1, clamped");
        // The line for y names the x already clamped.
        if (y < 0)
            y = ReportSurfaceClamp(x, y, 0, "y < 0, clamped");
        else if (y > 1)
            y = ReportSurfaceClamp(x, y, 1, "y > 1, clamped");
        return (x, y);
    }

    private float ReportSurfaceClamp(float x, float y, float clamped, string breach)
    {
        Log.Error(
            $"{TypeName}::QueryAsSurface " + string.Format("out of bounds (0, 0, 1, 1) @ ({0}, {1}) ", x, y) + breach
        );
        return clamped;
    }

    // A cross where the point lies over the tile, and the triangle it was read from.
    private void DrawSurfaceRead(float x, float y, TriangleSample t1, TriangleSample t2, TriangleSample t3)
    {
        const float shown = 0.6f;
        DebugMore.DrawX(Place(x, y), Color.Green, shown, 1);
        var (a, b, c) = (Corner(t1), Corner(t2), Corner(t3));
        DebugLines.DrawLine(a, b, Color.Blue, shown);
        DebugLines.DrawLine(b, c, Color.Blue, shown);
        DebugLines.DrawLine(c, a, Color.Blue, shown);

        Vector3 Corner(TriangleSample t) => Place(t.ArrayspacePosX / (XSize - 1), t.ArrayspacePosY / (YSize - 1));

        Vector3 Place(float tileX, float tileY) =>
            new(DebugOffset.X + tileX * DebugScale.X, DebugOffset.Y, DebugOffset.Z + tileY * DebugScale.Z);
    }

    /// <summary>Finds the half of a cell that holds a point. Cells are cut from their lowest corner to their highest.</summary>
    public void GetTriSamplesForXy(
        float arrayspaceX,
        float arrayspaceY,
        RasterArrayBounds bounds,
        out TriangleSample t1,
        out TriangleSample t2,
        out TriangleSample t3
    )
    {
        t1 = Corner(bounds.XFloor, bounds.YFloor);
        var far = Corner(bounds.XCeil, bounds.YCeil);
        (t2, t3) =
            arrayspaceY - bounds.YFloor < arrayspaceX - bounds.XFloor
                ? (far, Corner(bounds.XCeil, bounds.YFloor))
                : (Corner(bounds.XFloor, bounds.YCeil), far);

        TriangleSample Corner(int x, int y) => GetTriSample(x, y, arrayspaceX, arrayspaceY);
    }

    public TriangleSample GetTriSample(
        int triIndexX,
        int triIndexY,
        float arrayspaceSampleX,
        float arrayspaceSampleY
    ) =>
        new(
            triIndexX,
            triIndexY,
            QueryAsIndex(triIndexX, triIndexY),
            MathMore.Distance(arrayspaceSampleX, arrayspaceSampleY, triIndexX, triIndexY)
        );

    public override string ToString()
    {
        return size == 0 ? $"empty ({XSize}x{YSize})" : string.Join('\n', Enumerable.Range(0, YSize).Select(Row));

        string Row(int y) => string.Join(", ", Enumerable.Range(0, XSize).Select(x => QueryAsIndex(x, y)));
    }

    protected virtual T InterpolateSurfaceSample(
        float sampleX,
        float sampleY,
        TriangleSample t1,
        TriangleSample t2,
        TriangleSample t3
    ) =>
        t1.Distance < t2.Distance && t1.Distance < t3.Distance ? t1.Val
        : t2.Distance < t3.Distance ? t2.Val
        : t3.Val;

    private int IndexOf(int x, int y) => MathMore.Index2dTo1d(x, y, size, MainAxis);

    private string OutOfBounds(int x, int y) =>
        string.Format("out of bounds (0, 0, {0}, {1}) @ ({2}, {3})", XSize, YSize, x, y);

    private void ReportClamp(int x, int y, string breach) =>
        Log.Error($"{TypeName}::QueryAsIndex {OutOfBounds(x, y)} {breach}");

    // A height raster is named as its own class; the others by the generic class, without the value's type.
    private string TypeName => GetType().IsGenericType ? "RasterArray" : GetType().Name;

    /// <summary>The corners of the cell around a point.</summary>
    public readonly record struct RasterArrayBounds(int XFloor, int XCeil, int YFloor, int YCeil);

    /// <summary>A corner of the triangle around a point, and how far it is from the point.</summary>
    public readonly record struct TriangleSample(float ArrayspacePosX, float ArrayspacePosY, T Val, float Distance);
}
