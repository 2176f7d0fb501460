namespace Vexar.Server;

/// <summary>The town's smooth quantities at one point.</summary>
/// <param name="U">Position across the street grid, in pixels. The grid's lines are straight in U and V.</param>
/// <param name="V">Position down the street grid.</param>
/// <param name="Shore">Roughly the pixels to the nearest lake; negative in the water.</param>
/// <param name="Height">Metres above sea level.</param>
internal readonly record struct TownPoint(double U, double V, double Shore, double Height)
{
    public static TownPoint Lerp(in TownPoint a, in TownPoint b, double t) =>
        new(
            a.U + (b.U - a.U) * t,
            a.V + (b.V - a.V) * t,
            a.Shore + (b.Shore - a.Shore) * t,
            a.Height + (b.Height - a.Height) * t
        );
}
