/*
 * Compares squared distance with squared tolerance, so positions less than 1e-5 apart match
 * without a square root.
 */
namespace Vexar.Utilities;

/// <summary>Compares transform references.</summary>
public static class TargetCompare
{
    private const float Tolerance = 1e-5f;

    public static bool ArePosEquivelant(this ITref a, ITref b) =>
        Vector3.DistanceSquared(a.Position, b.Position) < Tolerance * Tolerance;
}
