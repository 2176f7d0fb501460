namespace Vexar.Engine;

/// <summary>How an upright graphic is moved onto the screen's pixels to keep it sharp.</summary>
internal enum PixelSnapping
{
    None,

    /// <summary>As a whole, for geometry that is already laid out in pixels from its origin.</summary>
    Origin,

    /// <summary>Each vertex by itself.</summary>
    Corners,
}
