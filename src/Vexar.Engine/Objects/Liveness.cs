using System.Diagnostics.CodeAnalysis;

namespace Vexar.Engine;

/// <summary>Tests that treat a destroyed <see cref="EngineObject"/> like null, which <c>== null</c> and <c>?.</c> do not.</summary>
public static class Liveness
{
    public static bool Exists([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };

    public static bool IsMissing([NotNullWhen(false)] this EngineObject? target) => !target.Exists();

    /// <summary>Null in place of a destroyed object. It also serves references held by an interface.</summary>
    public static T? IfExists<T>(this T? target)
        where T : class => target is EngineObject { IsDestroyed: true } ? null : target;
}
