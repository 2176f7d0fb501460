namespace Vexar.Core.Presentation;

/// <summary>The shader settings that differ between platforms.</summary>
public sealed class SuperOstrelPlatformSettings : DataAsset
{
    public bool InvertOcclusionDir;
}
