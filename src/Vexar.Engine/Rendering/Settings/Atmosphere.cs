namespace Vexar.Engine;

/// <summary>The sky and the fog that all scenes share.</summary>
public static class Atmosphere
{
    /// <summary>Drawn behind everything by the cameras that clear to the sky.</summary>
    public static Material? Sky { get; set; }

    /// <summary>Shaders read this as <c>uFog</c>, and decide for themselves what fog looks like.</summary>
    public static bool HasFog { get; set; } = true;
}
