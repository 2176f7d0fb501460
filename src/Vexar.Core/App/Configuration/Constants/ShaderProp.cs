/*
 * Looks up each shader property's identifier once, when the class is initialized, so that code
 * setting properties can pass an integer instead of a name. The quoted string is what ties a field
 * to a shader and must match the shader's own spelling.
 */
namespace Vexar.Core.App;

/// <summary>The identifiers of the shader properties that anatomies and the loading screen set.</summary>
public static class ShaderProp
{
    public static readonly int DyeRColor = ShaderProperty.Id("_DyeRColor");
    public static readonly int DyeGColor = ShaderProperty.Id("_DyeGColor");
    public static readonly int DyeBColor = ShaderProperty.Id("_DyeBColor");
    public static readonly int DyeAColor = ShaderProperty.Id("_DyeAColor");
    public static readonly int EmissionRColor = ShaderProperty.Id("_EmissionRColor");
    public static readonly int EmissionGColor = ShaderProperty.Id("_EmissionGColor");
    public static readonly int EmissionBColor = ShaderProperty.Id("_EmissionBColor");
    public static readonly int AnimAlpha = ShaderProperty.Id("_AnimAlpha");
    /// <summary>
    /// The Stargate_ prefix belongs to the C# name only; the shader property is plain
    /// _FromSkyColorTex.
    /// </summary>
    public static readonly int Stargate_FromSkyColorTex = ShaderProperty.Id("_FromSkyColorTex");
    public static readonly int Stargate_FromStarColorTex = ShaderProperty.Id("_FromStarColorTex");
    public static readonly int Stargate_ToSkyColorTex = ShaderProperty.Id("_ToSkyColorTex");
    public static readonly int Stargate_ToStarColorTex = ShaderProperty.Id("_ToStarColorTex");
}
