namespace Vexar.Core.App;

/// <summary>How sharp textures are.</summary>
public enum TextureQualityConfig
{
    High,
    Medium,
    Low,
    VeryLow,
}
