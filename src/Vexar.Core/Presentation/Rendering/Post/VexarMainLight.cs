namespace Vexar.Core.Presentation;

/// <summary>The sun, which takes its colour and direction from the current look.</summary>
public sealed class VexarMainLight : ConfiguredBehaviour
{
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
        (_baseColor, _defaultLightShadows, _baseRotation) = (_light.Color, _light.Shadows, Transform.Rotation);
    }

    protected override void Bind()
    {
        if (_intensityProtocol == IntensityProtocol.Use)
            _light.Intensity = 2;
        Follow(Configs.ShadowQuality, OnShadowQualityChanged);
        if (_colorProtocol != ColorProtocol.Ignore)
            Follow(_superOstrelShader.MainLightColor, OnZazLightColorChanged);
        if (_rotateProtocol == RotateProtocol.Use)
            Follow(_superOstrelShader.MainLightRot, OnZazLightRotationChanged);
    }

    private void OnShadowQualityChanged(ShadowQualityConfig quality) =>
        _light.Shadows = quality == ShadowQualityConfig.Off ? ShadowMode.None : _defaultLightShadows;

    private void OnZazLightColorChanged(Color color) =>
        _light.Color = _colorProtocol == ColorProtocol.Use ? color : _baseColor * color;

    private void OnZazLightRotationChanged(Quaternion rotation) => Transform.Rotation = rotation;

    protected override void OnDisable()
    {
        base.OnDisable();
        (_light.Color, _light.Shadows, Transform.Rotation) = (_baseColor, _defaultLightShadows, _baseRotation);
    }
}
