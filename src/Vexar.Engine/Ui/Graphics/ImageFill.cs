namespace Vexar.Engine;

/// <summary>The way in which an image grows as its fill amount goes from 0 to 1.</summary>
public enum ImageFill
{
    None,
    FromLeft,
    FromRight,
    FromBottom,
    FromTop,

    /// <summary>Around the centre, from the top.</summary>
    Clockwise,
    Anticlockwise,
}
