namespace Vexar.Engine.Sdl;

/// <summary>What the last picture cost, and how many buffers and textures the graphics device holds.</summary>
/// <param name="TextureMs">The time spent sending pixels to the device.</param>
/// <param name="MeshMs">The time spent sending vertices and indices.</param>
/// <param name="ShaderMs">The time spent compiling shaders.</param>
/// <param name="SwapMs">The time spent showing the picture, which a software renderer spends drawing it.</param>
/// <param name="FirstDraws">
/// The draws that were the first with their program, state and kind of target, for each of which a software renderer
/// builds code of its own.
/// </param>
/// <param name="FirstDrawMs">The time that those draws took.</param>
public readonly record struct DrawStatistics(
    int Draws,
    int Triangles,
    int DeviceResources,
    double TextureMs = 0,
    double MeshMs = 0,
    double ShaderMs = 0,
    double SwapMs = 0,
    int FirstDraws = 0,
    double FirstDrawMs = 0
);
