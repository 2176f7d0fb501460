namespace Vexar.Assets;

/// <summary>The materials that most things share. Colour comes from the vertices; copy one before changing it.</summary>
public static class Materials
{
    public static Material Standard { get; } = new(WorldShaders.Standard, "standard");

    /// <summary>The standard look for the map's scattered props, which step out of the camera's way.</summary>
    public static Material Prop { get; } = new(WorldShaders.Standard, "prop") { StandsAside = MapSight.StandsAside };

    /// <summary>Unlit light that adds to what is behind it.</summary>
    public static Material Glow { get; } = new(WorldShaders.Unlit, "glow") { State = RenderState.Additive };

    /// <summary>
    /// For words hung in the world that must be read whole, such as what a creature says: the board or a body that
    /// stands in front of them, or runs through them, does not cut into them.
    /// </summary>
    public static Material UiOverWorld { get; } =
        new(Shader.Flat, "ui_over_world") { State = Shader.Flat.State with { TestsDepth = false } };

    /// <summary>For a graphic that fills the screen.</summary>
    public static Material Wallpaper { get; } =
        new(new Shader("Vexar/Wallpaper", Shader.ReadSource(typeof(Materials).Assembly, "wallpaper.glsl")));

    public static Material BlobShadow { get; } =
        new Material(WorldShaders.Unlit, "blob_shadow") { Color = Hues.Ink with { A = 0.45f } }.With("_DiscFade", 0.6f);

    /// <summary>Sets a number of a material that is being authored.</summary>
    public static Material With(this Material material, string property, float value)
    {
        material.SetFloat(ShaderProperty.Id(property), value);
        return material;
    }
}
