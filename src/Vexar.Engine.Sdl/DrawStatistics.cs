namespace Vexar.Engine.Sdl;

/// <summary>What the last picture cost, and how many buffers and textures the graphics device holds.</summary>
public readonly record struct DrawStatistics(int Draws, int Triangles, int DeviceResources);
