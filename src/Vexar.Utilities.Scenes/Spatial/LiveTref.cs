/*
 * Derives axes, conversions and snapshots from a pose that subclasses supply. The six public
 * conversions differ only in the SpaceConversion they hand to Convert, so a subclass writes one
 * method instead of six. Snapshots copy the pose into a StaticTref, which no longer follows
 * anything.
 */
namespace Vexar.Utilities;

/// <summary>A reference that follows something and reads it afresh every time.</summary>
public abstract class LiveTref : ITref
{
    public abstract bool IsValid { get; }

    public abstract Vector3 Position { get; }

    public abstract Quaternion Rotation { get; }

    public abstract Vector3 Scale { get; }

    public virtual Vector3 Right => Rotation * Vector3.Right;

    public virtual Vector3 Up => Rotation * Vector3.Up;

    public virtual Vector3 Forward => Rotation * Vector3.Forward;

    public Vector3 TransformVector(Vector3 v) => Convert(SpaceConversion.VectorToWorld, v);

    public Vector3 TransformDirection(Vector3 direction) => Convert(SpaceConversion.DirectionToWorld, direction);

    public Vector3 TransformPoint(Vector3 point) => Convert(SpaceConversion.PointToWorld, point);

    public Vector3 InverseTransformVector(Vector3 v) => Convert(SpaceConversion.VectorToLocal, v);

    public Vector3 InverseTransformDirection(Vector3 direction) => Convert(SpaceConversion.DirectionToLocal, direction);

    public Vector3 InverseTransformPoint(Vector3 point) => Convert(SpaceConversion.PointToLocal, point);

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    /// <summary>
    /// The offset is added in world space. The copy reports itself valid even when this reference
    /// is not, so read IsValid first where that matters.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);

    protected abstract Vector3 Convert(SpaceConversion conversion, Vector3 v);
}
