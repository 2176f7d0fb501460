namespace Vexar.Core.Map;

/// <summary>The game's clock, which shows every reader in a frame the same instant.</summary>
[ResolvableAsStatic]
public interface IDeviceLocalTime
{
    DateTime LocalNow { get; }
    float LocalNowHours { get; }
    DateTime UtcNow { get; }
    float UtcNowHours { get; }
    SubEventDelta<float> OnLocalHourTick { get; }
    SubEventDelta<float> OnUtcHourTick { get; }

    float SecondsSinceUtc(DateTime then);
}
