namespace Vexar.Core.Map;

/// <summary>Android has one vibration for every occasion.</summary>
public sealed class AndroidHapticsSystem(Action vibrate) : IDeviceHaptics
{
    public void Rumble(RumbleType type) => vibrate();
}

/// <summary>On iOS a plugin chooses the pattern by its number.</summary>
public sealed class IosHapticsSystem(Action<int> launchRumble) : IDeviceHaptics
{
    public void Rumble(RumbleType type) => launchRumble((int)type);
}

/// <summary>A desktop cannot vibrate, but can say that it would have.</summary>
public sealed class EditorHapticsSystem(bool doLog = false) : IDeviceHaptics
{
    public void Rumble(RumbleType type)
    {
        if (doLog)
            Log.Info($"rumble: {type}");
    }
}
