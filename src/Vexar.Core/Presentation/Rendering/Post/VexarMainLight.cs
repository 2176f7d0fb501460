/*
 * Drives a light's colour, rotation and shadow mode from the shadow setting and two values of the
 * shader service. Bake records the authored colour, shadows and rotation; Bind then starts the
 * follows, leaving out colour or rotation when its protocol is Ignore, and the handlers write
 * straight to the light and transform. OnDisable writes the recorded values back, so Bake has to
 * have filled them before the component is bound or disabled.
 */
namespace Vexar.Core.Presentation;

/// <summary>The sun, which takes its colour and direction from the current look.</summary>
[UniversalEditorIcon(EditorIcon.VexarLight, false)]
public sealed class VexarMainLight : ConfiguredBehaviour
{
    /// <summary>What the look turns: the light's own transform unless authored otherwise.</summary>
    [BakeLocal]
    internal Transform _t = null!;

    [BakeLocal]
    internal Light _light = null!;
    internal ColorProtocol _colorProtocol = ColorProtocol.Use;
    internal RotateProtocol _rotateProtocol = RotateProtocol.Use;
    internal IntensityProtocol _intensityProtocol = IntensityProtocol.Use;

    [ResolveStatic]
    private readonly ISuperOstrelShader _superOstrelShader = null!;
    private ShadowMode _defaultLightShadows;
    private Color _baseColor = Color.White;
    private Quaternion _baseRotation = Quaternion.Identity;

    public enum ColorProtocol
    {
        Ignore = 0,
        Use = 1,
        MultiplyIntoBaseColor = 2,
    }

    public enum RotateProtocol
    {
        Ignore = 0,
        Use = 1,
    }

    public enum IntensityProtocol
    {
        Ignore = 0,
        Use = 1,
    }

    public override void Bake()
    {
        base.Bake();
        if (!_light.IsMissing())
            (_baseColor, _defaultLightShadows) = (_light.Color, _light.Shadows);
        if (!_t.IsMissing())
            _baseRotation = _t.Rotation;
    }

    protected override void Bind()
    {
        // Set once for each Bind and not followed; Ignore leaves the authored intensity alone.
        if (_intensityProtocol == IntensityProtocol.Use)
            _light.Intensity = 2;
        Follow(Configs.ShadowQuality, OnShadowQualityChanged);
        if (_colorProtocol != ColorProtocol.Ignore)
            Follow(_superOstrelShader.MainLightColor, OnZazLightColorChanged);
        if (_rotateProtocol != RotateProtocol.Ignore)
            Follow(_superOstrelShader.MainLightRot, OnZazLightRotationChanged);
    }

    /// <summary>
    /// Levels other than Off give back the baked mode, so a light authored without shadows stays
    /// without them at any quality.
    /// </summary>
    private void OnShadowQualityChanged(ShadowQualityConfig quality) =>
        _light.Shadows = quality == ShadowQualityConfig.Off ? ShadowMode.None : _defaultLightShadows;

    private void OnZazLightColorChanged(Color color)
    {
        switch (_colorProtocol)
        {
            case ColorProtocol.Use:
                _light.Color = color;
                break;
            // Starts from the baked colour and not from the light's current one, so that
            // successive changes do not compound.
            case ColorProtocol.MultiplyIntoBaseColor:
                _light.Color = _baseColor * color;
                break;
            default:
                Unhandled.Report(nameof(VexarMainLight), _colorProtocol);
                break;
        }
    }

    private void OnZazLightRotationChanged(Quaternion rotation)
    {
        if (_rotateProtocol == RotateProtocol.Use)
            _t.Rotation = rotation;
        else
            Unhandled.Report(nameof(VexarMainLight), _rotateProtocol);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        (_light.Color, _light.Shadows, _t.Rotation) = (_baseColor, _defaultLightShadows, _baseRotation);
    }
}
