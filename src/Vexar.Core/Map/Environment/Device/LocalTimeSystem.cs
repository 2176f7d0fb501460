/*
 * Samples the wall clock once a step and holds that instant in local and UTC form. OnStep keeps
 * the old hours, has Sample apply any pinned time, then ticks each clock whose whole hour changed.
 * InvokeNewTime notifies both without that test.
 */
namespace Vexar.Core.Map;

/// <summary>Reads the clock once a frame. Developers can pin the time of day.</summary>
[UniversalEditorIcon(EditorIcon.VexarSystem, false)]
public sealed class LocalTimeSystem : Behaviour, IDeviceLocalTime
{
    internal TimeMode _timeMode = TimeMode.UseRealTime;
    internal float _fakeHours = 12;

    public enum TimeMode
    {
        UseRealTime,
        UseFakeUtcHours,
        UseFakeLocalHours,
    }

    public DateTime LocalNow { get; private set; }
    /// <summary>
    /// No real hour is -1, so the first step always ticks.
    /// </summary>
    public float LocalNowHours { get; private set; } = -1;
    public DateTime UtcNow { get; private set; }
    public float UtcNowHours { get; private set; } = -1;
    public SubEventDelta<float> OnLocalHourTick { get; } = new();
    public SubEventDelta<float> OnUtcHourTick { get; } = new();

    public float SecondsSinceUtc(DateTime then) => (float)(UtcNow - then).TotalSeconds;

    public void InvokeNewTime()
    {
        OnLocalHourTick.Invoke(LocalNowHours);
        OnUtcHourTick.Invoke(UtcNowHours);
    }

    public void LogStatus() => Log.Info($"time: {LocalNow}, hours: {LocalNowHours}");

    protected override void OnStep()
    {
        var (localHours, utcHours) = (LocalNowHours, UtcNowHours);
        Sample(WallClock.Source.GetLocalNow());
        (LocalNowHours, UtcNowHours) = (LocalNow.HoursWithDecimal(), UtcNow.HoursWithDecimal());

        // Tests for a difference, not an increase, so 23 to 0 at midnight ticks too.
        if (MathF.Floor(LocalNowHours) != MathF.Floor(localHours))
            OnLocalHourTick.Invoke(localHours, LocalNowHours);
        if (MathF.Floor(UtcNowHours) != MathF.Floor(utcHours))
            OnUtcHourTick.Invoke(utcHours, UtcNowHours);
    }

    private void Sample(DateTimeOffset now)
    {
        switch (_timeMode)
        {
            case TimeMode.UseRealTime:
                break;
            case TimeMode.UseFakeLocalHours:
                // Moves the time but keeps the date: at 15:30 with 12 pinned, this adds minus 3.5
                // hours.
                now += TimeSpan.FromHours(_fakeHours) - now.TimeOfDay;
                break;
            case TimeMode.UseFakeUtcHours:
                now += TimeSpan.FromHours(_fakeHours) - now.UtcDateTime.TimeOfDay;
                break;
            default:
                Log.Error($"could not handle {nameof(TimeMode)} '{_timeMode}'");
                // Leaves the previous instant in place.
                return;
        }
        (LocalNow, UtcNow) = (DateTime.SpecifyKind(now.DateTime, DateTimeKind.Local), now.UtcDateTime);
    }
}
