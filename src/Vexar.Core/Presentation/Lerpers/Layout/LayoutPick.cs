namespace Vexar.Core.Presentation;

/// <summary>
/// Which size of a layout element is read or written. Each layout lerper declares its own mode with these values,
/// the vector lerpers with <see cref="Scale"/> as well, and the helpers take any of them through this one.
/// </summary>
internal enum LayoutPick
{
    Min,
    Flexible,
    Preferred,
    Scale,
}
