/*
 * Drives three colours and one override number of a renderer's material through two handlers that
 * the base class ticks. Waking first turns the four property names into optional ids, then reads
 * the material through them to get each handler's start. From then on a handler passes its blended
 * value to a refresh method, which writes only the properties that have an id.
 */
namespace Vexar.Core.Presentation;

/// <summary>Blends a renderer's material between styles. A property that the material lacks is left alone.</summary>
[UniversalEditorIcon(EditorIcon.VexarLerper, false)]
public class StyleLerper : MultiLerper
{
    [BakeLocal]
    internal Renderer _target = null!;

    internal string _styleExistsProperty = "_EmissionColorOverride";
    internal string _rMatProperty = "_EmissionRColor";
    internal string _gMatProperty = "_EmissionGColor";
    internal string _bMatProperty = "_EmissionBColor";

    // Taken once as the lerper wakes; a name changed later counts from the next waking.
    [NotCopied]
    private Option<int> _rMatPropertyId;

    [NotCopied]
    private Option<int> _gMatPropertyId;

    [NotCopied]
    private Option<int> _bMatPropertyId;

    [NotCopied]
    private Option<int> _emissionColorOverridePopertyId;

    /// <summary>
    /// Null until waking, as is the override's handler, so neither can be set before then.
    /// </summary>
    public LerpHandler<HexStyle> StyleLerp { get; private set; } = null!;

    public LerpHandler<float> ColorOverrideLerp { get; private set; } = null!;

    /// <summary>
    /// Overriding this changes where properties are looked up and where the override number lives;
    /// the colours still go through the renderer's relevant material.
    /// </summary>
    public virtual Material TargetMaterial => _target.OwnMaterial;

    /// <summary>
    /// Reports 1 when the last lookup found no such property; the matching write then does nothing.
    /// </summary>
    public float ColorOverride =>
        _emissionColorOverridePopertyId.HasValOut(out var id) ? TargetMaterial.GetFloat(id) : 1;

    [CallFromInspector]
    public void SetPropertyNamesForZaz() =>
        (_rMatProperty, _gMatProperty, _bMatProperty, _styleExistsProperty) = (
            "_EmissionRColor",
            "_EmissionGColor",
            "_EmissionBColor",
            "_EmissionColorOverride"
        );

    /// <summary>
    /// Changes the names alone; the ids keep pointing at the earlier properties until
    /// RefreshPropertyIds runs.
    /// </summary>
    [CallFromInspector]
    public void SetPropertyNamesForClastic() =>
        (_rMatProperty, _gMatProperty, _bMatProperty, _styleExistsProperty) = (
            "_ColorBright",
            "_ColorMid",
            "_ColorDark",
            "_AnimAlpha"
        );

    [CallFromInspector]
    public void RefreshPropertyIds()
    {
        _rMatPropertyId = TryGetShaderPropId(_rMatProperty);
        _gMatPropertyId = TryGetShaderPropId(_gMatProperty);
        _bMatPropertyId = TryGetShaderPropId(_bMatProperty);
        _emissionColorOverridePopertyId = TryGetShaderPropId(_styleExistsProperty);
    }

    /// <summary>The property's id, when the material has a property of that name.</summary>
    public Option<int> TryGetShaderPropId(string name) =>
        TargetMaterial.HasProperty(name) ? ShaderProperty.Id(name).Some() : Option<int>.None;

    public HexStyle BuildCurrentStyle()
    {
        var material = _target.GetRelevantMaterial(0);
        return new(Read(material, _rMatPropertyId), Read(material, _gMatPropertyId), Read(material, _bMatPropertyId));
    }

    /// <summary>
    /// A missing material ends the write quietly, and each colour is tested by itself, so a
    /// material with only the first property still takes style.Color.
    /// </summary>
    public void RefreshForStyle(HexStyle style)
    {
        var material = _target.GetRelevantMaterial(0);
        if (material is null)
            return;
        if (_rMatPropertyId.HasValOut(out var r))
            material.SetColor(r, style.Color);
        if (_gMatPropertyId.HasValOut(out var g))
            material.SetColor(g, style.SecondaryColor);
        if (_bMatPropertyId.HasValOut(out var b))
            material.SetColor(b, style.DarkColor);
    }

    public void RefreshForColorOverride(float value)
    {
        if (_emissionColorOverridePopertyId.HasValOut(out var id))
            TargetMaterial.SetFloat(id, value);
    }

    protected override void OnWake()
    {
        base.OnWake();
        // Must come before both handlers are made: with no ids yet, the starting style would read
        // as three blacks and the override as 1.
        RefreshPropertyIds();
        StyleLerp = Drive(HexStyle.Lerp, BuildCurrentStyle(), RefreshForStyle);
        ColorOverrideLerp = Drive(ColorOverride, RefreshForColorOverride);
    }

    private static Color Read(Material? material, Option<int> id) =>
        material is not null && id.HasValOut(out var found) ? material.GetColor(found) : Color.Black;
}
