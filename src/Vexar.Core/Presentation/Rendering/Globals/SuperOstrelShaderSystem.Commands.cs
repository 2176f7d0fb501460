/*
 * Lets the inspector switch the horizon's bend, the theme, the shader quality and the focus scale
 * by handing fixed values to the class's ordinary setters. SetDoHorizon is more than a trial
 * command, as OnWake and Reset call it too. The theme and focus commands need the handlers that
 * OnWake builds.
 */
namespace Vexar.Core.Presentation;

// Commands for trying looks and weather by hand; nothing in the game calls them.
public sealed partial class SuperOstrelShaderSystem
{
    /// <summary>Switches the bend of the world; a switch to what it already is pushes nothing.</summary>
    public void SetDoHorizon(bool doHorizonWarp)
    {
        if (doHorizonWarp == _currentHorizon.DoHorizon)
            return;
        // Stored first, because the push takes its number from the stored value.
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

    /// <summary>
    /// An unset _day reaches SetEnv as null, which logs an error and keeps the present theme;
    /// evening and night behave alike.
    /// </summary>
    [CallFromInspector]
    public void SetThemeToDay() => SetEnv(_day, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetThemeToEvening() => SetEnv(_evening, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetThemeToNight() => SetEnv(_night, null, AnimProtocol.Skip);

    [CallFromInspector]
    public void SetShaderQualityLow() => SetShaderQuality(SuperOstrelShaderQualityConfig.Low);

    [CallFromInspector]
    public void SetShaderQualityMedium() => SetShaderQuality(SuperOstrelShaderQualityConfig.Medium);

    [CallFromInspector]
    public void SetShaderQualityHigh() => SetShaderQuality(SuperOstrelShaderQualityConfig.High);

    [CallFromInspector]
    public void SetFocusScaleToProperty() => FocusScaleLerp.Set(_ostrelFocusDepthScale, Timing.ShortEase.Some<ILerp>());
}
