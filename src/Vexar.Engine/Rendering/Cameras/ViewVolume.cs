namespace Vexar.Engine;

/// <summary>The test that culling rests on.</summary>
public static class ViewVolume
{
    /// <summary>Whether any of the box can lie inside the view of a world-to-clip matrix.</summary>
    public static bool Touches(Bounds bounds, in Matrix4x4 worldToClip)
    {
        var m = Matrix4x4.Transpose(worldToClip);
        var centre = new Vector4(bounds.Center, 1);
        var reach = new Vector4(bounds.Size / 2, 0);
        foreach (var plane in (ReadOnlySpan<Vector4>)[m.W + m.X, m.W - m.X, m.W + m.Y, m.W - m.Y, m.Z, m.W - m.Z])
            if (Vector4.Dot(plane, centre) + Vector4.Dot(Vector4.Abs(plane), reach) < 0)
                return false;
        return true;
    }
}
