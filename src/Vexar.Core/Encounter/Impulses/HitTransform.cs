/*
 * Builds a landing point and direction from one place or two. The overloads differ only in how a
 * place is given, and they read it at once, so later movement does not alter the result.
 */
namespace Vexar.Core.Encounter;

/// <summary>Where a hit lands, and the direction it came from.</summary>
public readonly record struct HitTransform(Vector3 Pos, Vector3 Normal)
{
    public static HitTransform FromOneTarget(ITref t) => new(t.Position, t.Forward);

    public static HitTransform FromOneTarget(Transform t) => new(t.Position, t.Forward);

    public static HitTransform FromOriginAndTarget(ITref origin, ITref target) =>
        Between(origin.Position, target.Position);

    public static HitTransform FromOriginAndTarget(ITref origin, Transform target) =>
        Between(origin.Position, target.Position);

    public static HitTransform FromOriginAndTarget(Transform origin, ITref target) =>
        Between(origin.Position, target.Position);

    public static HitTransform FromOriginAndTarget(Transform origin, Transform target) =>
        Between(origin.Position, target.Position);

    public HitTransform Invert() => new(Pos, -Normal);

    /// <summary>
    /// The normal points from the target back to the origin: a hit from (0, 0, 0) to (0, 0, 5) gets
    /// (0, 0, -1).
    /// </summary>
    private static HitTransform Between(Vector3 origin, Vector3 target) => new(target, (origin - target).Normalized);
}
