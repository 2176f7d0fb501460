namespace Vexar.Engine;

/// <summary>A sun that shines along its object's forward axis, or a lamp that lights what is near it.</summary>
public sealed class Light : Component
{
    internal static List<Light> Live { get; } = [];

    public LightKind Kind { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1;

    /// <summary>How far a point light reaches.</summary>
    public float Range { get; set; } = 10;

    /// <summary>A camera is lit by the lights whose mask shares a layer with its own.</summary>
    public int LitLayers { get; set; } = ~0;
    public ShadowMode Shadows { get; set; }

    protected override void OnEnable() => Live.Add(this);

    protected override void OnDisable() => Live.Remove(this);
}

/// <summary>The shape of a light.</summary>
public enum LightKind
{
    Directional,
    Point,
}
