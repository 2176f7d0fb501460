/*
 * Drives every blended environment value through its own lerp handler. The constructor registers
 * each value with Add, which puts a setter in the look or sky list and a tick in one common list.
 * Set reads the values from a map and hands them to the handlers with the same curve and protocol;
 * Tick then advances them all. A new value needs only one more registration in the constructor.
 */
namespace Vexar.Core.Presentation;

/// <summary>Takes the light, the fog and the sky from one look to another.</summary>
internal sealed class EnvironmentBlend
{
    private static readonly ShaderGlobal MainColor = new("_OstrelMainLightColor");
    private static readonly ShaderGlobal Noise = new("_OstrelFogNoiseInfluence");
    private static readonly ShaderGlobal NoiseComplement = new("_OstrelFogOneMinusNoiseInfluence");

    /// <summary>
    /// Holds the ticks of look and sky values alike, so one Tick moves both even when only one was
    /// set.
    /// </summary>
    private readonly List<Action<float>> _ticks = [];
    private readonly List<Action<VexarEnvMap, ILerp?, AnimProtocol>> _lookSetters = [];
    private readonly List<Action<VexarSkyboxMap, ILerp?, AnimProtocol>> _skySetters = [];
    private readonly Material _sky;

    public EnvironmentBlend(Material sky, Action<Color> setLightColor, Action<Quaternion>? setLightRotation)
    {
        // Assigned before any registration, because SkyNumber reads the field.
        _sky = sky;
        // One handler writes both the scene light and the shader global, so the two cannot drift
        // apart. This colour is passed on without the conversion that LinearColor makes.
        Add(
            _lookSetters,
            env => env.MainColor,
            Color.Mix,
            color =>
            {
                setLightColor(color);
                MainColor.Set(color);
            }
        );
        // Without a rotation callback no handler is made, and the map's sun angles are not read.
        if (setLightRotation is not null)
            Add(
                _lookSetters,
                env => Quaternion.FromEuler(env.SunEuler.X, env.SunEuler.Y, env.SunEuler.Z),
                Quaternion.Mix,
                setLightRotation
            );
        // Both globals come from the same blended share and so add up to 1: a share of 0.3 writes
        // 0.3 and 0.7.
        Add(
            _lookSetters,
            env => env.FogNoiseInfluence,
            Maths.Mix,
            share =>
            {
                Noise.Set(share);
                NoiseComplement.Set(1 - share);
            }
        );

        LinearColor("_OstrelUpLightColor", env => env.UpColor);
        LinearColor("_OstrelRightLightColor", env => env.RightColor);
        LinearColor("_OstrelDownLightColor", env => env.DownColor);
        LinearColor("_OstrelLeftLightColor", env => env.LeftColor);
        LinearColor("_OstrelFogStartColor", env => env.FogStartColor);
        LinearColor("_OstrelFogEndColor", env => env.FogEndColor);
        Number("_OstrelUpLightScale", env => env.UpScale);
        Number("_OstrelRightLightScale", env => env.RightScale);
        Number("_OstrelDownLightScale", env => env.DownScale);
        Number("_OstrelLeftLightScale", env => env.LeftScale);
        Number("_OstrelCloudShadowThreshold", env => env.CloudShadowThreshold);
        Number("_OstrelCloudShadowTileScale", env => env.CloudShadowTileScale);
        Number("_OstrelFogFactorScale", env => env.FogFactorScale);
        Number("_OstrelFogFactorPow", env => env.FogFactorPow);
        Number("_OstrelFogZStart", env => env.FogZStart);
        Number("_OstrelFogZEnd", env => env.FogZEnd);
        Number("_OstrelFogZPow", env => env.FogZPow);
        Number("_OstrelFogYStart", env => env.FogYStart);
        Number("_OstrelFogYEnd", env => env.FogYEnd);
        Number("_OstrelFogYPow", env => env.FogYPow);

        // From here on the values go to properties of the sky material, not to shader globals.
        SkyNumber("_NoiseScale", map => map.SkyNoiseScale);
        SkyNumber("_CloudHeightOffset", map => map.SkyCloudOffset);
        SkyNumber("_CloudSoftness", map => map.SkyCloudSoft);
        SkyNumber("_CloudScale", map => map.SkyCloudScale);
        SkyNumber("_LightningFreq", map => map.SkyLightning);
        SkyNumber("_Exposure", map => map.SkyExposure);
        var cloudColor = ShaderProperty.Id("_CloudColor");
        Add(_skySetters, map => map.SkyCloudColor, Color.Mix, color => sky.SetColor(cloudColor, color));
    }

    /// <summary>
    /// The map is read during this call, so editing it later has no effect until it is set again.
    /// Sky values are left alone.
    /// </summary>
    public void Set(VexarEnvMap env, ILerp? l, AnimProtocol p) => _lookSetters.ForEach(set => set(env, l, p));

    public void Set(VexarSkyboxMap sky, ILerp? l, AnimProtocol p) => _skySetters.ForEach(set => set(sky, l, p));

    public void Tick(float seconds)
    {
        foreach (var tick in _ticks)
            tick(seconds);
    }

    private void Number(string name, Func<VexarEnvMap, float> read) =>
        Add(_lookSetters, read, Maths.Mix, new ShaderGlobal(name).Set);

    /// <summary>
    /// Mixing happens on the map's colours as given, and each mixed result is converted to linear
    /// just before it is written. Converting the ends first would give different colours midway.
    /// </summary>
    private void LinearColor(string name, Func<VexarEnvMap, Color> read)
    {
        var global = new ShaderGlobal(name);
        Add(_lookSetters, read, Color.Mix, color => global.Set(color.ToLinear()));
    }

    private void SkyNumber(string name, Func<VexarSkyboxMap, float> read) =>
        Add(_skySetters, read, Maths.Mix, _sky.GetSetFloatResponse(ShaderProperty.Id(name)));

    /// <summary>
    /// The setter and the tick capture the same handler, which is what ties a goal set through one
    /// list to the frames counted in the other.
    /// </summary>
    private void Add<TSource, T>(
        List<Action<TSource, ILerp?, AnimProtocol>> setters,
        Func<TSource, T> read,
        Func<T, T, float, T> mix,
        Action<T> write
    )
        where T : struct
    {
        var handler = new LerpHandler<T>(mix, write, default, false);
        setters.Add((source, l, p) => handler.Set(read(source), l, p));
        _ticks.Add(seconds => handler.Tick(seconds));
    }
}
