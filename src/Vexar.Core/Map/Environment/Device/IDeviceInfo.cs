namespace Vexar.Core.Map;

/// <summary>What the device can afford to draw.</summary>
[ResolvableAsStatic]
public interface IDeviceInfo
{
    MasterGraphicsQualityConfig GetDefaultMasterGraphics();
    MasterGraphicsQualityConfig[] GetValidMasterGraphics();
    int GetLowFramerate();
    int GetHighFramerate();
    int GetMaxFramerate();
    bool CanSupportReflection();
    bool CanSupportBloom();
    bool CanSupportMotionBlur();

    /// <summary>A software renderer draws, which even the simplest post-processing slows.</summary>
    bool DrawsInSoftware();

    /// <summary>0 allows full texture detail; higher is coarser.</summary>
    int GetBaseTextureLimit();

    /// <summary>In megabytes.</summary>
    int GetSystemMemoryLimit();

    /// <summary>The pixel format in which textures made as the game runs are best kept, without and with alpha.</summary>
    TextureFormat GetBestRuntimeRgbFormat();
    TextureFormat GetBestRuntimeRgbaFormat();
    string GetSystemInfoLogStr();
}
