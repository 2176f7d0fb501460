namespace Vexar.Core.Map;

/// <summary>What a prop's scale is measured against.</summary>
public enum PropScaleMode
{
    ByAbsolute,
    ByRelative,
    ByHeightOnly,
}
