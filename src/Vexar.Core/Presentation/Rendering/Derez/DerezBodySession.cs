/*
 * Copies a body's name, point and four radii so that they stay readable once the body is let go.
 * CacheSubjectValues takes the copy, SetLerpedValuesForPercent scales it into a second array, and
 * GetRadiusForLayer reads only that second array. Radii therefore read 0 until the first scaling,
 * and a new copy shows only after the next one.
 */
namespace Vexar.Core.Presentation;

/// <summary>Remembers a body's place and radii, so that the outro can play after the body has gone.</summary>
public sealed class DerezBodySession : IDerezBodySession
{
    /// <summary>
    /// Must cover every index in DerezBodyLayer, whose values run from 0 to 3.
    /// </summary>
    private const int LayerCount = 4;

    private readonly float[] _radiusForLayer = new float[LayerCount];
    private readonly float[] _lerpedRadiusForLayer = new float[LayerCount];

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
        // After End there is no subject, so the last copy stays.
        if (Subject is not { } body)
            return;
        (Name, Point) = (body.Name, body.Point);
        _radiusForLayer[(int)DerezBodyLayer.Geometry] = body.GeometryRadius;
        _radiusForLayer[(int)DerezBodyLayer.Feature] = body.FeatureRadius;
        _radiusForLayer[(int)DerezBodyLayer.Boundary] = body.BoundaryRadius;
        _radiusForLayer[(int)DerezBodyLayer.Displacement] = body.DisplacementRadius;
    }

    /// <summary>Not held to 0..1: an outro may swell the body past its size.</summary>
    public void SetLerpedValuesForPercent(float p)
    {
        for (var i = 0; i < LayerCount; i++)
            _lerpedRadiusForLayer[i] = _radiusForLayer[i] * p;
    }

    public float GetRadiusForLayer(int layerIndex) => _lerpedRadiusForLayer[layerIndex];

    public void End()
    {
        // The final copy must come before the subject is dropped.
        CacheSubjectValues();
        (CurrentPhase, Progress, Subject) = (DerezBodyPhase.Outro, 0, null);
    }

    public override string ToString() => $"{Subject?.Name ?? Name} @: {Point}, %{Progress * 100}";
}
