namespace Vexar.Core.Presentation;

/// <summary>Remembers a body's place and radii, so that the outro can play after the body has gone.</summary>
public sealed class DerezBodySession : IDerezBodySession
{
    private Vector4 _radiusForLayer;
    private Vector4 _lerpedRadiusForLayer;

    public DerezBodySession(IDerezBodySubject subject)
    {
        Subject = subject;
        CacheSubjectValues();
    }

    public IDerezBodySubject? Subject { get; private set; }
    public string Name { get; private set; } = "";
    public Vector3 Point { get; private set; }
    public DerezBodyPhase CurrentPhase { get; set; }
    public float Progress { get; set; }

    public void CacheSubjectValues()
    {
        if (Subject is not { } body)
            return;
        (Name, Point) = (body.Name, body.Point);
        _radiusForLayer = new(body.GeometryRadius, body.FeatureRadius, body.BoundaryRadius, body.DisplacementRadius);
    }

    public void SetLerpedValuesForPercent(float p) => _lerpedRadiusForLayer = _radiusForLayer * p;

    public float GetRadiusForLayer(int layerIndex) => _lerpedRadiusForLayer[layerIndex];

    public void End()
    {
        CacheSubjectValues();
        (CurrentPhase, Progress, Subject) = (DerezBodyPhase.Outro, 0, null);
    }

    public override string ToString() => $"{Subject?.Name ?? Name} @: {Point}, %{Progress * 100}";
}
