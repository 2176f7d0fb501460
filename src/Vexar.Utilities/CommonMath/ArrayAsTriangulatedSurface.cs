namespace Vexar.Utilities;

/// <summary>Reads a grid of samples as a surface of two triangles to a cell. Positions run from 0 to 1 across the grid.</summary>
public static class ArrayAsTriangulatedSurface
{
    /// <summary>Straight up on a grid line, whatever the slope.</summary>
    public static Vector3 GetNormal(float[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        var triangle = new Triangle<float>(subject, xSamples, ySamples, x, y, mainAxis);
        if (triangle.IsOnGridLine)
            return Vector3.Up;
        var (a, b, c) = (Place(triangle.A), Place(triangle.B), Place(triangle.C));
        return Vector3.Normalize(Vector3.Cross(b - a, c - a));

        Vector3 Place((int X, int Y) corner) => new(xSamples * corner.X, triangle.SetTri(corner), ySamples * corner.Y);
    }

    public static float GetFloat(float[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        if (x is < 0 or > 1 || y is < 0 or > 1)
        {
            Log.Info($"({x}, {y}) not in bounds (0, 0, 1, 1)");
            return 0;
        }
        var triangle = new Triangle<float>(subject, xSamples, ySamples, x, y, mainAxis);
        return triangle.IsOnGridLine ? triangle.SetTri(triangle.A) : triangle.Blend(height => new(height)).X;
    }

    /// <summary>A position beyond the grid reads its edge.</summary>
    public static Vector2 GetVector2(Vector2[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis) =>
        new Triangle<Vector2>(subject, xSamples, ySamples, Maths.Clamp01(x), Maths.Clamp01(y), mainAxis)
            .Blend(v => new(v, 0))
            .AsVector2();

    /// <summary>Straight up on a grid line.</summary>
    public static Vector3 GetVector3(Vector3[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
    {
        var triangle = new Triangle<Vector3>(subject, xSamples, ySamples, x, y, mainAxis);
        return triangle.IsOnGridLine ? Vector3.Up : triangle.Blend(v => v);
    }

    /// <summary>The half of a cell that holds a position. Cells are cut from their lowest corner to their highest.</summary>
    private readonly struct Triangle<T>
        where T : struct
    {
        private readonly (T[] Samples, int Columns, int Rows, Axis MainAxis) _grid;
        private readonly Vector3 _weights;

        public Triangle(T[] subject, int xSamples, int ySamples, float x, float y, Axis mainAxis)
        {
            _grid = (subject, xSamples, ySamples, mainAxis);
            var (column, row) = ((xSamples - 1) * x, (ySamples - 1) * y);
            A = (Maths.Floor(column), Maths.Floor(row));
            (int X, int Y) far = (Maths.Ceiling(column), Maths.Ceiling(row));
            IsOnGridLine = A.X == far.X || A.Y == far.Y;
            var (fx, fy) = (column - A.X, row - A.Y);
            if (fx > fy)
                (B, C, _weights) = (far, (far.X, A.Y), new(1 - fx, fy, fx - fy));
            else
                (B, C, _weights) = ((A.X, far.Y), far, new(1 - fy, fy - fx, fx));
        }

        public (int X, int Y) A { get; }
        public (int X, int Y) B { get; }
        public (int X, int Y) C { get; }
        public bool IsOnGridLine { get; }

        /// <summary>The sample at a corner, read in the grid's storage order; zero past the array's ends.</summary>
        public T SetTri((int X, int Y) corner)
        {
            var i = MathMore.Index2dTo1d(corner.X, corner.Y, _grid.Columns, _grid.Rows, _grid.MainAxis);
            if (i >= 0 && i < _grid.Samples.Length)
                return _grid.Samples[i];
            Log.Info($"out of bounds ({_grid.Samples.Length}) ... x: {corner.X}, y: {corner.Y}, i: {i}");
            return default;
        }

        public Vector3 Blend(Func<T, Vector3> widen) =>
            widen(SetTri(A)) * _weights.X + widen(SetTri(B)) * _weights.Y + widen(SetTri(C)) * _weights.Z;
    }
}
