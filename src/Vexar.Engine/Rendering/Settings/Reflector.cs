namespace Vexar.Engine;

/// <summary>The reflections that are asked for at a place. They are remembered but not drawn.</summary>
public sealed class Reflector : Component
{
    public int Resolution { get; set; } = 256;
    public int VisibleLayers { get; set; } = ~0;
    public bool RefreshesEveryFrame { get; set; }

    /// <summary>When a new picture was last asked for.</summary>
    public float? RefreshedAt { get; private set; }

    public void Refresh() => RefreshedAt = FrameTime.Now;
}
