namespace Vexar.Engine;

/// <summary>A component that confines the renderers below its object to a rectangle.</summary>
public interface IDrawClipper
{
    /// <summary>Opposite corners of the rectangle in the world, already cut down by any clippers above.</summary>
    (Vector3 Min, Vector3 Max)? WorldClip { get; }
}
