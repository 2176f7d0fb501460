/*
 * Blends the heights that sloped planes at the four surrounding whole-number corners give a point,
 * along x and then y. Each slope comes from hashing its corner's coordinates, so neighbouring
 * cells agree on shared corners.
 */
namespace Vexar.Basics;

/// <summary>Smooth gradient noise, the same on every run.</summary>
public static class Noise
{
    private const float Diagonal = 0.70710678f;

    private static readonly Vector2[] Slopes =
    [
        new(1f, 0f),
        new(-1f, 0f),
        new(0f, 1f),
        new(0f, -1f),
        new(Diagonal, Diagonal),
        new(-Diagonal, Diagonal),
        new(Diagonal, -Diagonal),
        new(-Diagonal, -Diagonal),
    ];

    /// <summary>A value in 0..1 that changes over about one unit, and is 0.5 at whole coordinates.</summary>
    public static float At(float x, float y)
    {
        var (column, row) = (Maths.Floor(x), Maths.Floor(y));
        var (dx, dy) = (x - MathF.Floor(x), y - MathF.Floor(y));
        var below = float.Lerp(Height(column, row, dx, dy), Height(column + 1, row, dx - 1f, dy), Fade(dx));
        var above = float.Lerp(
            Height(column, row + 1, dx, dy - 1f),
            Height(column + 1, row + 1, dx - 1f, dy - 1f),
            Fade(dx)
        );
        // At a cell's centre, four diagonal slopes pointing inward each give 0.7071; times
        // Diagonal that is 0.5, the most the offset can reach.
        return 0.5f + float.Lerp(below, above, Fade(dy)) * Diagonal;
    }

    private static float Height(int column, int row, float dx, float dy)
    {
        var hash = (uint)column * 0x9E3779B1u ^ (uint)row * 0x85EBCA77u;
        hash = (hash ^ hash >> 15) * 0xC2B2AE3Du + 0x27D4EB2Fu;
        hash = (hash ^ hash >> 13) * 0x165667B1u + 0x9E3779B1u;
        // The top three bits give 0..7, so Slopes must keep eight entries.
        return Vector2.Dot(Slopes[hash >> 29], new(dx, dy));
    }

    /// <summary>
    /// Its slope and curvature are zero at 0 and 1, so cells join without a crease.
    /// </summary>
    private static float Fade(float t) => t * t * t * (t * (t * 6f - 15f) + 10f);
}
