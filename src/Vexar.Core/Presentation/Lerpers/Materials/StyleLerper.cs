namespace Vexar.Core.Presentation;

/// <summary>Blends a renderer's material between styles. A property that the material lacks is left alone.</summary>
public sealed class StyleLerper : MultiLerper
{
    [BakeLocal]
    internal Renderer _target = null!;

    internal string _styleExistsProperty = "_EmissionColorOverride";
    internal string _rMatProperty = "_EmissionRColor";
    internal string _gMatProperty = "_EmissionGColor";
    internal string _bMatProperty = "_EmissionBColor";

    [field: NotCopied]
    public LerpHandler<HexStyle> StyleLerp => field ??= Drive(HexStyle.Lerp, BuildCurrentStyle(), RefreshForStyle);

    [field: NotCopied]
    public LerpHandler<float> ColorOverrideLerp => field ??= Drive(ColorOverride, RefreshForColorOverride);

    public Material TargetMaterial => _target.OwnMaterial;

    public float ColorOverride => Having(_styleExistsProperty)?.GetFloat(_styleExistsProperty) ?? 1;

    public void SetPropertyNamesForZaz() =>
        (_rMatProperty, _gMatProperty, _bMatProperty, _styleExistsProperty) = (
            "_EmissionRColor",
            "_EmissionGColor",
            "_EmissionBColor",
            "_EmissionColorOverride"
        );

    public void SetPropertyNamesForClastic() =>
        (_rMatProperty, _gMatProperty, _bMatProperty, _styleExistsProperty) = (
            "_ColorBright",
            "_ColorMid",
            "_ColorDark",
            "_AnimAlpha"
        );

    public HexStyle BuildCurrentStyle() => new(Read(_rMatProperty), Read(_gMatProperty), Read(_bMatProperty));

    public void RefreshForStyle(HexStyle style)
    {
        Having(_rMatProperty)?.SetColor(_rMatProperty, style.Color);
        Having(_gMatProperty)?.SetColor(_gMatProperty, style.SecondaryColor);
        Having(_bMatProperty)?.SetColor(_bMatProperty, style.DarkColor);
    }

    public void RefreshForColorOverride(float value) =>
        Having(_styleExistsProperty)?.SetFloat(_styleExistsProperty, value);

    private Color Read(string property) => Having(property)?.GetColor(property) ?? Color.Black;

    private Material? Having(string property) => TargetMaterial.HasProperty(property) ? TargetMaterial : null;
}
