/*
 * Turns a theme into goals for the light, fog and sky handlers. SetEnv hands the map's values to
 * them with the curve and protocol, then passes the skybox to SetSky, which adds the sky's numbers
 * and picks three gradients. SwitchSkyTextures puts these in place at once, while LerpSkyTextures
 * starts a fade that OnStep ticks and FinishSkyTexLerp closes. Both paths share _isLerpingSkyTex,
 * which tells the finish whether a fade is open. BuildSkyAndLerpers must have run first.
 */
namespace Vexar.Core.Presentation;

// Themes and their skies: the light, fog and sky that a time of day, a level or a scene asks for.
public sealed partial class SuperOstrelShaderSystem
{
    private const string IsLerpingSkyTexOn = "_ISLERPINGSKYTEX_ON";
    private const string IsLerpingSkyTexOff = "_ISLERPINGSKYTEX_OFF";
    private static readonly int SkyColorTexLerpProgressId = ShaderProperty.Id("_ColorTexLerpProgress");

    // Each gradient of the sky as it is shown, and the one being faded in over it.
    private static readonly (int Current, int LerpTo)[] SkyTexSlots =
    [
        (ShaderProperty.Id("_ColorTex"), ShaderProperty.Id("_LerpToColorTex")),
        (ShaderProperty.Id("_AuroraRampTex"), ShaderProperty.Id("_AuroraRampLerpToTex")),
        (ShaderProperty.Id("_CloudRampTex"), ShaderProperty.Id("_CloudRampLerpToTex")),
    ];

    /// <summary>
    /// Changed only through SetIsLerpingSkyTex, so that it agrees with the two keywords on the
    /// material.
    /// </summary>
    private bool _isLerpingSkyTex;

    public void SetEnv(VexarEnvMap? env) => SetEnv(env, null, AnimProtocol.Skip);

    public void SetEnv(VexarEnvMap? env, ILerp? l, AnimProtocol p)
    {
        if (env is null)
        {
            Log.Error($"{Owner}::SetEnv failed, env is null");
            return;
        }
        if (_showLog)
            Log.Info($"{Owner}::{nameof(SetEnv)} '{env.Name}' {l} {p}");
        // One handler stands for the whole set: BuildSkyAndLerpers makes them together, and the
        // null-forgiving marks below rest on that.
        if (_mainColorLerp is null)
        {
            Log.Error($"{Owner}::SetEnv failed, not initialized");
            return;
        }

        _currentEnv = env;
        _mainColorLerp.Set(env.MainColor, l.Some(), p);
        _upColorLerp!.Set(env.UpColor, l.Some(), p);
        _rightColorLerp!.Set(env.RightColor, l.Some(), p);
        _downColorLerp!.Set(env.DownColor, l.Some(), p);
        _leftColorLerp!.Set(env.LeftColor, l.Some(), p);
        _upScaleLerp!.Set(env.UpScale, l.Some(), p);
        _rightScaleLerp!.Set(env.RightScale, l.Some(), p);
        _downScaleLerp!.Set(env.DownScale, l.Some(), p);
        _leftScaleLerp!.Set(env.LeftScale, l.Some(), p);
        var sunRot = Quaternion.FromEuler(env.SunEuler.X, env.SunEuler.Y, env.SunEuler.Z);
        if (_touchLight)
            _sunRotLerp!.Set(sunRot, l.Some(), p);
        _cloudShadowThreshold!.Set(env.CloudShadowThreshold, l.Some(), p);
        _cloudShadowTileScale!.Set(env.CloudShadowTileScale, l.Some(), p);
        _fogStartColorLerp!.Set(env.FogStartColor, l.Some(), p);
        _fogEndColorLerp!.Set(env.FogEndColor, l.Some(), p);
        _fogFactorScaleLerp!.Set(env.FogFactorScale, l.Some(), p);
        _fogFactorPowLerp!.Set(env.FogFactorPow, l.Some(), p);
        _fogNoiseInfluenceLerp!.Set(env.FogNoiseInfluence, l.Some(), p);
        _fogZStartLerp!.Set(env.FogZStart, l.Some(), p);
        _fogZEndLerp!.Set(env.FogZEnd, l.Some(), p);
        _fogZPowLerp!.Set(env.FogZPow, l.Some(), p);
        _fogYStartLerp!.Set(env.FogYStart, l.Some(), p);
        _fogYEndLerp!.Set(env.FogYEnd, l.Some(), p);
        _fogYPowLerp!.Set(env.FogYPow, l.Some(), p);

        // Light and fog already have their new goals here, so a theme without a skybox still takes
        // effect, while the former sky and _currentSky stay.
        if (env.Skybox is not { } sky)
        {
            Log.Error($"{Owner}::SetEnv @ env '{env.Name}' sky is null, skipping sky");
            return;
        }
        SetSky(sky, l, p);
    }

    /// <summary>The date picks the gradients, so that they hold for a day and each changes to its own rhythm.</summary>
    private void SetSky(VexarSkyboxMap sky, ILerp? l, AnimProtocol p)
    {
        _currentSky = sky;
        _skyNoiseScale!.Set(sky.SkyNoiseScale, l.Some(), p);
        _skyCloudOffset!.Set(sky.SkyCloudOffset, l.Some(), p);
        _skyCloudSoft!.Set(sky.SkyCloudSoft, l.Some(), p);
        _skyCloudScale!.Set(sky.SkyCloudScale, l.Some(), p);
        _skyCloudColor!.Set(sky.SkyCloudColor, l.Some(), p);
        _skyLightning!.Set(sky.SkyLightning, l.Some(), p);
        _skyExposure!.Set(sky.SkyExposure, l.Some(), p);

        var today = WallClock.LocalNow;
        // Each seed joins the day of the month with its own period. For the same map, on 5 March
        // the sky uses 3 and 5, so its pick returns each year; the aurora uses the year and 5, so
        // it is alike on the 5th of each month that year; the clouds use 64 and 5, or 65 and 5 in
        // a leap year.
        SkyTex.Set(sky.TryGetSky(SeededBy(today.Month)));
        AuroraTex.Set(sky.TryGetAurora(SeededBy(today.Year)));
        // Must follow the order of SkyTexSlots, since both paths match them by index.
        ReadOnlySpan<Option<Texture>> picks = [SkyTex.Now, AuroraTex.Now, sky.TryGetCloud(SeededBy(today.DayOfYear))];
        if (p == AnimProtocol.Do && l is not null)
            LerpSkyTextures(picks, l);
        else
            SwitchSkyTextures(picks);

        Random SeededBy(int period) => new(MathMore.HashTwo(period, today.Day));
    }

    /// <summary>A missing pick leaves the gradient that is shown.</summary>
    private void SwitchSkyTextures(ReadOnlySpan<Option<Texture>> picks)
    {
        // Lowered first, so that FinishSkyTexLerp, called back by the Set(0) below, returns
        // without touching these textures.
        SetIsLerpingSkyTex(false);
        for (var i = 0; i < SkyTexSlots.Length; i++)
        {
            if (picks[i].HasVal)
                _skyMatFab!.SetTexture(SkyTexSlots[i].Current, picks[i].Val);
            _skyMatFab!.SetTexture(SkyTexSlots[i].LerpTo, null);
        }
        _skyColorTexLerpProgress!.Set(0);
    }

    /// <summary>A fade begun over another starts again from nothing, with what was shown before either.</summary>
    private void LerpSkyTextures(ReadOnlySpan<Option<Texture>> picks, ILerp l)
    {
        SetIsLerpingSkyTex(true);
        // An empty pick writes nothing, so a slot still filled by an unfinished fade keeps that
        // texture, and FinishSkyTexLerp later takes it over.
        for (var i = 0; i < SkyTexSlots.Length; i++)
            if (picks[i].HasVal)
                _skyMatFab!.SetTexture(SkyTexSlots[i].LerpTo, picks[i].Val);
        _skyColorTexLerpProgress!.Set(0, 1, l.Some());
    }

    // Also called after every jump of the progress, when there is nothing left to finish.
    private void FinishSkyTexLerp(float progress)
    {
        if (!_isLerpingSkyTex)
            return;
        // Lowered before the Set(0) below, which calls back into this method: the guard above then
        // ends that second call.
        SetIsLerpingSkyTex(false);
        foreach (var (current, lerpTo) in SkyTexSlots)
        {
            var taken = _skyMatFab!.GetTexture(lerpTo);
            _skyMatFab.SetTexture(lerpTo, null);
            if (taken is not null)
                _skyMatFab.SetTexture(current, taken);
        }
        _skyColorTexLerpProgress!.Set(0);
    }

    private void SetIsLerpingSkyTex(bool isLerping)
    {
        _isLerpingSkyTex = isLerping;
        _skyMatFab!.Keywords.Set(IsLerpingSkyTexOn, isLerping);
        _skyMatFab.Keywords.Set(IsLerpingSkyTexOff, !isLerping);
    }
}
