namespace Vexar.Core.App;

/// <summary>The graphics preset in force; the player's own values count only under Custom.</summary>
public enum MasterGraphicsQualityConfig
{
    Low,
    Normal,
    High,
    Custom,
}
