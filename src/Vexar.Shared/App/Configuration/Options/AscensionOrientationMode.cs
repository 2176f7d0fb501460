namespace Vexar.Core.App;

/// <summary>Which way is up in the ascension tree.</summary>
public enum AscensionOrientationMode
{
    NorthIsUp,
    DeviceHeadingIsUp,
}
