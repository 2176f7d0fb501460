namespace Vexar.Core.Presentation;

/// <summary>The tracking of one body, from its intro to its outro.</summary>
public interface IDerezBodySession
{
    IDerezBodySubject? Subject { get; }
    DerezBodyPhase CurrentPhase { get; set; }
    float Progress { get; set; }
    Vector3 Point { get; }

    void CacheSubjectValues();
    void SetLerpedValuesForPercent(float p);
    float GetRadiusForLayer(int layerIndex);
}

/// <summary>How far the tracking of a body has got.</summary>
public enum DerezBodyPhase
{
    Intro = 0,
    Active = 1,
    Outro = 2,
}
