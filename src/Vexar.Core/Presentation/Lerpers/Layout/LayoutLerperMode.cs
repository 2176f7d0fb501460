namespace Vexar.Core.Presentation;

/// <summary>Which size of a layout element a lerper drives. Only the vector lerpers know <see cref="Scale"/>.</summary>
public enum LayoutLerperMode
{
    Min,
    Flexible,
    Preferred,
    Scale,
}
