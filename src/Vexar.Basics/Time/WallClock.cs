namespace Vexar.Basics;

/// <summary>The date and time. The game asks here, never <see cref="DateTime"/>, so that a scripted run can steer it.</summary>
public static class WallClock
{
#pragma warning disable RS0030 // The one place that reads the machine's clock.
    public static TimeProvider Source { get; set; } = TimeProvider.System;
#pragma warning restore RS0030

    public static DateTime UtcNow => Source.GetUtcNow().UtcDateTime;

    public static DateTime LocalNow => DateTime.SpecifyKind(Source.GetLocalNow().DateTime, DateTimeKind.Local);

    public static DateTimeOffset Now => Source.GetUtcNow();
}
