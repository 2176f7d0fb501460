namespace Vexar.Engine;

/// <summary>A run of a canvas's triangles that takes one draw.</summary>
public readonly record struct UiBatch(Texture Texture, Material Material, int FirstIndex, int IndexCount);
