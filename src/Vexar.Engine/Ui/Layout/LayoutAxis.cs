namespace Vexar.Engine;

/// <summary>A direction of the interface; its value indexes a <see cref="Vector2"/>.</summary>
public enum LayoutAxis
{
    Horizontal,
    Vertical,
}
