namespace Vexar.Engine;

/// <summary>The settings that trade detail for speed.</summary>
public static class Quality
{
    /// <summary>Above 1, detailed meshes are wanted from further away.</summary>
    public static float LodBias { get; set; } = 1;

    /// <summary>How many of the largest sizes of a texture may be skipped.</summary>
    public static int MipmapLimit { get; set; }

    public static ShadowSettings Shadows { get; private set; } = new();

    internal static void Reset() => (LodBias, MipmapLimit, Shadows) = (1, 0, new ShadowSettings());
}
