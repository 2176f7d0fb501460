namespace Vexar.Core.Presentation;

/// <summary>The zoom and the turn of the map's camera. Angles are degrees.</summary>
public interface IMapDolly
{
    /// <summary>0 is close and 1 far.</summary>
    float Zoom { get; }
    bool IsInteractable { get; set; }

    void DeltaZoom(float delta);
    void SetZoom(float zoom);
    void DeltaRotation(float yEuler);
    void SetRotation(float yEuler);
    void SetSettings(CamDriverMapSettings settings);
}
