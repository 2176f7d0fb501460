namespace Vexar.Core.Map;

/// <summary>Keeps the real weather up to date.</summary>
[ResolvableAsStatic]
public interface IWeatherRefresh
{
    bool AutoUpdate { get; }

    /// <summary>Switching on fetches the weather at once.</summary>
    void SetAutoUpdate(bool autoUpdate, AnimProtocol p);
}
