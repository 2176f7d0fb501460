namespace Vexar.Core.Map;

/// <summary>Vibrates the device.</summary>
[ResolvableAsStatic]
public interface IDeviceHaptics
{
    void Rumble(RumbleType type);
}

/// <summary>A pattern of vibration. The numbers are those of the iOS plugin.</summary>
public enum RumbleType
{
    Light,
    Medium,
    Heavy,
    Success,
    Warning,
    Error,
    SuperHeavy,
}
