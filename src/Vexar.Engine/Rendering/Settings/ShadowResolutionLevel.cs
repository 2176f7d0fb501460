namespace Vexar.Engine;

/// <summary>The engine's own coarse step of shadow detail, beside the exact shadow map sizes.</summary>
public enum ShadowResolutionLevel
{
    Low,
    Medium,
    High,
    VeryHigh,
}
