namespace Vexar.Core.Map;

/// <summary>When one of a pin's props is drawn.</summary>
public enum PinPropVisibilityProtocol
{
    AlwaysVisible,
    OnlyVisibleWhenSelected,
    OnlyVisibleWhenInRange,
    OnlyVisibleWhenOutOfRange,
    AlwaysHidden,
}
