namespace Vexar.Core.Presentation;

// Commands for trying looks and weather by hand; nothing in the game calls them.
public sealed partial class SuperOstrelShaderSystem
{
    /// <summary>Switches the bend of the world; a switch to what it already is pushes nothing.</summary>
    public void SetDoHorizon(bool doHorizonWarp)
    {
        if (doHorizonWarp == _currentHorizon.DoHorizon)
            return;
        _currentHorizon = _currentHorizon.GetWithDoHorizon(doHorizonWarp);
        SuperOstrelHorizonSpace.PushDoHorizon(_currentHorizon.DoHorizonAsFloat);
        if (_showLog)
            Log.Info(
                $"{Owner}::SetDoHorizon\nOstrelDoHorizonId: {_currentHorizon.DoHorizonAsFloat} '{SuperOstrelHorizonSpace.ReadDoHorizon()}'"
            );
    }

    [CallFromInspector]
    public void SetHorizonOn() => SetDoHorizon(true);

    [CallFromInspector]
    public void SetHorizonOff() => SetDoHorizon(false);

    [CallFromInspector]
    public void SetThemeToDefault() => SetEnv(_default, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetThemeToDay() => SetEnv(_day, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetThemeToEvening() => SetEnv(_evening, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetThemeToNight() => SetEnv(_night, null, AnimProtocol.Skip);

    /// <summary>Wets the world at once; it dries back toward its rest point.</summary>
    public void SetWetVal(float val) => _weather.SetWetNow(val);

    public void SetWetVal(float val, ILerp? l, AnimProtocol p) => _weather.SetWetNow(val);

    [CallFromInspector]
    public void SetWetVal_0() => SetWetVal(0);

    [CallFromInspector]
    public void SetWetVal_1() => SetWetVal(1);

    public void SetSnowCoverVal(float val) => _weather.SetSnowCoverNow(val);

    public void SetSnowCoverVal(float val, ILerp? l, AnimProtocol p) => _weather.SetSnowCoverNow(val);

    [CallFromInspector]
    public void SetSnowCoverVal_0() => SetSnowCoverVal(0);

    [CallFromInspector]
    public void SetSnowCoverVal_1() => SetSnowCoverVal(1);

    [CallFromInspector]
    public void SetWind_DeadCalm() => SetWind(Vector3.Zero);

    [CallFromInspector]
    public void SetWind_LightNorthWind() => SetWind(new(0, 0, -1));

    [CallFromInspector]
    public void SetWind_HeavyNorthWind() => SetWind(new(0, 0, -5));

    [CallFromInspector]
    public void SetWind_LightEastWind() => SetWind(new(-1, 0, 0));

    [CallFromInspector]
    public void SetWind_HeavyEastWind() => SetWind(new(-5, 0, 0));

    [CallFromInspector]
    public void SetWind_LightSouthWind() => SetWind(new(0, 0, 1));

    [CallFromInspector]
    public void SetWind_HeavySouthWind() => SetWind(new(0, 0, 5));

    [CallFromInspector]
    public void SetWind_LightWestWind() => SetWind(new(1, 0, 0));

    [CallFromInspector]
    public void SetWind_HeavyWestWind() => SetWind(new(5, 0, 0));

    [CallFromInspector]
    public void SetShaderQualityLow() => SetShaderQuality(SuperOstrelShaderQualityConfig.Low);

    [CallFromInspector]
    public void SetShaderQualityMedium() => SetShaderQuality(SuperOstrelShaderQualityConfig.Medium);

    [CallFromInspector]
    public void SetShaderQualityHigh() => SetShaderQuality(SuperOstrelShaderQualityConfig.High);

    [CallFromInspector]
    public void SetFocusScaleToProperty() => FocusScaleLerp.Set(_ostrelFocusDepthScale, Timing.ShortEase);
}
