/*
 * Gives derived tests a headless host stepped in quarter seconds, and ends each one with a check
 * that no error was logged.
 */
namespace Vexar.Core.Tests;

/// <summary>A host that steps by quarter seconds and must log no error.</summary>
public abstract class PresentationTest : IDisposable
{
    protected static readonly ILerp OneSecond = new LinLerp(1);

    protected HeadlessHost Host { get; } = new() { FrameLength = 0.25f };

    public void Dispose()
    {
        // The errors are read before the host is disposed and checked after, so a failing check
        // still leaves the host released.
        var errors = Host.Errors;
        Host.Dispose();
        Assert.Empty(errors);
    }

    protected static T Baked<T>(SceneObject? owner = null, Action<T>? author = null)
        where T : Component, IBaked, new() =>
        (owner ?? new SceneObject()).Add<T>(component =>
        {
            author?.Invoke(component);
            component.Bake();
        });

    protected static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"Expected {expected}, got {actual}.");
}
