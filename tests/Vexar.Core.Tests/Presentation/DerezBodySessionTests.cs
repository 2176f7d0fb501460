/*
 * Follows one session from before its first percent to after its end, with a subject whose four
 * radii differ so that swapped layers would show.
 */
namespace Vexar.Core.Tests;

public sealed class DerezBodySessionTests
{
    private sealed record Body(string Name, Vector3 Point) : IDerezBodySubject
    {
        public float GeometryRadius => 1;
        public float FeatureRadius => 2;
        public float BoundaryRadius => 3;
        public float DisplacementRadius => 4;
    }

    [Fact]
    public void ASessionScalesItsCachedRadiiUnheldAndKeepsThemForTheOutro()
    {
        var session = new DerezBodySession(new Body("imp", new(1, 2, 3)));
        Assert.Equal(0, session.GetRadiusForLayer((int)DerezBodyLayer.Displacement));
        // A percent above 1 is not clamped: radii 1, 2, 3 and 4 become 1.5, 3, 4.5 and 6.
        session.SetLerpedValuesForPercent(1.5f);
        Assert.Equal([1.5f, 3f, 4.5f, 6f], Enumerable.Range(0, 4).Select(session.GetRadiusForLayer));

        session.Progress = 0.5f;
        session.End();
        Assert.Equal(
            (null, DerezBodyPhase.Outro, 0f, "imp @: <1, 2, 3>, %0"),
            (session.Subject, session.CurrentPhase, session.Progress, session.ToString())
        );
        // The subject is already null here, so the 6 can only come from the cached radii.
        Assert.Equal(6f, session.GetRadiusForLayer(3));
        Assert.Equal(
            (0f, "dummy"),
            (DummyDerezBodySession.Dummy.GetRadiusForLayer(2), $"{DummyDerezBodySession.Dummy}")
        );
    }
}
