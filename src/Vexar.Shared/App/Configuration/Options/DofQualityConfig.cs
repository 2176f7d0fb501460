namespace Vexar.Core.App;

/// <summary>Whether what is out of focus is blurred.</summary>
public enum DofQualityConfig
{
    Off,
    On,
}
