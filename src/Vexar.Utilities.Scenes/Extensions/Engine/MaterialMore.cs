namespace Vexar.Utilities;

/// <summary>Setters of one material property, to hand to an interpolation.</summary>
public static class MaterialMore
{
    /// <summary>The setter converts the colour to linear space.</summary>
    public static Action<Color> GetSetColorResponse(this Material mat, int id) =>
        color => mat.SetColor(id, color.ToLinear());

    public static Action<float> GetSetFloatResponse(this Material mat, int id) => value => mat.SetFloat(id, value);
}
