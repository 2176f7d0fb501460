/*
 * Holds the interval, layer masks and resolutions that VexarReflectionProbe picks from.
 */
namespace Vexar.Core.Presentation;

/// <summary>What each level of the reflection settings means.</summary>
public sealed class VexarReflectionProbeSettings : DataAsset
{
    /// <summary>
    /// An interval despite its name, compared with summed frame times: a larger number draws less
    /// often.
    /// </summary>
    public float BaseRenderFreq = 10;
    public int CullingMaskMin;
    public int CullingMaskNormal;
    public int CullingMaskSuperHigh;
    public int ProbeResolutionMin = 256;
    public int ProbeResolutionNormal = 512;
    public int ProbeResolutionHigh = 1024;
    public int ProbeResolutionSuperhigh = 2048;
}
