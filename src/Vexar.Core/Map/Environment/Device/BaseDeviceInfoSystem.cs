/*
 * Turns a device's reported specs into graphics choices: presets, frame rates, effects, texture
 * detail and a text report. The choices that depend on memory read it through the virtual
 * GetSystemMemoryLimit and GetGraphicsMemoryLimit, so a subclass shifts them together by
 * overriding those two. The Android and iOS classes scale down the system memory, while the
 * editor's class can replace either limit and picks its own texture formats. Nothing is cached:
 * each call works its answer out again from the specs.
 */
using System.Globalization;

namespace Vexar.Core.Map;

/// <summary>Judges a device by the memory that the game may use of it, and by what draws.</summary>
public abstract class BaseDeviceInfoSystem(DeviceSpecs specs) : IDeviceInfo
{
    protected DeviceSpecs Specs => specs;

    // However much memory there is, a software renderer can afford only the simplest preset.
    public MasterGraphicsQualityConfig GetDefaultMasterGraphics() =>
        DrawsInSoftware()
            ? MasterGraphicsQualityConfig.Low
            : GetSystemMemoryLimit() switch
            {
                >= 8000 => MasterGraphicsQualityConfig.High,
                >= 3000 => MasterGraphicsQualityConfig.Normal,
                _ => MasterGraphicsQualityConfig.Low,
            };

    /// <summary>
    /// The default preset is in this list at every memory size: High as a default needs 8000 and is
    /// offered from 2000, Normal needs 3000 and is offered from 1000, and Low is never cut.
    /// </summary>
    public MasterGraphicsQualityConfig[] GetValidMasterGraphics()
    {
        // The order matters, since the slices below cut from the front: the most demanding presets
        // must come first, and Custom last so that it stays.
        MasterGraphicsQualityConfig[] all =
        [
            MasterGraphicsQualityConfig.High,
            MasterGraphicsQualityConfig.Normal,
            MasterGraphicsQualityConfig.Low,
            MasterGraphicsQualityConfig.Custom,
        ];
        // With 1500 megabytes the first entry goes, leaving Normal, Low and Custom; with 800 only
        // Low and Custom remain.
        return GetSystemMemoryLimit() switch
        {
            >= 2000 => all,
            >= 1000 => all[1..],
            _ => all[2..],
        };
    }

    public int GetLowFramerate() => 30;

    public int GetHighFramerate() => 60;

    /// <summary>
    /// Appending 60 keeps Max from throwing on an empty list of rates, and makes 60 the least
    /// result: no rates give 60, and 60 with 120 gives 120.
    /// </summary>
    public int GetMaxFramerate() => specs.RefreshRates.Append(GetHighFramerate()).Max();

    /// <summary>
    /// Both bounds are strict, so exactly 4000 is refused. An Android device with 5000 megabytes
    /// has a limit of 3750, which rules out reflection but still allows bloom if its graphics
    /// memory exceeds 2000.
    /// </summary>
    public bool CanSupportReflection() => GetSystemMemoryLimit() > 4000 && GetGraphicsMemoryLimit() > 2000;

    public bool CanSupportBloom() => GetSystemMemoryLimit() > 3000 && GetGraphicsMemoryLimit() > 2000;

    public bool CanSupportMotionBlur() => CanSupportBloom();

    public bool DrawsInSoftware() => specs.DrawsInSoftware;

    /// <summary>
    /// The division drops the remainder, so each full 1000 megabytes takes one step off: 900 gives
    /// 4, 1500 gives 3, 3999 gives 1. From 5000 up the difference is negative, and the clamp holds
    /// it at 0.
    /// </summary>
    public int GetBaseTextureLimit() => Math.Clamp(4 - GetSystemMemoryLimit() / 1000, 0, 4);

    public virtual int GetSystemMemoryLimit() => specs.SystemMemorySize;

    public virtual TextureFormat GetBestRuntimeRgbFormat() => TextureFormat.Astc12X12;

    public virtual TextureFormat GetBestRuntimeRgbaFormat() => TextureFormat.Astc12X12;

    /// <summary>
    /// Capped by the system limit, so a platform that lowers that one lowers this too.
    /// </summary>
    public virtual int GetGraphicsMemoryLimit() => Math.Min(specs.GraphicsMemorySize, GetSystemMemoryLimit());

    /// <summary>
    /// Prints the reported memory sizes beside the limit derived from them, and calls the same
    /// methods as the game does, so a subclass's overrides show in the report.
    /// </summary>
    public string GetSystemInfoLogStr() =>
        "deviceName: "
        + specs.DeviceName
        + "\ndeviceModel: "
        + specs.DeviceModel
        + "\n\nPROCESSOR\nprocessorType: "
        + specs.ProcessorType
        + "\n"
        + Line("processorCount", specs.ProcessorCount)
        + Line("processorFrequency", specs.ProcessorFrequency)
        + "\nMEMORY\n"
        + Line("systemMemorySize", specs.SystemMemorySize)
        + Line("graphicsMemorySize", specs.GraphicsMemorySize)
        + $"upperMemoryLimit: {GetSystemMemoryLimit()}\n"
        + "\nGRAPHICS\ngraphicsDeviceName: "
        + specs.GraphicsDeviceName
        + "\n"
        + Line("graphicsDeviceID", specs.GraphicsDeviceId)
        + Line("graphicsShaderLevel", specs.GraphicsShaderLevel)
        + "supportsInstancing: "
        + Flag(specs.SupportsInstancing)
        + "\ngraphicsMultiThreaded: "
        + Flag(specs.GraphicsMultiThreaded)
        + "\n"
        + Line("maxTextureSize", specs.MaxTextureSize)
        + Line("npotSupport", specs.NpotSupport)
        + "supportsMipStreaming: "
        + Flag(specs.SupportsMipStreaming)
        + "\nusesReversedZBuffer: "
        + Flag(specs.UsesReversedZBuffer)
        + "\n"
        + $"maxRefreshRate: {GetMaxFramerate()}\n"
        + "\nDEVICE SUPPORT\nsupportsAudio: "
        + Flag(specs.SupportsAudio)
        + "\nsupportsVibration: "
        + Flag(specs.SupportsVibration)
        + "\nsupportsAccelerometer: "
        + Flag(specs.SupportsAccelerometer)
        + "\nsupportsGyroscope: "
        + Flag(specs.SupportsGyroscope)
        + "\nsupportsRayTracing: "
        + Flag(specs.SupportsRayTracing)
        + "\n\nVEXAR GRAPHICS SUPPORT\ndefaultMasterGraphics: "
        + GetDefaultMasterGraphics()
        + "\nbaseTextureLimit: "
        + GetBaseTextureLimit().ToString(CultureInfo.InvariantCulture)
        + "\ncanSupportReflection: "
        + Flag(CanSupportReflection())
        + "\ncanSupportBloom: "
        + Flag(CanSupportBloom())
        + "\ncanSupportMotionBlur: "
        + Flag(CanSupportMotionBlur())
        + "\n";

    /// <summary>
    /// Ends its own line, unlike Flag, after which the caller must add the break.
    /// </summary>
    private static string Line(string name, object value) =>
        string.Format(CultureInfo.InvariantCulture, "{0}: {1}\n", name, value);

    private static string Flag(bool isSet) => $"{isSet}".WithColorTag(isSet ? Palette.HappyGreen : Palette.ScaryRed);
}

/// <summary>Android lets an app have three quarters of the memory.</summary>
public sealed class AndroidDeviceInfoSystem(DeviceSpecs specs) : BaseDeviceInfoSystem(specs)
{
    /// <summary>
    /// 4096 megabytes become 3072, just enough for the Normal preset by default.
    /// </summary>
    public override int GetSystemMemoryLimit() => (int)Math.Round(Specs.SystemMemorySize * 0.75);
}

/// <summary>iOS lets an app have half of the memory.</summary>
public sealed class IosDeviceInfoSystem(DeviceSpecs specs) : BaseDeviceInfoSystem(specs)
{
    /// <summary>
    /// 4096 megabytes become 2048, so the default is Low though High can still be chosen.
    /// </summary>
    public override int GetSystemMemoryLimit() => (int)Math.Round(Specs.SystemMemorySize * 0.5);
}

/// <summary>This machine, or with the two limits a smaller one to try the game on.</summary>
public sealed class EditorDeviceInfoSystem(
    Option<int> systemMemoryLimit = default,
    Option<int> graphicsMemoryLimit = default
) : BaseDeviceInfoSystem(DeviceSpecs.OfThisMachine())
{
    /// <summary>
    /// A limit that was given wins; without one, the machine's own size counts.
    /// </summary>
    public override int GetSystemMemoryLimit() => systemMemoryLimit | Specs.SystemMemorySize;

    /// <summary>
    /// Replaces the base rule without its cap, so lowering only the system limit leaves the
    /// graphics limit as it was.
    /// </summary>
    public override int GetGraphicsMemoryLimit() => graphicsMemoryLimit | Specs.GraphicsMemorySize;

    // The desktop's OpenGL 3.3 reads no compressed blocks of the phones' kind, and its pictures are made pixel by pixel.
    public override TextureFormat GetBestRuntimeRgbFormat() => TextureFormat.Rgba32;

    public override TextureFormat GetBestRuntimeRgbaFormat() => TextureFormat.Rgba32;
}
