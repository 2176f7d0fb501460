using System.Runtime.InteropServices;

namespace Vexar.Core.Map;

/// <summary>What a device says of itself. Memory is in megabytes; what it does not say stays empty.</summary>
public sealed record DeviceSpecs(int SystemMemorySize, int GraphicsMemorySize)
{
    public string DeviceName { get; init; } = "";
    public string DeviceModel { get; init; } = "";
    public string ProcessorType { get; init; } = "";
    public int ProcessorCount { get; init; }
    public string GraphicsDeviceName { get; init; } = "";
    public int[] RefreshRates { get; init; } = [];

    /// <summary>No graphics card draws: a software renderer fills the pixels, slowly.</summary>
    public bool DrawsInSoftware { get; init; }
    public bool SupportsAudio { get; init; } = true;
    public bool SupportsVibration { get; init; }
    public bool SupportsAccelerometer { get; init; }
    public bool SupportsGyroscope { get; init; }

    // OpenGL does not tell the size of its memory, so this takes the half that shared graphics may use.
    public static DeviceSpecs OfThisMachine() =>
        new(Application.SystemMemoryMegabytes, Application.SystemMemoryMegabytes / 2)
        {
            DeviceName = Environment.MachineName,
            DeviceModel = RuntimeInformation.OSDescription,
            ProcessorType = $"{RuntimeInformation.ProcessArchitecture}",
            ProcessorCount = Environment.ProcessorCount,
            GraphicsDeviceName = "OpenGL 3.3",
            DrawsInSoftware = Display.DrawsInSoftware,
        };
}
