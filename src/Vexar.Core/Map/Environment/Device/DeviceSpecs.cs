using System.Runtime.InteropServices;

namespace Vexar.Core.Map;

/// <summary>What a device says of itself. Memory is in megabytes; what it does not say stays empty.</summary>
public sealed record DeviceSpecs(int SystemMemorySize, int GraphicsMemorySize)
{
    public string DeviceName { get; init; } = "";
    public string DeviceModel { get; init; } = "";
    public string ProcessorType { get; init; } = "";
    public int ProcessorCount { get; init; }

    /// <summary>In megahertz, or 0 where the device does not say.</summary>
    public int ProcessorFrequency { get; init; }
    public string GraphicsDeviceName { get; init; } = "";
    public int GraphicsDeviceId { get; init; }

    /// <summary>As a version number times ten: 33 for OpenGL 3.3.</summary>
    public int GraphicsShaderLevel { get; init; }
    public bool SupportsInstancing { get; init; }
    public bool GraphicsMultiThreaded { get; init; }
    public int MaxTextureSize { get; init; }
    public string NpotSupport { get; init; } = "";
    public bool SupportsMipStreaming { get; init; }
    public bool UsesReversedZBuffer { get; init; }
    public int[] RefreshRates { get; init; } = [];

    /// <summary>No graphics card draws: a software renderer fills the pixels, slowly.</summary>
    public bool DrawsInSoftware { get; init; }
    public bool SupportsAudio { get; init; } = true;
    public bool SupportsVibration { get; init; }
    public bool SupportsAccelerometer { get; init; }
    public bool SupportsGyroscope { get; init; }
    public bool SupportsRayTracing { get; init; }

    // OpenGL does not tell the size of its memory, so this takes the half that shared graphics may use.
    public static DeviceSpecs OfThisMachine() =>
        new(Application.SystemMemoryMegabytes, Application.SystemMemoryMegabytes / 2)
        {
            DeviceName = Environment.MachineName,
            DeviceModel = RuntimeInformation.OSDescription,
            ProcessorType = $"{RuntimeInformation.ProcessArchitecture}",
            ProcessorCount = Environment.ProcessorCount,
            GraphicsDeviceName = "OpenGL 3.3",
            GraphicsShaderLevel = 33,
            SupportsInstancing = true,
            NpotSupport = "Full",
            DrawsInSoftware = Display.DrawsInSoftware,
        };
}
