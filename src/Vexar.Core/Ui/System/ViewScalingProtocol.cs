namespace Vexar.Core.Ui;

/// <summary>Whether a view keeps clear of the display's notches and corners or covers all of it.</summary>
public enum ViewScalingProtocol
{
    BoundToSafeArea,
    BoundToScreen,
}
