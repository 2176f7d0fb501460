/*
 * Draws on two sources: position and scale come from the renderer's bounds, while rotation, axes
 * and conversions come from its transform. The local origin therefore converts to the transform's
 * own place, which need not be the centre of the bounds.
 */
namespace Vexar.Core.Presentation;

/// <summary>Follows the bounds of a skinned mesh: their centre as its position and their half size as its scale.</summary>
public sealed class SkinnedMeshTref(BoneMeshRenderer target) : ITref
{
    private readonly BoneMeshRenderer _target = target;

    /// <summary>
    /// An inactive object counts as lost too, and the pose values then turn neutral.
    /// </summary>
    public bool IsValid => _target.Exists() && _target.SceneObject.IsActive;

    public Vector3 Position => IsValid ? _target.Bounds.Center : Vector3.Zero;

    public Quaternion Rotation => IsValid ? _target.Transform.Rotation : Quaternion.Identity;

    public Vector3 Right => IsValid ? _target.Transform.Right : Vector3.Right;

    public Vector3 Up => IsValid ? _target.Transform.Up : Vector3.Up;

    public Vector3 Forward => IsValid ? _target.Transform.Forward : Vector3.Forward;

    public Vector3 Scale => IsValid ? _target.Bounds.HalfSize : Vector3.One;

    // A lost renderer passes the conversions through.
    public Vector3 TransformVector(Vector3 v) => Space?.VectorToWorld(v) ?? v;

    public Vector3 TransformDirection(Vector3 direction) => Space?.DirectionToWorld(direction) ?? direction;

    public Vector3 TransformPoint(Vector3 point) => Space?.PointToWorld(point) ?? point;

    public Vector3 InverseTransformVector(Vector3 v) => Space?.VectorToLocal(v) ?? v;

    public Vector3 InverseTransformDirection(Vector3 direction) => Space?.DirectionToLocal(direction) ?? direction;

    public Vector3 InverseTransformPoint(Vector3 point) => Space?.PointToLocal(point) ?? point;

    public ITref GetStaticSnapshot() => GetStaticSnapshot(Vector3.Zero);

    /// <summary>
    /// Taken while invalid, the snapshot holds just the offset, with no turn and a scale of one.
    /// </summary>
    public ITref GetStaticSnapshot(Vector3 posOffset) => new StaticTref(Position + posOffset, Rotation, Scale);

    public override string ToString() => $"SkinnedMeshTarget: {_target.IfExists()?.Name ?? "NULL"}";

    /// <summary>
    /// Asks only whether the renderer exists, so the conversions keep using the transform of an
    /// inactive object.
    /// </summary>
    private Transform? Space => _target.IfExists()?.Transform;
}
