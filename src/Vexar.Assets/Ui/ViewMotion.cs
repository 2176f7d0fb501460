namespace Vexar.Assets;

/// <summary>How a view comes and goes.</summary>
public enum ViewMotion
{
    Slide,
    Fade,
    None,
}
