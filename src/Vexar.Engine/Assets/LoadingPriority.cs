namespace Vexar.Engine;

/// <summary>How much of a frame the asset builds that wait may take.</summary>
public enum LoadingPriority
{
    /// <summary>The share that play leaves to work spread over frames.</summary>
    Low,

    /// <summary>A larger share, for while a loading screen or the like is up and little else runs behind it.</summary>
    High,
}
