namespace Vexar.Core.Presentation;

/// <summary>Holds a generated mesh of grass.</summary>
public abstract class GrassHost : Component
{
    internal MeshRenderer _grassFilter = null!;
    internal GrassGenerationSettings _settings = null!;

    public void SetSettings(GrassGenerationSettings settings) => _settings = settings;

    public void Clear()
    {
        _grassFilter.SharedMesh.IfExists()?.DestroyNow();
        _grassFilter.SharedMesh = null;
    }

    public abstract void RegenerateMesh();

    /// <summary>A rough estimate.</summary>
    public abstract float GetPredictedVertexCount();

    // Shared by the two hosts of this assembly rather than offered to every kind of host.
    private protected void Cover(Vector3 start, Vector3 end) =>
        _grassFilter.SetRelevantMesh(GrassMeshGenerator.DoGrass(start, end, _settings));
}
