namespace Vexar.Core.Map;

/// <summary>Whether a pin is drawn.</summary>
public enum MapPinVisibilityState
{
    Hidden,
    Visible,
}
