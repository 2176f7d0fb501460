namespace Vexar.Core.Map;

/// <summary>How a jittery sensor is calmed: the samples in each median, and the share of the way taken in a fixed step.</summary>
[Shared]
public sealed record DeviceLocationSmoothingProfile(
    int HeadingDampeningAmount = 128,
    float HeadingSmoothRate = 0.05f,
    int LocationDampeningAmount = 128,
    float LocationSmoothRate = 0.03f
);
