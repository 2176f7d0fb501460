namespace Vexar.Engine;

/// <summary>The side of a shadow map, in texels. Each value is its size.</summary>
public enum ShadowResolution
{
    Size256 = 256,
    Size512 = 512,
    Size1024 = 1024,
    Size2048 = 2048,
    Size4096 = 4096,
}
