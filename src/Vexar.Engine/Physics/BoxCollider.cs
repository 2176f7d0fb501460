/*
 * Builds the hull from three world-space half edges, taken from the matrix's axes so that they
 * carry both rotation and scale.
 */
namespace Vexar.Engine;

/// <summary>A box that turns and stretches with its transform.</summary>
public sealed class BoxCollider : ConvexCollider
{
    public Vector3 Size
    {
        get;
        // Forgets the last placement, so Follow calls Place again.
        set => Reshape(ref field, value);
    } = Vector3.One;

    private protected override Hull HullAround(Vector3 center)
    {
        var (matrix, half) = (Transform.LocalToWorld, Size / 2);
        return new Hull(
            center,
            matrix.X.AsVector3() * half.X,
            matrix.Y.AsVector3() * half.Y,
            matrix.Z.AsVector3() * half.Z,
            0
        );
    }
}
