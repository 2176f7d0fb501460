/*
 * Scales and then rotates the two corners of the reference mesh's bounds by its local transform,
 * and has Cover grow grass on a grid between them.
 */
namespace Vexar.Core.Presentation;

/// <summary>Grass over the bounds of another mesh.</summary>
public sealed class GrassHostFromReferenceMesh : GrassHost
{
    internal MeshRenderer _referenceFilter = null!;

    private Mesh Ground => _referenceFilter.SharedMesh!;

    public override void RegenerateMesh()
    {
        var (rotation, scale) = (_referenceFilter.Transform.LocalRotation, _referenceFilter.Transform.LocalScale);
        Cover(rotation * (scale * Ground.Bounds.Min), rotation * (scale * Ground.Bounds.Max));
    }

    /// <summary>
    /// Counts one cluster for each vertex of the reference mesh.
    /// </summary>
    public override float GetPredictedVertexCount() =>
        _settings.VerticesPerPane * _settings.PanesPerVertex * Ground.VertexCount;
}
