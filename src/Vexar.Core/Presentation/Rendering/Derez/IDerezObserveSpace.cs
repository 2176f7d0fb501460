namespace Vexar.Core.Presentation;

/// <summary>An effect that tracks bodies.</summary>
public interface IDerezObserveSpace
{
    CancelToken AddBody(IDerezBodySubject body);
    void SetQuality(Option<SuperOstrelShaderQualityConfig> qualityOverride);
    void SetReferenceScale(float scale);
    void SetReferencePosition(Vector3 worldPos);
}

/// <summary>Marks the origin of that effect in a scene.</summary>
public sealed class DerezBodyOrigin : Component;
