namespace Vexar.Engine;

/// <summary>A part of a texture, in coordinates of 0 to 1.</summary>
public readonly record struct TextureRegion(Texture Texture, Rect Uv);
