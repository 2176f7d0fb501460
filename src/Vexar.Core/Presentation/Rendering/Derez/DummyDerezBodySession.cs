/*
 * Answers as a session with no subject, a zero point and zero radii. Phase and progress remain
 * writable, so holders of the shared instance see each other's writes.
 */
namespace Vexar.Core.Presentation;

/// <summary>The tracking of no body.</summary>
public sealed class DummyDerezBodySession : IDerezBodySession
{
    public static readonly DummyDerezBodySession Dummy = new();

    public IDerezBodySubject? Subject => null;
    public DerezBodyPhase CurrentPhase { get; set; }
    public float Progress { get; set; }
    public Vector3 Point => Vector3.Zero;

    public void CacheSubjectValues() { }

    public void SetLerpedValuesForPercent(float p) { }

    public float GetRadiusForLayer(int layerIndex) => 0;

    public override string ToString() => "dummy";
}
