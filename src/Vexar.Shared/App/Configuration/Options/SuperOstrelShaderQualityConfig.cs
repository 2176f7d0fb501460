namespace Vexar.Core.App;

/// <summary>How much detail the game's shaders draw.</summary>
public enum SuperOstrelShaderQualityConfig
{
    Low,
    Medium,
    High,
}
