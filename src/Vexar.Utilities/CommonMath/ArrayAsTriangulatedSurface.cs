namespace Vexar.Utilities;

/// <summary>
/// Reads a grid of samples as a surface of two triangles to a cell, each cell cut from its lowest corner to its highest.
/// Positions run from 0 to 1 across the grid.
/// </summary>
public static class ArrayAsTriangulatedSurface
{
    /// <summary>Straight up on a grid line, whatever the slope.</summary>
    public static Vector3 GetNormal(float[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        GetNormal(subject, xSamples, ySamples, x, y, mainAxis, out var normalX, out var normalY, out var normalZ);
        return new(normalX, normalY, normalZ);
    }

    public static void GetNormal(
        float[] subject,
        int xSamples,
        int ySamples,
        float x,
        float y,
        Axis mainAxis,
        out float normalX,
        out float normalY,
        out float normalZ
    )
    {
        var (ax, az) = ((xSamples - 1) * x, (ySamples - 1) * y);
        var (x0, x1, z0, z1) = (Maths.Floor(ax), Maths.Ceiling(ax), Maths.Floor(az), Maths.Ceiling(az));
        if (x0 == x1 || z0 == z1)
        {
            (normalX, normalY, normalZ) = (0, 1, 0);
            return;
        }
        GetTriData(
            subject,
            xSamples,
            ySamples,
            x0,
            z0,
            x1,
            z1,
            ax,
            az,
            mainAxis,
            0f,
            out var t1X,
            out var t1Y,
            out var t1Z,
            out var t2X,
            out var t2Y,
            out var t2Z,
            out var t3X,
            out var t3Y,
            out var t3Z
        );
        // The corners stand as far apart as there are samples along each side.
        MathMore.SolveTriSurfaceNormal(
            xSamples * t1X,
            t1Y,
            ySamples * t1Z,
            xSamples * t2X,
            t2Y,
            ySamples * t2Z,
            xSamples * t3X,
            t3Y,
            ySamples * t3Z,
            out normalX,
            out normalY,
            out normalZ
        );
    }

    /// <summary>The height of the triangle's plane at the position.</summary>
    public static float GetFloat(float[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        if (x is < 0 or > 1 || y is < 0 or > 1)
        {
            Log.Info($"({x}, {y}) not in bounds (0, 0, 1, 1)");
            return 0;
        }
        var (ax, az) = ((xSamples - 1) * x, (ySamples - 1) * y);
        var (x0, x1, z0, z1) = (Maths.Floor(ax), Maths.Ceiling(ax), Maths.Floor(az), Maths.Ceiling(az));
        if (x0 == x1 || z0 == z1)
        {
            var i = MathMore.Index2dTo1d(x0, z0, xSamples, ySamples, mainAxis);
            if (i >= 0 && i < subject.Length)
                return subject[i];
            Log.Info($"out of bounds ({subject.Length}) ... x: {x}, y: {y}, i: {i}");
            return 0;
        }
        GetTriData(
            subject,
            xSamples,
            ySamples,
            x0,
            z0,
            x1,
            z1,
            ax,
            az,
            mainAxis,
            0f,
            out var t1X,
            out var t1Y,
            out var t1Z,
            out var t2X,
            out var t2Y,
            out var t2Z,
            out var t3X,
            out var t3Y,
            out var t3Z
        );
        MathMore.SolveTriSurfaceNormal(t1X, t1Y, t1Z, t2X, t2Y, t2Z, t3X, t3Y, t3Z, out var nX, out var nY, out var nZ);
        return t1Y + (nX * (x0 - ax) + nZ * (z0 - az)) / nY;
    }

    /// <summary>A position beyond the grid reads its edge: the corners are kept within it.</summary>
    public static Vector2 GetVector2(Vector2[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        var (ax, az) = ((xSamples - 1) * x, (ySamples - 1) * y);
        var (x0, x1) = (Math.Clamp(Maths.Floor(ax), 0, xSamples - 1), Math.Clamp(Maths.Ceiling(ax), 0, xSamples - 1));
        var (z0, z1) = (Math.Clamp(Maths.Floor(az), 0, ySamples - 1), Math.Clamp(Maths.Ceiling(az), 0, ySamples - 1));
        GetTriData(
            subject,
            xSamples,
            ySamples,
            x0,
            z0,
            x1,
            z1,
            ax,
            az,
            mainAxis,
            Vector2.Zero,
            out _,
            out var t1Y,
            out _,
            out _,
            out var t2Y,
            out _,
            out _,
            out var t3Y,
            out _
        );
        var (w1, w2, w3) = GetCornerWeights(ax - x0, az - z0);
        return (t1Y * w1 + t2Y * w2 + t3Y * w3) / (w1 + w2 + w3);
    }

    /// <summary>Straight up on a grid line.</summary>
    public static Vector3 GetVector3(Vector3[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        var (ax, az) = ((xSamples - 1) * x, (ySamples - 1) * y);
        var (x0, x1, z0, z1) = (Maths.Floor(ax), Maths.Ceiling(ax), Maths.Floor(az), Maths.Ceiling(az));
        if (x0 == x1 || z0 == z1)
            return Vector3.Up;
        GetTriData(
            subject,
            xSamples,
            ySamples,
            x0,
            z0,
            x1,
            z1,
            ax,
            az,
            mainAxis,
            Vector3.Zero,
            out _,
            out var t1Y,
            out _,
            out _,
            out var t2Y,
            out _,
            out _,
            out var t3Y,
            out _
        );
        var (w1, w2, w3) = GetCornerWeights(ax - x0, az - z0);
        return (t1Y * w1 + t2Y * w2 + t3Y * w3) / (w1 + w2 + w3);
    }

    /// <summary>
    /// The three corners of the half of the cell that holds the position, as column, value and row: the lower half
    /// when the position lies further along the columns than the rows, else the upper.
    /// </summary>
    public static void GetTriData<T>(
        T[] subject,
        int xSamples,
        int ySamples,
        int xFloor,
        int yFloor,
        int xCeil,
        int yCeil,
        float arrayspaceX,
        float arrayspaceZ,
        Axis mainAxis,
        T outOfRange,
        out int t1X,
        out T t1Y,
        out int t1Z,
        out int t2X,
        out T t2Y,
        out int t2Z,
        out int t3X,
        out T t3Y,
        out int t3Z
    )
    {
        var (fx, fz) = (arrayspaceX - xFloor, arrayspaceZ - yFloor);
        (t1X, t1Z) = (xFloor, yFloor);
        if (fx > fz)
            (t2X, t2Z, t3X, t3Z) = (xCeil, yCeil, xCeil, yFloor);
        else
            (t2X, t2Z, t3X, t3Z) = (xFloor, yCeil, xCeil, yCeil);
        SetTri(subject, xSamples, ySamples, t1X, t1Z, mainAxis, outOfRange, out t1Y);
        SetTri(subject, xSamples, ySamples, t2X, t2Z, mainAxis, outOfRange, out t2Y);
        SetTri(subject, xSamples, ySamples, t3X, t3Z, mainAxis, outOfRange, out t3Y);
    }

    /// <summary>The sample at a column and row, read in the grid's storage order; the fallback past the array's ends.</summary>
    public static void SetTri<T>(
        T[] subject,
        int xSamples,
        int ySamples,
        int x,
        int y,
        Axis mainAxis,
        T outOfRange,
        out T triY
    )
    {
        var i = MathMore.Index2dTo1d(x, y, xSamples, ySamples, mainAxis);
        if (i >= 0 && i < subject.Length)
        {
            triY = subject[i];
            return;
        }
        Log.Info($"out of bounds ({subject.Length}) ... x: {x}, y: {y}, i: {i}");
        triY = outOfRange;
    }

    /// <summary>The plain distance between a position and a corner's column and row.</summary>
    public static float GetTriWeight(float x, float y, float triX, float triZ) => MathMore.Distance(x, y, triX, triZ);

    // Each corner weighs as much as the position lies toward it within the triangle, so the mean is the plane through
    // the three values: it meets each corner's value there and changes evenly in between.
    private static (float W1, float W2, float W3) GetCornerWeights(float fx, float fz) =>
        fx > fz ? (1 - fx, fz, fx - fz) : (1 - fz, fz - fx, fx);
}
